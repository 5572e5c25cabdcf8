using System.Numerics;

namespace Trelva.Engine.Screens;

/// <summary>
/// The window as the game sees it. Screen points are window pixels with the origin at the lower left and y up
/// (touches use them); UI points are UI units with the origin at the centre of the UI area, y up.
/// </summary>
public sealed class Screen
{
    internal Screen()
    {
        Camera = new Camera(this);
        Fit = ScreenFit.For(Width, Height);
    }

    public int Width { get; private set; } = (int)ScreenFit.ReferenceWidth;

    public int Height { get; private set; } = (int)ScreenFit.ReferenceHeight;

    public ScreenFit Fit { get; private set; }

    /// <summary>Size of the UI area in UI units: 1080 wide, at least 1920 high.</summary>
    public Vector2 UiSize => Fit.UiSize;

    /// <summary>Window pixels per UI unit.</summary>
    public float PixelsPerUnit => Fit.PixelsPerUnit;

    public Camera Camera { get; }

    /// <summary>Frames per second the host aims at (60 unless set otherwise).</summary>
    public int TargetFrameRate { get; set; } = 60;

    public Vector2 ScreenToUi(Vector2 pixel) =>
        new((pixel.X - Width / 2f) / PixelsPerUnit, (pixel.Y - Height / 2f) / PixelsPerUnit);

    public Vector2 UiToScreen(Vector2 ui) =>
        new(Width / 2f + ui.X * PixelsPerUnit, Height / 2f + ui.Y * PixelsPerUnit);

    /// <summary>A UI point in draw-list pixels (origin top left, y down).</summary>
    internal Vector2 UiToWindow(Vector2 ui) =>
        new(Width / 2f + ui.X * PixelsPerUnit, Height / 2f - ui.Y * PixelsPerUnit);

    /// <summary>Adopts a new window size; true when it changed.</summary>
    internal bool Resize(int width, int height)
    {
        if (width == Width && height == Height)
        {
            return false;
        }

        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Fit = ScreenFit.For(Width, Height);
        return true;
    }
}
