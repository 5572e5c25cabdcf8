/*
 * Builds the draw list that the painting probes show, and publishes the rectangles, colours and
 * texts it uses so that the tests can read them from the same place. Build is the entry point;
 * AddText and Offset help it, and MakeChecker fills the one texture. Commands are listed back to
 * front, so a shape that lies on another comes after it. A moved rectangle takes its checks along,
 * but the tests also hold offsets, one point and the checker colours as literals.
 */
using Trelva.Engine.Backend;

namespace Trelva.Engine.Raylib.Tests.Scenes;

/// <summary>
/// One of every primitive at a known place in a 540x960 window, with colours chosen so that a
/// screenshot can be checked pixel by pixel.
/// </summary>
public static class PrimitiveScene
{
    public static readonly ColorF Background = ColorF.FromRgb(0xF4F1EA);
    public static readonly ColorF Red = ColorF.FromRgb(0xE53935);
    public static readonly ColorF Blue = ColorF.FromRgb(0x1E63D6);
    public static readonly ColorF Green = ColorF.FromRgb(0x22A447);
    public static readonly ColorF Orange = ColorF.FromRgb(0xFF9800);
    public static readonly ColorF Purple = ColorF.FromRgb(0x7E3FBF);
    public static readonly ColorF Ink = ColorF.FromRgb(0x263238);

    public static readonly RectF RoundedBox = new(20, 20, 150, 150);
    public static readonly RectF ShadowedCard = new(200, 30, 130, 130);
    public static readonly RectF Gradient = new(370, 20, 150, 150);
    public static readonly RectF RadialGlow = new(20, 200, 150, 150);
    public static readonly RectF RingBox = new(200, 200, 140, 140);
    public static readonly RectF EllipseBox = new(370, 220, 150, 100);
    public static readonly RectF Picture = new(20, 380, 150, 150);
    public static readonly RectF HalfFilled = new(200, 380, 140, 60);
    public static readonly RectF ClipArea = new(370, 380, 150, 80);
    public static readonly RectF RotatedSquare = new(225, 470, 90, 90);
    /// <summary>
    /// The tests sample the middle of this line at the literal point (445, 530); moving either end
    /// means changing that too.
    /// </summary>
    public static readonly Vec2 LineStart = new(380, 500);
    public static readonly Vec2 LineEnd = new(510, 560);

    public static readonly RectF LatinLine = new(20, 620, 500, 70);
    public static readonly RectF GreekLine = new(20, 710, 500, 70);
    public static readonly RectF CyrillicLine = new(20, 800, 500, 70);

    public const string LatinText = "Žluťoučký kůň – éàüñ";
    public const string GreekText = "Γειά σου Κόσμε";
    public const string CyrillicText = "Привет, мир!";

    /// <summary>
    /// Made once, so repeated Build calls share one texture.
    /// </summary>
    public static TextureData Checker { get; } = MakeChecker();

    public static DrawList Build()
    {
        DrawList list = new() { ClearColor = Background };
        list.Add(new DrawCommand { Kind = DrawKind.Box, Rect = RoundedBox, Color = Red, Radius = 36 });

        // The shadow comes before the card so that the card covers it; what sticks out, helped by
        // the shift of 8 downwards, stays visible.
        list.Add(new DrawCommand { Kind = DrawKind.Shadow, Rect = Offset(ShadowedCard, 0, 8), Color = new ColorF(0, 0, 0, 0.35f), Radius = 28, Width = 18 });
        list.Add(new DrawCommand { Kind = DrawKind.Box, Rect = ShadowedCard, Color = ColorF.White, Radius = 28 });

        list.Add(new DrawCommand { Kind = DrawKind.VerticalGradient, Rect = Gradient, Color = Blue, Color2 = Green, Radius = 24 });

        // The outer colour is the same orange with alpha 0, so the glow fades into the background
        // and the box corners stay bare.
        list.Add(new DrawCommand { Kind = DrawKind.RadialGradient, Rect = RadialGlow, Color = Orange, Color2 = Orange.WithAlpha(0) });

        // Three quarters are swept; the tests expect purple at 3 and 6 o'clock.
        list.Add(new DrawCommand { Kind = DrawKind.Ring, Rect = RingBox, Color = Purple, Width = 18, Fill = 0.75f });

        list.Add(new DrawCommand { Kind = DrawKind.Ellipse, Rect = EllipseBox, Color = Green });

        list.Add(new DrawCommand { Kind = DrawKind.Texture, Rect = Picture, Color = ColorF.White, Texture = Checker, Radius = 20 });

        list.Add(new DrawCommand { Kind = DrawKind.Box, Rect = HalfFilled, Color = Blue, Radius = 12, Fill = 0.5f, FillMethod = FillMethod.Horizontal });

        list.Add(new DrawCommand { Kind = DrawKind.PushClip, Rect = ClipArea });
        // Reaches 40 past the clip area on each side, so a clip that is ignored shows up as orange
        // outside it.
        list.Add(new DrawCommand { Kind = DrawKind.Box, Rect = new RectF(ClipArea.X - 40, ClipArea.Y - 40, ClipArea.Width + 80, ClipArea.Height + 80), Color = Orange });
        // Without the pop, the shapes added after it would be cut to the clip area too.
        list.Add(new DrawCommand { Kind = DrawKind.PopClip });

        // The centre, (270, 515), so the square turns in place.
        Vec2 pivot = new(RotatedSquare.X + RotatedSquare.Width / 2, RotatedSquare.Y + RotatedSquare.Height / 2);
        list.Add(new DrawCommand { Kind = DrawKind.Box, Rect = RotatedSquare, Color = Red, Rotation = 45, Pivot = pivot, Radius = 10 });

        // The start is given by the position of Rect, whose size is zero, and the other end by
        // End.
        list.Add(new DrawCommand { Kind = DrawKind.Line, Rect = new RectF(LineStart.X, LineStart.Y, 0, 0), End = LineEnd, Color = Ink, Width = 10 });

        AddText(list, LatinLine, LatinText);
        AddText(list, GreekLine, GreekText);
        AddText(list, CyrillicLine, CyrillicText);
        return list;
    }

    private static void AddText(DrawList list, RectF box, string text)
    {
        list.Add(new DrawCommand { Kind = DrawKind.Box, Rect = box, Color = ColorF.White, Radius = 18 });
        list.Add(new DrawCommand { Kind = DrawKind.Text, Rect = box, Color = Ink, Text = text, FontSize = 40, Bold = true, Align = TextAlign.Center });
    }

    private static RectF Offset(RectF r, float dx, float dy) => r with { X = r.X + dx, Y = r.Y + dy };

    private static TextureData MakeChecker()
    {
        const int Size = 64;
        byte[] rgba = new byte[Size * Size * 4];
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                // Cells are 16 pixels wide and alternate by the parity of column plus row: (20, 5)
                // gives 1 + 0, light; (20, 20) gives 1 + 1, dark.
                bool dark = ((x / 16) + (y / 16)) % 2 == 0;
                int i = (y * Size + x) * 4;
                rgba[i] = dark ? (byte)0x1E : (byte)0xFF;
                rgba[i + 1] = dark ? (byte)0x63 : (byte)0xD5;
                rgba[i + 2] = dark ? (byte)0xD6 : (byte)0x4F;
                rgba[i + 3] = 255;
            }
        }

        return new TextureData("checker", Size, Size, rgba);
    }
}
