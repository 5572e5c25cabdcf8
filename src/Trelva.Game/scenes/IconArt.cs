/*
 * Paints the icons on the CPU and puts them into views. Paint visits every pixel, turns its centre
 * into icon space, asks Distance how far that point is from the shape, and lets Cover turn the
 * answer into alpha; the coin goes through CoinAt instead, because it needs a colour for each
 * pixel. Shapes are combined by arithmetic on distances: Min joins two, Max keeps their overlap,
 * and Max with a negated distance cuts one out of the other. Add shows a picture and attaches an
 * IconResolution, which calls Paint again for other sizes and caches the results.
 */
using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Backend;
using Trelva.Engine.UI;

namespace Trelva.Game.Scenes;

/// <summary>
/// The icons, painted by our own code from a few shapes with one stroke weight and round ends: white on clear
/// (tinted by the image colour), except the coin, which is a gold disc with a rim and a shine. Each shape is a
/// distance field, so the edges are smooth at any size; <see cref="IconResolution"/> paints an icon again when the
/// window shows it larger.
/// </summary>
public static class IconArt
{
    /// <summary>
    /// A power of two inside IconResolution's range, so Add's first picture and a later request for
    /// 128 pixels share one cache entry.
    /// </summary>
    public const int DefaultSize = 128;

    /// <summary>Stroke weight in icon units (the icon spans -1..1).</summary>
    private const float Stroke = 0.15f;

    /// <summary>A child view of <paramref name="parent"/> showing the icon, centred, <paramref name="size"/> units square.</summary>
    public static Image Add(Node parent, IconKind kind, float size, ColorF? color = null, string? name = null)
    {
        var node = new Node(name ?? kind + "Icon", parent) { SizeDelta = new Vector2(size, size) };
        node.SetAnchors(new Vector2(0.5f, 0.5f));
        // This picture comes from the shared cache, so a change to its pixels would show in other
        // icons of the same kind; tint through Color instead.
        TextureData picture = IconResolution.PictureOf(kind, DefaultSize);
        Image image = node.AddComponent(new Image { Texture = picture, Color = color ?? ColorF.White, RaycastTarget = false });
        // The component compares own with the image's texture by reference and does nothing when
        // they differ, so both must start as the same object.
        node.AddComponent(new IconResolution { kind = kind, image = image, own = picture });
        return image;
    }

    /// <summary>
    /// Paints afresh on each call and caches nothing; IconResolution.PictureOf is the cached way
    /// in. The result is RGBA, four bytes a pixel, top row first.
    /// </summary>
    public static TextureData Paint(IconKind kind, int size = DefaultSize)
    {
        byte[] rgba = new byte[size * size * 4];
        // One pixel's width in icon units, 2 / 128 = 0.015625 at the default size. It also sets
        // the width of the soft edge, which therefore stays one pixel at any size.
        float pixel = 2f / size;
        for (int py = 0; py < size; py++)
        {
            for (int px = 0; px < size; px++)
            {
                // Icon space: -1..1, y up.
                var p = new Vector2((px + 0.5f) * pixel - 1, 1 - (py + 0.5f) * pixel);
                (float coverage, ColorF color) = kind == IconKind.Coin ? CoinAt(p, pixel) : (Cover(Distance(kind, p), pixel), ColorF.White);
                // Pixel (3, 2) of a 128 wide picture starts at byte (2 * 128 + 3) * 4 = 1036.
                int o = (py * size + px) * 4;
                rgba[o] = ToByte(color.R);
                rgba[o + 1] = ToByte(color.G);
                rgba[o + 2] = ToByte(color.B);
                // Coverage goes into alpha only. The colour is not multiplied by it, so edge
                // pixels keep their full colour.
                rgba[o + 3] = ToByte(coverage * color.A);
            }
        }

        return new TextureData("icon-" + kind.ToString().ToLowerInvariant(), size, size, rgba);
    }

    /// <summary>Signed distance to the icon's shape (negative inside), in icon units.</summary>
    public static float Distance(IconKind kind, Vector2 p) => kind switch
    {
        IconKind.Magnifier => MathF.Min(Ring(p, new Vector2(-0.18f, 0.18f), 0.48f), Segment(p, new Vector2(0.18f, -0.18f), new Vector2(0.68f, -0.68f), Stroke * 1.2f)),
        IconKind.Bulb => Bulb(p),
        IconKind.Shuffle => Shuffle(p),
        IconKind.Play => MathF.Min(RoundBoxRing(p, new Vector2(0.8f, 0.62f), 0.2f), Triangle(p, new Vector2(-0.2f, 0.3f), new Vector2(-0.2f, -0.3f), new Vector2(0.32f, 0)) - 0.03f),
        IconKind.Star => Star(p, 0.9f, 0.42f) - 0.04f,
        IconKind.Coin => Circle(p, Vector2.Zero, 0.9f),
        IconKind.Gift => Gift(p),
        IconKind.Back => MathF.Min(Segment(p, new Vector2(-0.55f, 0), new Vector2(0.6f, 0), Stroke), MathF.Min(Segment(p, new Vector2(-0.55f, 0), new Vector2(-0.1f, 0.45f), Stroke), Segment(p, new Vector2(-0.55f, 0), new Vector2(-0.1f, -0.45f), Stroke))),
        IconKind.Gear => Gear(p),
        IconKind.Close => MathF.Min(Segment(p, new Vector2(-0.5f, -0.5f), new Vector2(0.5f, 0.5f), Stroke), Segment(p, new Vector2(-0.5f, 0.5f), new Vector2(0.5f, -0.5f), Stroke)),
        IconKind.Note => MathF.Min(MathF.Min(Circle(p, new Vector2(-0.3f, -0.5f), 0.26f), Segment(p, new Vector2(-0.08f, -0.5f), new Vector2(-0.08f, 0.7f), Stroke * 0.8f)), Segment(p, new Vector2(-0.08f, 0.7f), new Vector2(0.45f, 0.45f), Stroke)),
        IconKind.Speaker => Speaker(p),
        IconKind.Lock => MathF.Min(RoundBox(p - new Vector2(0, -0.3f), new Vector2(0.62f, 0.45f), 0.12f), Arc(p - new Vector2(0, 0.15f), 0.38f, Stroke, upperOnly: true)),
        IconKind.Plus => MathF.Min(Segment(p, new Vector2(-0.55f, 0), new Vector2(0.55f, 0), Stroke * 1.3f), Segment(p, new Vector2(0, -0.55f), new Vector2(0, 0.55f), Stroke * 1.3f)),
        _ => 1,
    };

    /// <summary>
    /// Glass and neck are joined first, the gleam is cut from them, and the screw bands are added
    /// last so that the cut cannot touch them.
    /// </summary>
    private static float Bulb(Vector2 p)
    {
        float glass = Circle(p, new Vector2(0, 0.22f), 0.52f);
        float neck = RoundBox(p - new Vector2(0, -0.36f), new Vector2(0.26f, 0.14f), 0.05f);
        float body = MathF.Min(glass, neck);
        // The bands are 0.105 thick. The neck ends at y = -0.5 and the upper band begins near
        // -0.55, which leaves a thin clear line between them.
        float bands = MathF.Min(Segment(p, new Vector2(-0.22f, -0.6f), new Vector2(0.22f, -0.6f), Stroke * 0.7f), Segment(p, new Vector2(-0.13f, -0.78f), new Vector2(0.13f, -0.78f), Stroke * 0.7f));

        // A gleam cut out of the glass gives the bulb some depth.
        float gleam = Arc(p - new Vector2(0, 0.22f), 0.32f, 0.06f, upperOnly: false, from: 1.9f, to: 2.9f);
        return MathF.Min(MathF.Max(body, -gleam), bands);
    }

    private static float Shuffle(Vector2 p)
    {
        // Two crossing S-curves (a crossed pair of lines bent at the ends), each with an arrow head on the right.
        float a = MathF.Min(Segment(p, new Vector2(-0.7f, 0.45f), new Vector2(-0.3f, 0.45f), Stroke), MathF.Min(Segment(p, new Vector2(-0.3f, 0.45f), new Vector2(0.3f, -0.45f), Stroke), Segment(p, new Vector2(0.3f, -0.45f), new Vector2(0.6f, -0.45f), Stroke)));
        // The mirror image of a, with every y negated; a change to one curve needs the same change
        // in the other.
        float b = MathF.Min(Segment(p, new Vector2(-0.7f, -0.45f), new Vector2(-0.3f, -0.45f), Stroke), MathF.Min(Segment(p, new Vector2(-0.3f, -0.45f), new Vector2(0.3f, 0.45f), Stroke), Segment(p, new Vector2(0.3f, 0.45f), new Vector2(0.6f, 0.45f), Stroke)));
        // The head's base at x = 0.55 lies behind the stroke's end at 0.6, so the two overlap
        // without a gap. Subtracting 0.02 grows the triangle and rounds its corners.
        float headA = Triangle(p, new Vector2(0.55f, -0.2f), new Vector2(0.55f, -0.7f), new Vector2(0.88f, -0.45f)) - 0.02f;
        float headB = Triangle(p, new Vector2(0.55f, 0.7f), new Vector2(0.55f, 0.2f), new Vector2(0.88f, 0.45f)) - 0.02f;
        return MathF.Min(MathF.Min(a, b), MathF.Min(headA, headB));
    }

    private static float Gift(Vector2 p)
    {
        float box = RoundBox(p - new Vector2(0, -0.3f), new Vector2(0.62f, 0.48f), 0.08f);
        float lid = RoundBox(p - new Vector2(0, 0.28f), new Vector2(0.74f, 0.16f), 0.06f);
        float body = MathF.Min(box, lid);
        // A strip 0.14 wide, running from below up to y = 0.45, just past the lid's top at 0.44,
        // so it splits both box and lid.
        float ribbonGap = MathF.Max(MathF.Abs(p.X) - 0.07f, p.Y - 0.45f);
        // Box and lid overlap between y = 0.12 and 0.18. This band clears 0.04 to 0.14 and so
        // parts them visibly.
        float lidGap = MathF.Abs(p.Y - 0.09f) - 0.05f;
        float bows = MathF.Min(Ring(p, new Vector2(-0.24f, 0.62f), 0.17f), Ring(p, new Vector2(0.24f, 0.62f), 0.17f));
        // The bows join after both cuts; otherwise the ribbon strip would slice them where they
        // meet in the middle.
        return MathF.Min(MathF.Max(MathF.Max(body, -ribbonGap), -lidGap), bows);
    }

    private static float Gear(Vector2 p)
    {
        float r = p.Length();
        float angle = MathF.Atan2(p.Y, p.X);
        // Seven teeth. The clamp flattens the cosine into tops at radius 0.78 and valleys at 0.5
        // with short slopes between. The factor must be a whole number, or the outline would jump
        // where Atan2 wraps from pi to -pi.
        float teeth = 0.64f + 0.14f * Math.Clamp(MathF.Cos(angle * 7) * 2.5f + 0.6f, -1, 1);
        float outer = r - teeth;
        float hole = 0.24f - r;
        // Distance is measured along the radius, so it is only approximate on the tooth flanks.
        // The hole term is positive within 0.24 of the centre, which keeps the middle clear.
        return MathF.Max(outer, hole);
    }

    private static float Speaker(Vector2 p)
    {
        float box = RoundBox(p - new Vector2(-0.5f, 0), new Vector2(0.16f, 0.22f), 0.04f);
        float cone = Triangle(p, new Vector2(-0.45f, 0.2f), new Vector2(-0.45f, -0.2f), new Vector2(0.05f, 0)) ;
        // The flared horn: between x = -0.45 and 0.05 its half height grows from 0.2 to 0.65.
        float cone2 = MathF.Max(MathF.Max(p.X - 0.05f, -p.X - 0.45f), MathF.Abs(p.Y) - (0.2f + (p.X + 0.45f) * 0.9f));
        float waves = MathF.Min(Arc(p - new Vector2(0.05f, 0), 0.35f, Stroke * 0.7f, upperOnly: false, from: -0.8f, to: 0.8f), Arc(p - new Vector2(0.05f, 0), 0.65f, Stroke * 0.7f, upperOnly: false, from: -0.8f, to: 0.8f));
        return MathF.Min(MathF.Min(box, MathF.Min(cone, cone2)), waves);
    }

    private static (float Coverage, ColorF Color) CoinAt(Vector2 p, float pixel)
    {
        float r = p.Length();
        float coverage = Cover(r - 0.92f, pixel);
        ColorF rim = ColorF.FromRgb(0xE09A12);
        ColorF face = ColorF.FromRgb(0xFFC832);
        ColorF light = ColorF.FromRgb(0xFFE590);
        // The face ends at 0.72 and the coin at 0.92, which leaves a rim 0.2 wide.
        float inner = Cover(r - 0.72f, pixel);
        ColorF color = Mix(rim, face, inner);

        // A soft highlight toward the top left, and a raised star in the middle.
        float shine = Math.Clamp(1 - (p - new Vector2(-0.3f, 0.35f)).Length() / 0.55f, 0, 1) * inner;
        color = Mix(color, light, shine * 0.8f);
        float star = Cover(Star(p, 0.42f, 0.2f) - 0.02f, pixel);
        // Mixed after the shine, so the star stays visible where the highlight passes under it.
        color = Mix(color, rim, star * 0.85f);
        return (coverage, color);
    }

    // ---- distance functions (negative inside) ----

    private static float Circle(Vector2 p, Vector2 c, float r) => (p - c).Length() - r;

    /// <summary>
    /// The stroke straddles the radius: 0.48 gives a band from 0.405 to 0.555.
    /// </summary>
    private static float Ring(Vector2 p, Vector2 c, float r) => MathF.Abs((p - c).Length() - r) - Stroke / 2;

    /// <summary>
    /// Distance to a line with round ends; width is the full thickness, and 0 gives the bare line
    /// that Triangle and Star use. The ends must differ, since equal points give 0 / 0, which is
    /// NaN.
    /// </summary>
    private static float Segment(Vector2 p, Vector2 a, Vector2 b, float width)
    {
        Vector2 ab = b - a;
        // The nearest point's place along the line, held to 0..1 so that points past an end
        // measure to that end, which makes the caps round.
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / Vector2.Dot(ab, ab), 0, 1);
        return (p - (a + t * ab)).Length() - width / 2;
    }

    /// <summary>
    /// Takes p relative to the box's centre; half is the full half size, rounded corners included.
    /// </summary>
    private static float RoundBox(Vector2 p, Vector2 half, float radius)
    {
        Vector2 q = Vector2.Abs(p) - half + new Vector2(radius, radius);
        // The first term counts outside the inner box, the second inside it. With half (0.62,
        // 0.45) and radius 0.12, the point (0.7, 0) gives 0.2 + 0 - 0.12 = 0.08.
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - radius;
    }

    private static float RoundBoxRing(Vector2 p, Vector2 half, float radius) => MathF.Abs(RoundBox(p, half, radius)) - Stroke / 2;

    /// <summary>A stroke along a circle of radius r, limited to the upper half or to the angles from..to (radians).</summary>
    private static float Arc(Vector2 p, float r, float width, bool upperOnly, float from = 0, float to = MathF.PI)
    {
        float angle = MathF.Atan2(p.Y, p.X);
        // Atan2 answers within -pi..pi, so from must not exceed to and the range cannot cross the
        // left-hand seam. With upperOnly both angles are ignored.
        bool inside = upperOnly ? p.Y >= 0 : angle >= from && angle <= to;
        if (inside)
        {
            return MathF.Abs(p.Length() - r) - width / 2;
        }

        // Beyond the range the nearest part of the stroke is one of its two ends, which gives
        // round caps.
        Vector2 e1 = upperOnly ? new Vector2(r, 0) : new Vector2(MathF.Cos(from), MathF.Sin(from)) * r;
        Vector2 e2 = upperOnly ? new Vector2(-r, 0) : new Vector2(MathF.Cos(to), MathF.Sin(to)) * r;
        return MathF.Min((p - e1).Length(), (p - e2).Length()) - width / 2;
    }

    private static float Triangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        float d = MathF.Min(MathF.Min(Segment(p, a, b, 0), Segment(p, b, c, 0)), Segment(p, c, a, 0));
        // Inside means lying on the same side of all three edges, so the corners may be given in
        // either turning order.
        bool inside = Side(p, a, b) == Side(p, b, c) && Side(p, b, c) == Side(p, c, a);
        return inside ? -d : d;
    }

    private static bool Side(Vector2 p, Vector2 a, Vector2 b) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X) >= 0;

    private static float Star(Vector2 p, float outer, float inner)
    {
        // Five points, the top one straight up: inside when within the star polygon.
        float best = float.MaxValue;
        bool inside = false;
        for (int i = 0; i < 10; i++)
        {
            Vector2 a = StarPoint(i, outer, inner);
            Vector2 b = StarPoint(i + 1, outer, inner);
            best = MathF.Min(best, Segment(p, a, b, 0));
            // Counts the edges crossed by a ray to the right; an odd count means inside. The first
            // test passes only when the ends differ in height, so the division never meets zero.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X)
            {
                inside = !inside;
            }
        }

        return inside ? -best : best;
    }

    /// <summary>
    /// Points are 36 degrees apart, anticlockwise from the top, even ones outer and odd ones inner.
    /// Index 10 comes back to the top point and closes the outline.
    /// </summary>
    private static Vector2 StarPoint(int i, float outer, float inner)
    {
        float angle = MathF.PI / 2 + i * MathF.PI / 5;
        float r = i % 2 == 0 ? outer : inner;
        return new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
    }

    /// <summary>
    /// Gives 0.5 on the edge, 1 from half a pixel inside and 0 from half a pixel outside.
    /// </summary>
    private static float Cover(float distance, float pixel) => Math.Clamp(0.5f - distance / pixel, 0, 1);

    private static ColorF Mix(ColorF a, ColorF b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    /// <summary>
    /// Clamping comes before the cast, so values outside 0..1 become 0 or 255 and cannot wrap.
    /// </summary>
    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0, 1) * 255);
}
