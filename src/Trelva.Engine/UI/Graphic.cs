using Trelva.Engine.Backend;
using Trelva.Engine.Rendering;

namespace Trelva.Engine.UI;

/// <summary>A component that draws its node's rectangle and, by default, receives touches there.</summary>
public abstract class Graphic : Behaviour
{
    /// <summary>Straight colour; the alpha fades the graphic.</summary>
    public ColorF Color { get; set; } = ColorF.White;

    /// <summary>Whether touches over the graphic are caught (true) or pass through it.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A button's press or disabled tint, multiplied into the colour when drawn.</summary>
    internal ColorF Tint { get; set; } = ColorF.White;

    internal ColorF DrawColor(float alpha)
    {
        ColorF c = Color;
        ColorF t = Tint;
        return new ColorF(c.R * t.R, c.G * t.G, c.B * t.B, c.A * t.A * alpha);
    }

    internal abstract void Draw(DrawContext context, float alpha);
}
