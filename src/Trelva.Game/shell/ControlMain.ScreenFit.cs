using System.Numerics;

namespace Trelva.Game.Shell;

/// <summary>The portrait reference of 1080 x 1920 units fitted to the window.</summary>
public partial class ControlMain
{
    /// <summary>The canvas size for a window of that many pixels: 1080 wide when taller than 16:9, else 1920 high.</summary>
    public static Vector2 FitCanvasSize(int width, int height) => Content.ControlLoading.FitBackgroundSize(width, height);

    private void ScreenFit()
    {
        scale = (float)Host.Screen.Height / Math.Max(1, Host.Screen.Width);
        if (scale > Engine.Screens.ScreenFit.TallAspect)
        {
            cameraSize = scale * 540;
            Host.Screen.Camera.OrthographicSize = cameraSize;
        }

        // The engine lays every root canvas out in the fitted UI area, so the canvases need no size of their own.
    }
}
