namespace Trelva.Engine.UI;

/// <summary>The procedural shapes an image can be when it has no texture.</summary>
public enum ImageShape
{
    /// <summary>A box, with rounded corners when the image has a corner radius.</summary>
    Box,
    /// <summary>An ellipse (a circle in a square rectangle).</summary>
    Ellipse,
    /// <summary>A ring of <see cref="Image.RingWidth"/>, swept clockwise from the top by the fill amount.</summary>
    Ring,
    /// <summary>A (rounded) box from <see cref="Graphic.Color"/> at the top to <see cref="Image.Color2"/> at the bottom.</summary>
    VerticalGradient,
    /// <summary>An ellipse from <see cref="Graphic.Color"/> at the centre to <see cref="Image.Color2"/> at the edge.</summary>
    RadialGradient,
}
