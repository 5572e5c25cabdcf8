using Trelva.Engine.Backend;
using Trelva.Engine.Raylib.Rendering;

namespace Trelva.Engine.Raylib.Tests;

public class StaticLayerPlanTests
{
    private const int Width = 540;
    private const int Height = 960;

    private static readonly TextureData Picture = new("chapter", 1, 1, new byte[4]);

    /// <summary>A chapter picture over a fill, three tiles, a masked word list and a card that may move.</summary>
    private static DrawList Frame(float cardX = 10, ColorF? fill = null, float tileY = 300, bool cardInMask = false, ColorF? clear = null)
    {
        var list = new DrawList { ClearColor = clear ?? ColorF.Black };
        list.Add(new DrawCommand { Kind = DrawKind.Box, Rect = new RectF(0, 0, Width, Height), Color = fill ?? ColorF.White });
        list.Add(new DrawCommand { Kind = DrawKind.Texture, Rect = new RectF(0, 0, Width, Height), Color = ColorF.White, Texture = Picture });
        for (int i = 0; i < 3; i++)
        {
            list.Add(new DrawCommand { Kind = DrawKind.Box, Rect = new RectF(60 * i, tileY, 50, 50), Color = ColorF.FromRgb(0xE53935), Radius = 8 });
        }

        list.Add(new DrawCommand { Kind = DrawKind.PushClip, Rect = new RectF(0, 600, Width, 200) });
        list.Add(new DrawCommand { Kind = DrawKind.Text, Rect = new RectF(0, 600, Width, 40), Text = "WORDS", FontSize = 30, Color = ColorF.White });
        if (cardInMask)
        {
            list.Add(new DrawCommand { Kind = DrawKind.Box, Rect = new RectF(cardX, 650, 100, 40), Color = ColorF.White });
        }

        list.Add(new DrawCommand { Kind = DrawKind.PopClip });
        list.Add(new DrawCommand { Kind = DrawKind.Box, Rect = new RectF(cardX, 850, 100, 40), Color = ColorF.White });
        return list;
    }

    private const int BelowTheCard = 8; // fill, picture, three tiles and the masked word list

    private static LayerUse Steady(int count) => new(count, Repaint: false);

    private static LayerUse Painted(int count) => new(count, Repaint: true);

    public static TheoryData<string, Func<int, DrawList>, LayerUse[]> Runs => new()
    {
        // Nothing to compare with on the first frame; then the layer holds all that stayed, and is copied from then on.
        { "a card moving over a still scene", f => Frame(cardX: f * 5), [Steady(0), Painted(BelowTheCard), Steady(BelowTheCard), Steady(BelowTheCard)] },
        { "a still screen goes wholly into the layer", _ => Frame(), [Steady(0), Painted(BelowTheCard + 1), Steady(BelowTheCard + 1)] },

        // The fill under the picture changes at frame 2: painted in full once, then the layer is painted anew.
        { "the bottom changes", f => Frame(cardX: f * 5, fill: f >= 2 ? ColorF.Black : ColorF.White), [Steady(0), Painted(BelowTheCard), Steady(0), Painted(BelowTheCard), Steady(BelowTheCard)] },

        // The tiles drop until frame 2, then rest: once they stayed for a frame, they join the layer.
        { "more comes to rest", f => Frame(cardX: f * 5, tileY: f < 2 ? 100 * f : 300), [Steady(0), Painted(2), Steady(2), Painted(BelowTheCard), Steady(BelowTheCard)] },

        // A card moving inside the mask: the layer stops before the mask opens.
        { "a change inside a mask", f => Frame(cardX: f * 5, cardInMask: true), [Steady(0), Painted(5), Steady(5)] },

        // A new clear colour shows around everything: no layer painted over the old one is used.
        { "another clear colour", f => Frame(cardX: f * 5, clear: f >= 2 ? ColorF.White : ColorF.Black), [Steady(0), Painted(BelowTheCard), Steady(0), Painted(BelowTheCard)] },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void TheLayerHoldsWhatStayedAndIsPaintedAgainOnlyWhenThatChanges(string name, Func<int, DrawList> frame, LayerUse[] expected)
    {
        var plan = new StaticLayerPlan();
        for (int f = 0; f < expected.Length; f++)
        {
            Assert.True(expected[f] == plan.Plan(frame(f), Width, Height, 1), $"{name}, frame {f}");
        }
    }

    public static TheoryData<string, int, int, float> WindowChanges => new()
    {
        { "resized", 600, 960, 1 },
        { "taller", 540, 1000, 1 },
        { "moved to a screen of another scale", 540, 960, 0.5f },
    };

    [Theory]
    [MemberData(nameof(WindowChanges))]
    public void AChangeOfTheWindowPaintsTheFrameInFullAndTheLayerAnewAfter(string name, int width, int height, float pixelSize)
    {
        var plan = new StaticLayerPlan();
        plan.Plan(Frame(cardX: 0), Width, Height, 1);
        Assert.Equal(Painted(BelowTheCard), plan.Plan(Frame(cardX: 5), Width, Height, 1));

        Assert.True(Steady(0) == plan.Plan(Frame(cardX: 10), width, height, pixelSize), name);
        Assert.True(Painted(BelowTheCard) == plan.Plan(Frame(cardX: 15), width, height, pixelSize), name);
    }

    [Fact]
    public void AChangedPictureALittleStillBottomAndForgettingAllPaintInFull()
    {
        var plan = new StaticLayerPlan();
        var picture = new TextureData("p", 1, 1, new byte[4]);
        DrawList WithPicture(float x)
        {
            DrawList list = new();
            list.Add(new DrawCommand { Kind = DrawKind.Texture, Rect = new RectF(0, 0, Width, Height), Color = ColorF.White, Texture = picture });
            list.Add(new DrawCommand { Kind = DrawKind.Box, Rect = new RectF(x, 0, 10, 10), Color = ColorF.White });
            return list;
        }

        plan.Plan(WithPicture(0), Width, Height, 1);
        Assert.Equal(Painted(1), plan.Plan(WithPicture(1), Width, Height, 1));
        picture.MarkChanged();
        Assert.Equal(Steady(0), plan.Plan(WithPicture(2), Width, Height, 1));
        Assert.Equal(Painted(1), plan.Plan(WithPicture(3), Width, Height, 1));
        plan.Forget();
        Assert.Equal(Steady(0), plan.Plan(WithPicture(4), Width, Height, 1));

        // A still bottom smaller than the window costs less to paint than the copy of a whole layer.
        DrawList Small(float x)
        {
            DrawList list = new();
            list.Add(new DrawCommand { Kind = DrawKind.Box, Rect = new RectF(0, 0, 100, 100), Color = ColorF.White });
            list.Add(new DrawCommand { Kind = DrawKind.Box, Rect = new RectF(x, 0, 10, 10), Color = ColorF.White });
            return list;
        }

        var small = new StaticLayerPlan();
        small.Plan(Small(0), Width, Height, 1);
        Assert.Equal(Steady(0), small.Plan(Small(1), Width, Height, 1));
    }
}
