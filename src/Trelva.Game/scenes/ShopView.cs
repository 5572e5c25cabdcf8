/*
 * Builds the hidden shop page and returns its CanvasShop and message box in a record. Build makes
 * the card, the notice and the masked list view, then creates the CanvasShop before the rows,
 * because Row appends each product's pictures, button and price text to it. Once the rows are in,
 * the layout is reset and the shop is attached to the root. Row chooses the contents line and
 * Picture the icon by the same order of tests, so the two agree on what kind of product it is.
 */
using System.Globalization;
using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Backend;
using Trelva.Engine.UI;
using Trelva.Game.Content;
using Trelva.Game.Economy;
using Trelva.Game.Panels;
using Trelva.Game.Shell;
using Trelva.Game.Shell.Colors;
using Trelva.Game.UI;
using Trelva.Platform.Purchases;

namespace Trelva.Game.Scenes;

/// <summary>
/// The shop page under the corner button and the gold counter: a white card with its header, the line that says
/// why it opened when gold was short, and the thirteen products in a scrolling list, each with its price button.
/// </summary>
public static class ShopView
{
    public const float Top = 190;
    public const float RowHeight = 196;
    public const float RowGap = 18;
    public const float NoticeHeight = 96;
    public const float CardWidth = 1000;
    /// <summary>
    /// Comes to 1404: the 1920 design height less the room above the card, the header, the notice
    /// and two margins of 40.
    /// </summary>
    public const float ViewHeight = 1920 - Top - 40 - PanelLook.HeaderHeight - NoticeHeight - 40;

    public sealed record Built(CanvasShop Shop, CanvasMessageMox Box);

    public static Built Build(Node parent, ControlMain? main, IPurchaseService? store)
    {
        ColorF ui = ColorSchemes.uiColorByLevel(main?.level ?? 0);
        var root = new Node("CanvasShop", parent);
        root.Stretch();
        root.AddComponent<Canvas>().SortingOrder = -1;
        PanelLook.StartHidden(root);
        root.AddComponent<CanvasAlpha>();
        // Comes to 1690, so with Top at 190 the card ends at 1880, 40 above the bottom of a
        // 1920-high screen.
        float cardHeight = PanelLook.HeaderHeight + NoticeHeight + ViewHeight + 40;
        Node card = PanelLook.CardWithHeader(root, "Box", new Vector2(0.5f, 1), new Vector2(0, -Top - cardHeight / 2), new Vector2(CardWidth, cardHeight), ui, out Node header, out Image[] band);
        root.AddComponent(new UiTint { controlMain = main, images = band.ToList() });
        card.LocalScale = Vector3.Zero;
        card.AddComponent<UIScale>();
        var title = new Node("Title", header);
        // This header has no close button, so the title needs only 40 at each end and not
        // PanelLook's larger clearance.
        title.Stretch(40, 0, 40, 0);
        PanelLook.HeaderLabel(title, "Shop", TypeScale.Heading, ColorF.White);

        // The notice covers 158 to 238 below the card's top, while the list view starts at 170.
        // The two overlap unless the view gives up room, which is why the shop is also given
        // NoticeHeight.
        Node notice = ViewKit.Child(card, "Notice", new Vector2(0.5f, 1), new Vector2(0, -PanelLook.HeaderHeight - NoticeHeight / 2), new Vector2(CardWidth - 80, NoticeHeight - 16));
        ViewKit.Box(notice, ColorF.FromRgb(0xFFF1D6), 40);
        Image noticeCoin = IconArt.Add(notice, IconKind.Coin, 56);
        // Moved to the left end, the 56-wide coin covers 22 to 78 and stays clear of the text,
        // which starts at 100.
        noticeCoin.Node.SetAnchors(new Vector2(0, 0.5f));
        noticeCoin.Node.AnchoredPosition = new Vector2(50, 0);
        var noticeText = new Node("Text", notice);
        noticeText.Stretch(100, 0, 24, 0);
        Text noticeLabel = ViewKit.Label(noticeText, "", TypeScale.Body, ColorF.FromRgb(0x9A5B00));
        noticeLabel.BestFit = true;
        noticeLabel.Wrap = false;
        noticeText.AddComponent(new TextLocalization { key = "Not Enough Coins" }).RefreshText();
        notice.SetActive(false);

        // The list's viewport, hung from the card's top: a fixed height so the banner room can be taken from its
        // bottom, and the card's with it. It starts without the notice, which takes its room from the top when shown.
        Node view = ViewKit.Child(card, "ImagePlaneShop", new Vector2(0.5f, 1), new Vector2(0, -PanelLook.HeaderHeight - 20 - (ViewHeight + NoticeHeight) / 2), new Vector2(CardWidth - 40, ViewHeight + NoticeHeight));
        // The view is 1500 high and the list is taller, so the mask keeps the rows outside it from
        // showing over the header and below the card.
        view.AddComponent<Mask>().ShowMaskGraphic = false;
        view.AddComponent(new Image { Color = ColorF.White.WithAlpha(0) });
        // The extra gap leaves equal space above the first row and below the last. Thirteen
        // products give 13 * 214 + 18 = 2800.
        float listHeight = ShopProducts.All.Count * (RowHeight + RowGap) + RowGap;
        Node list = ViewKit.Child(view, "PlaneShop", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(CardWidth - 40, listHeight));
        ScrollView scroll = view.AddComponent(new ScrollView { Content = list });

        // The same view node serves as both ImagePlaneShop and rect, so a change to one is a
        // change to the other. The store may be null here.
        var shop = new CanvasShop { controlMain = main, control = main, ImagePlaneShop = view, planeRect = list, rect = view, scroll = scroll, notice = notice, noticeHeight = NoticeHeight, store = store, card = card };
        for (int i = 0; i < ShopProducts.All.Count; i++)
        {
            Row(list, i, ShopProducts.All[i], ui, listHeight, shop);
        }

        // Runs after the initializer has set the view, list and scroll, and before the shop is
        // attached to a node.
        shop.ResetPlaneShopLayout();
        CanvasMessageMox box = root.AddComponent(new CanvasMessageMox { box = card });
        root.AddComponent(shop);
        return new Built(shop, box);
    }

    /// <summary>
    /// Adds one product's row to the list and its parts to the shop. Calls must follow the order of
    /// ShopProducts.All, since the shop's lists carry no product reference and only position ties a
    /// button or price text to its product.
    /// </summary>
    private static void Row(Node list, int index, ShopProduct product, ColorF ui, float listHeight, CanvasShop shop)
    {
        // Offsets count from the list's centre. With a list of 2800, row 0 lies at 1400 - 18 - 98
        // = 1284 and row 12 at -1284.
        float y = listHeight / 2 - RowGap - RowHeight / 2 - index * (RowHeight + RowGap);
        Node row = ViewKit.Child(list, "Row" + index, new Vector2(0.5f, 0.5f), new Vector2(0, y), new Vector2(CardWidth - 80, RowHeight));
        Image bg = ViewKit.Box(row, ui.WithAlpha(0.12f), 40);
        bg.RaycastTarget = false;
        // Two pictures per product go into this list, the row's background first and its price
        // button's second, while buttons and priceTexts get one each.
        shop.allButtonBg.Add(bg);

        Node icon = ViewKit.Child(row, "Icon", new Vector2(0, 0.5f), new Vector2(110, 0), new Vector2(150, 150));
        Picture(icon, product);

        // The centre is the left edge, 210, plus half the width of 440. The text therefore ends at
        // 650, just short of the price button, which starts at 660 in the 920-wide row.
        Node name = ViewKit.Child(row, "Name", new Vector2(0, 0.5f), new Vector2(210 + 220, 34), new Vector2(440, 70));
        Text nameText = ViewKit.Label(name, "", TypeScale.Label, ViewKit.DarkText);
        nameText.Alignment = TextAnchor.MiddleLeft;
        nameText.BestFit = true;
        nameText.Wrap = false;
        name.AddComponent(new TextLocalization { key = product.NameKey }).RefreshText();

        Node detail = ViewKit.Child(row, "Contents", new Vector2(0, 0.5f), new Vector2(210 + 220, -36), new Vector2(440, 60));
        Text detailText = ViewKit.Label(detail, "", TypeScale.Caption, PanelLook.Muted, bold: false);
        detailText.Alignment = TextAnchor.MiddleLeft;
        detailText.BestFit = true;
        detailText.Wrap = false;
        // The first match decides: a product that removes ads shows only that text, even if it
        // also has gold. A bundle inserts gold first and boosts second, an order its text relies
        // on.
        string gold = product.Gold.ToString(CultureInfo.InvariantCulture);
        (string key, string[] inserts) = product.RemovesAds ? ("Remove Ads Text", Array.Empty<string>())
            : product.Boosts > 0 ? ("Bundle Contents", new[] { gold, product.Boosts.ToString(CultureInfo.InvariantCulture) })
            : ("Coins Amount", new[] { gold });
        detail.AddComponent(new TextLocalization { key = key, insertStrings = inserts.ToList() }).RefreshText();

        Node price = ViewKit.Child(row, "ButtonBuy", new Vector2(1, 0.5f), new Vector2(-140, 0), new Vector2(240, 110));
        Image priceBg = ViewKit.Box(price, ui, 55, shadow: true);
        shop.allButtonBg.Add(priceBg);
        shop.buttons.Add(price.AddComponent<Button>());
        var priceLabel = new Node("Price", price);
        priceLabel.Stretch(12, 0, 12, 0);
        Text priceText = ViewKit.Label(priceLabel, "", TypeScale.Body, ColorF.White);
        priceText.BestFit = true;
        priceText.Wrap = false;
        // The label is left empty here and has no text key; the shop reaches it through this list
        // to set the price.
        shop.priceTexts.Add(priceText);
    }

    // Coins for the packs (more coins for bigger ones), a gift with a coin for the bundles, a crossed-out video for no ads.
    private static void Picture(Node icon, ShopProduct product)
    {
        // Tested before boosts and gold, as in Row, so a product that removes ads gets this
        // picture whatever else it holds.
        if (product.RemovesAds)
        {
            Image disc = ViewKit.Box(icon, ColorF.FromRgb(0xF0605A));
            disc.Shape = ImageShape.Ellipse;
            disc.RaycastTarget = false;
            IconArt.Add(icon, IconKind.Play, 80);
            Node slash = ViewKit.Child(icon, "Slash", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(130, 14));
            slash.Rotation = 45;
            ViewKit.Box(slash, ColorF.White, 7).RaycastTarget = false;
            return;
        }

        if (product.Boosts > 0)
        {
            IconArt.Add(icon, IconKind.Gift, 130, ColorF.FromRgb(0xF0605A));
            Image coin = IconArt.Add(icon, IconKind.Coin, 70);
            coin.Node.AnchoredPosition = new Vector2(44, -44);
            return;
        }

        // The bounds belong to the higher step: 999 gold shows one coin, 1000 shows two and 5000
        // shows three.
        int coins = product.Gold switch { < 1000 => 1, < 5000 => 2, _ => 3 };
        for (int k = 0; k < coins; k++)
        {
            // Coins shrink as their number grows: 102 for one, 94 for two and 86 for three.
            Image coin = IconArt.Add(icon, IconKind.Coin, 110 - coins * 8);
            // Spreads the coins evenly about the centre, 34 apart. Three stand at x -34, 0 and 34
            // with the middle one 18 higher; two stand at -17 and 17, which needs the division by
            // 2f, as a whole-number division would push them to 0 and 34.
            coin.Node.AnchoredPosition = new Vector2((k - (coins - 1) / 2f) * 34, (k % 2) * 18 - 9 * (coins - 1));
        }
    }
}
