using System.Numerics;

namespace Trelva.Engine.Screens;

/// <summary>
/// The orthographic camera: world units around <see cref="Position"/>, <see cref="OrthographicSize"/> of them from
/// the centre to the top edge. With the default half-height of 960 (or aspect × 540 on a window taller than 16:9)
/// a world unit is one UI unit.
/// </summary>
public sealed class Camera
{
    private readonly Screen screen;

    internal Camera(Screen screen) => this.screen = screen;

    public float OrthographicSize { get; set; } = ScreenFit.ReferenceHeight / 2;

    public Vector2 Position { get; set; }

    private float UnitsPerPixel => 2 * OrthographicSize / Math.Max(1, screen.Height);

    /// <summary>A window pixel (origin lower left, y up) in world units.</summary>
    public Vector2 ScreenToWorld(Vector2 pixel) =>
        Position + (pixel - new Vector2(screen.Width / 2f, screen.Height / 2f)) * UnitsPerPixel;

    public Vector2 WorldToScreen(Vector2 world) =>
        (world - Position) / UnitsPerPixel + new Vector2(screen.Width / 2f, screen.Height / 2f);
}
