using Trelva.Engine;
using Trelva.Engine.Backend;
using Trelva.Engine.UI;

namespace Trelva.Game.Session;

/// <summary>
/// A boost button: with stock it shows a count badge on its second background (a plain disc of the level colour);
/// with none, the gold price with a coin on its first background (the same colour deepening to a darker rim).
/// </summary>
public abstract partial class BoostButton : Behaviour
{
    public Button? button;
    public Image? imageBg;
    public Text? textPrice;
    public Image? imageCoin;
    public Image? imageCount;
    public Text? textCount;

    /// <summary>Further parts of the price display that show and hide with it.</summary>
    public List<Graphic> priceParts = new();

    /// <summary>How much darker the rim of the first background is than its centre.</summary>
    public const float FirstBackgroundRim = 0.7f;

    public int Count { get; private set; }

    protected override void Awake() => button ??= Node.GetComponent<Button>();

    public void SetCount(int count)
    {
        Count = count;
        bool stock = count > 0;
        SetBackground(stock);
        SetAlpha(textPrice, stock ? 0 : 1);
        SetAlpha(imageCoin, stock ? 0 : 1);
        SetAlpha(imageCount, stock ? 1 : 0);
        SetAlpha(textCount, stock ? 1 : 0);
        foreach (Graphic part in priceParts)
        {
            SetAlpha(part, stock ? 0 : part.Color.A > 0 ? part.Color.A : 1);
        }
        if (textCount is not null)
        {
            textCount.Value = count >= 100 ? "99+" : count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public void SetPrice(int price)
    {
        if (textPrice is not null)
        {
            textPrice.Value = price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    private void SetBackground(bool stock)
    {
        if (imageBg is null)
        {
            return;
        }

        imageBg.Shape = stock ? ImageShape.Ellipse : ImageShape.RadialGradient;
        ColorF c = imageBg.Color;
        imageBg.Color2 = new ColorF(c.R * FirstBackgroundRim, c.G * FirstBackgroundRim, c.B * FirstBackgroundRim, c.A);
    }

    private static void SetAlpha(Graphic? g, float alpha)
    {
        if (g is not null)
        {
            g.Color = g.Color.WithAlpha(alpha);
        }
    }
}
