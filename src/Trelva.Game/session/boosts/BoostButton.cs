using Trelva.Engine;
using Trelva.Engine.UI;

namespace Trelva.Game.Session;

/// <summary>
/// A boost button: with stock it shows a count badge; with none, the gold price with a coin.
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

    public int Count { get; private set; }

    protected override void Awake() => button ??= Node.GetComponent<Button>();

    public void SetCount(int count)
    {
        Count = count;
        bool stock = count > 0;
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

    private static void SetAlpha(Graphic? g, float alpha)
    {
        if (g is not null)
        {
            g.Color = g.Color.WithAlpha(alpha);
        }
    }
}
