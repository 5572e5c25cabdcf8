using System.Numerics;
using Trelva.Engine.Backend;
using Trelva.Engine.Rendering;

namespace Trelva.Engine.UI;

/// <summary>
/// Draws the node's rectangle: a texture when one is set, else a procedural shape, with an optional soft shadow.
/// Sizes are UI units.
/// </summary>
public sealed class Image : Graphic
{
    public ImageShape Shape { get; set; } = ImageShape.Box;

    /// <summary>Picture drawn stretched over the rectangle, tinted by the colour (replaces the shape).</summary>
    public TextureData? Texture { get; set; }

    public float CornerRadius { get; set; }

    /// <summary>Second colour of the gradients.</summary>
    public ColorF Color2 { get; set; } = ColorF.White;

    public float RingWidth { get; set; } = 8;

    /// <summary>0..1: how much of the image shows, by <see cref="FillMethod"/> (rings sweep by it always).</summary>
    public float FillAmount { get; set; } = 1;

    public FillMethod FillMethod { get; set; } = FillMethod.None;

    public bool Shadow { get; set; }

    public ColorF ShadowColor { get; set; } = new(0, 0, 0, 0.28f);

    /// <summary>Offset of the shadow from the image, UI units, y up (negative y: below).</summary>
    public Vector2 ShadowOffset { get; set; } = new(0, -8);

    /// <summary>How far the shadow fades out, UI units.</summary>
    public float ShadowBlur { get; set; } = 18;

    internal override void Draw(DrawContext context, float alpha)
    {
        NodeBox box = context.BoxOf(Node);
        if (box.IsEmpty)
        {
            return;
        }

        ColorF color = DrawColor(alpha);
        float radius = CornerRadius * box.Scale;
        if (Shadow && Texture is null)
        {
            ColorF sc = ShadowColor;
            var shadow = new DrawCommand
            {
                Kind = DrawKind.Shadow,
                Rect = new RectF(box.Rect.X + ShadowOffset.X * box.Scale, box.Rect.Y - ShadowOffset.Y * box.Scale, box.Rect.Width, box.Rect.Height),
                Color = sc.WithAlpha(sc.A * color.A),
                Radius = Shape is ImageShape.Ellipse or ImageShape.Ring or ImageShape.RadialGradient ? MathF.Min(box.Rect.Width, box.Rect.Height) / 2 : radius,
                Width = ShadowBlur * box.Scale,
                Rotation = box.Rotation,
                Pivot = box.Pivot,
            };
            context.Add(shadow);
        }

        var command = new DrawCommand
        {
            Rect = box.Rect,
            Color = color,
            Radius = radius,
            Rotation = box.Rotation,
            Pivot = box.Pivot,
            Fill = Math.Clamp(FillAmount, 0f, 1f),
            FillMethod = FillMethod,
        };
        if (Texture is not null)
        {
            command.Kind = DrawKind.Texture;
            command.Texture = Texture;
        }
        else
        {
            switch (Shape)
            {
                case ImageShape.Ellipse:
                    command.Kind = DrawKind.Ellipse;
                    break;
                case ImageShape.Ring:
                    command.Kind = DrawKind.Ring;
                    command.Width = RingWidth * box.Scale;
                    command.FillMethod = FillMethod.Radial360;
                    break;
                case ImageShape.VerticalGradient:
                    command.Kind = DrawKind.VerticalGradient;
                    command.Color2 = Color2.WithAlpha(Color2.A * Tint.A * alpha);
                    break;
                case ImageShape.RadialGradient:
                    command.Kind = DrawKind.RadialGradient;
                    command.Color2 = Color2.WithAlpha(Color2.A * Tint.A * alpha);
                    break;
                default:
                    command.Kind = DrawKind.Box;
                    break;
            }
        }

        context.Add(command);
    }
}
