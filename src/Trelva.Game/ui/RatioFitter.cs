using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Screens;

namespace Trelva.Game.UI;

/// <summary>When first active, scales its view uniformly so that it covers the screen in the 1080×1920 reference.</summary>
public sealed class RatioFitter : Behaviour
{
    protected override void Start()
    {
        float scale = ScaleFor(Host.Screen.Width, Host.Screen.Height, Node.Size);
        Node.LocalScale = new Vector3(scale, scale, scale);
    }

    /// <summary>The covering scale of a view of the given size on a screen of the given pixel size.</summary>
    public static float ScaleFor(int screenWidth, int screenHeight, Vector2 viewSize)
    {
        float aspect = (float)screenHeight / screenWidth;
        return aspect > ScreenFit.TallAspect
            ? aspect * ScreenFit.ReferenceWidth / viewSize.Y
            : ScreenFit.ReferenceHeight / aspect / viewSize.X;
    }
}
