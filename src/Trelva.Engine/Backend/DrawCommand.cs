namespace Trelva.Engine.Backend;

/// <summary>
/// One primitive of a frame, already in window pixels. The engine builds these from the node tree;
/// a backend only paints them in order.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;

    /// <summary>Axis-aligned box before rotation, in window pixels (top-left origin, y down).</summary>
    public RectF Rect;

    /// <summary>Straight (not premultiplied) colour; alpha already includes every opacity group above.</summary>
    public ColorF Color;

    /// <summary>Second colour: bottom colour of a vertical gradient, outer colour of a radial one.</summary>
    public ColorF Color2;

    /// <summary>Corner radius in pixels (rounded boxes, shadows, gradients).</summary>
    public float Radius;

    /// <summary>Clockwise rotation in degrees about <see cref="Pivot"/>.</summary>
    public float Rotation;

    /// <summary>Rotation centre in window pixels.</summary>
    public Vec2 Pivot;

    /// <summary>Blur distance of a soft shadow in pixels; stroke width of rings and lines.</summary>
    public float Width;

    /// <summary>Fill amount 0..1 and how it fills (images with a fill amount).</summary>
    public float Fill;
    public FillMethod FillMethod;

    /// <summary>Texture to paint (DrawKind.Texture), drawn stretched into Rect, tinted by Color.</summary>
    public TextureData? Texture;

    /// <summary>One line of text (DrawKind.Text); wrapping is the engine's job, never the backend's.</summary>
    public string? Text;
    public float FontSize;
    public bool Bold;
    public TextAlign Align;

    /// <summary>End point of a line (DrawKind.Line); the start is Rect.X, Rect.Y.</summary>
    public Vec2 End;
}

public enum DrawKind : byte
{
    /// <summary>Filled box with corners of Radius (0 = square).</summary>
    Box,
    /// <summary>Soft shadow of a rounded box: Color fading out over Width pixels around Rect.</summary>
    Shadow,
    /// <summary>Rounded box filled from Color at the top to Color2 at the bottom.</summary>
    VerticalGradient,
    /// <summary>Ellipse inscribed in Rect, Color at the centre fading to Color2 at the edge.</summary>
    RadialGradient,
    /// <summary>Filled ellipse inscribed in Rect.</summary>
    Ellipse,
    /// <summary>Ring inscribed in Rect with stroke Width, swept clockwise from 12 o'clock by Fill (1 = whole ring).</summary>
    Ring,
    /// <summary>Line from (Rect.X, Rect.Y) to End with stroke Width and round caps.</summary>
    Line,
    /// <summary>Texture stretched into Rect.</summary>
    Texture,
    /// <summary>A single line of text laid into Rect with Align; vertical centring in Rect.</summary>
    Text,
    /// <summary>Start clipping to Rect (a mask); nests.</summary>
    PushClip,
    /// <summary>End the innermost clip.</summary>
    PopClip,
}

public enum FillMethod : byte
{
    None,
    Horizontal,
    Vertical,
    Radial360,
}

public enum TextAlign : byte
{
    Left,
    Center,
    Right,
}
