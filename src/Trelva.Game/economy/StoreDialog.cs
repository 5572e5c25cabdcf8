using Trelva.Engine;
using Trelva.Engine.UI;
using Trelva.Platform.Purchases;
using Trelva.Game.UI;

namespace Trelva.Game.Economy;

/// <summary>
/// The purchase service's own dialog, drawn inside the window over everything: it names the product and its price
/// and completes or cancels the purchase. It shows whenever the service has a dialog open.
/// </summary>
public partial class StoreDialog : Behaviour
{
    public IPurchaseService? store;
    public Text? textProduct;
    public Text? textPrice;
    public Button? buttonPay;
    public Button? buttonCancel;
    public Node? card;

    private StoreProduct? shown;

    /// <summary>The autoplay's record, told of each purchase paid in the dialog once the store has taken it.</summary>
    public Action<string>? journal;

    protected override void Awake()
    {
        buttonPay?.OnClick.AddListener(Pay);
        buttonCancel?.OnClick.AddListener(Cancel);
    }

    protected override void Update()
    {
        StoreProduct? open = store?.Dialog;
        if (open == shown)
        {
            return;
        }

        shown = open;
        if (open is null)
        {
            CanvasFade.FadeOut(Node);
            card?.GetComponent<UI.UIScale>()?.Disappear();
            SetCanvas(-1);
            return;
        }

        if (textProduct is not null)
        {
            textProduct.Value = open.Title;
        }

        if (textPrice is not null)
        {
            textPrice.Value = open.Price;
        }

        SetCanvas(Order);
        CanvasFade.FadeIn(Node);
        card?.GetComponent<UI.UIScale>()?.Display();
    }

    /// <summary>Answers the open purchase with "cancel", as its Cancel button does.</summary>
    public void Cancel() => store?.Cancel();

    private void Pay()
    {
        string? productId = store?.Dialog?.Id;
        store?.Complete();
        if (productId is not null)
        {
            journal?.Invoke("{\"paid\":" + System.Text.Json.JsonSerializer.Serialize(productId) + "}");
        }
    }

    public const int Order = 900;

    /// <summary>Whether the dialog is on screen.</summary>
    public bool IsShown => shown is not null;

    private void SetCanvas(int order)
    {
        if (GetComponent<Canvas>() is { } canvas)
        {
            canvas.SortingOrder = order;
        }
    }
}
