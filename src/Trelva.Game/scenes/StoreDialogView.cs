/*
 * Assembles the node tree of a purchase sheet and returns the StoreDialog component that holds its
 * working parts. Build makes the hidden root and the card, fills the card through two private
 * helpers, and gives StoreDialog the texts and buttons it needs. Label places rows down from the
 * card's top edge and Button places them up from its bottom edge, so both depend on CardSize.
 */
using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Backend;
using Trelva.Engine.Scenes;
using Trelva.Engine.UI;
using Trelva.Game.Economy;
using Trelva.Game.UI;
using Trelva.Platform.Purchases;

namespace Trelva.Game.Scenes;

/// <summary>
/// The desktop store's purchase sheet: over a dimmed screen, a card with the store's name, the product, its price,
/// a pay button and a cancel button. Its look is the store's, not the game's: neutral greys and the store's blue.
/// </summary>
public static class StoreDialogView
{
    public static readonly ColorF StoreBlue = ColorF.FromRgb(0x1A73E8);
    public static readonly Vector2 CardSize = new(900, 760);

    /// <summary>
    /// A null store is accepted and handed on unchanged to the returned StoreDialog. Product and
    /// price begin as empty texts, and nothing in Build fills them.
    /// </summary>
    public static StoreDialog Build(Scene scene, IPurchaseService? store)
    {
        Node root = ViewKit.Screen("StoreDialog", -1, hidden: true);
        root.AddComponent<Image>().Color = new ColorF(0, 0, 0, 0.55f);
        root.AddComponent<BeyondPlayArea>();
        root.AddComponent<CanvasAlpha>();
        Node card = ViewKit.Child(root, "Sheet", new Vector2(0.5f, 0.5f), Vector2.Zero, CardSize);
        Image sheet = ViewKit.Box(card, ColorF.FromRgb(0xF8F9FA), 36, shadow: true);
        sheet.ShadowBlur = 40;
        card.LocalScale = Vector3.Zero;
        card.AddComponent<UIScale>();

        Label(card, "Store", "Desktop Store", new Vector2(0, -70), 40, ColorF.FromRgb(0x5F6368), bold: false);
        Text product = Label(card, "Product", "", new Vector2(0, -190), 64, ColorF.FromRgb(0x202124), bold: true);
        Label(card, "Package", Economy.ShopProducts.Package, new Vector2(0, -270), 34, ColorF.FromRgb(0x80868B), bold: false);
        Text price = Label(card, "Price", "", new Vector2(0, -380), 84, StoreBlue, bold: true);

        Button pay = Button(card, "ButtonPay", new Vector2(0, 170), StoreBlue, "Buy", ColorF.White);
        Button cancel = Button(card, "ButtonCancel", new Vector2(0, 50), ColorF.FromRgb(0xE8EAED), "Cancel", ColorF.FromRgb(0x3C4043));
        scene.Add(root);
        return root.AddComponent(new StoreDialog { store = store, textProduct = product, textPrice = price, buttonPay = pay, buttonCancel = cancel, card = card });
    }

    private static Text Label(Node card, string name, string value, Vector2 fromTop, float size, ColorF color, bool bold)
    {
        // The anchor is the card's top centre, so fromTop.Y is negative. Each box is 820 wide and
        // 1.4 times the font size high: 56 units for the store name at 40, 117.6 for the price at
        // 84.
        Node node = ViewKit.Child(card, name, new Vector2(0.5f, 1), fromTop, new Vector2(CardSize.X - 80, size * 1.4f));
        Text text = ViewKit.Label(node, value, size, color, bold);
        text.BestFit = true;
        text.Wrap = false;
        return text;
    }

    private static Button Button(Node card, string name, Vector2 fromBottom, ColorF color, string label, ColorF labelColor)
    {
        Node node = ViewKit.Child(card, name, new Vector2(0.5f, 0), fromBottom, new Vector2(CardSize.X - 120, 100));
        // With the pivot on the lower edge, fromBottom.Y is the gap beneath the button: Cancel
        // covers 50 to 150 above the card's bottom and Buy 170 to 270, leaving 20 between them.
        node.Pivot = new Vector2(0.5f, 0);
        ViewKit.Box(node, color, 50);
        Button button = node.AddComponent<Button>();
        var text = new Node("Text", node);
        text.Stretch();
        ViewKit.Label(text, label, 46, labelColor);
        return button;
    }
}
