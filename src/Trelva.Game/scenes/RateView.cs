/*
 * Builds the rating box on the shared message box and returns its parts in a record. Build gets
 * the hidden card from MessageBoxView and fills its body with two faces that share the same space:
 * the rating face, active at first, and the update face, switched off. Text and Pill give both
 * faces the same text line and main button. A CanvasRate on the box's own node then receives the
 * two faces and the controls it works with.
 */
using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Animation;
using Trelva.Engine.Backend;
using Trelva.Engine.UI;
using Trelva.Game.UI;
using Trelva.Game.Content;
using Trelva.Game.Panels;
using Trelva.Game.Settings;
using Trelva.Game.Shell;
using Trelva.Game.Shell.Colors;

namespace Trelva.Game.Scenes;

/// <summary>
/// The rating and update box: one card with two faces. The rating face has a line of text, five stars and Rate;
/// the update face has its text, Update and Later.
/// </summary>
public static class RateView
{
    public const float StarSize = 132;

    public sealed record Built(CanvasRate Rate, CanvasMessageMox Box, Button[] Stars, Button RateButton, Button UpdateButton, Button Later, TextLocalization Title, TextLocalization UpdateText);

    public static Built Build(Node parent, ControlMain? main)
    {
        // With no ControlMain the box takes the colour of level 0.
        ColorF ui = ColorSchemes.uiColorByLevel(main?.level ?? 0);
        CanvasMessageMox box = MessageBoxView.Build(parent, "CanvasRate", new Vector2(900, 760), "Rate Title", ui, out Node body, out Button close, main);
        // The path depends on the node names "Header" and "Title" set by PanelLook and
        // MessageBoxView, so renaming either breaks this lookup.
        TextLocalization title = box.box!.Find("Header/Title")!.GetComponent<TextLocalization>()!;

        Node rateDialog = new("RateDialog", body);
        rateDialog.Stretch();
        Text(rateDialog, "Rate Text", -90);
        Node group = ViewKit.Child(rateDialog, "Stars", new Vector2(0.5f, 0.5f), new Vector2(0, 10), new Vector2(5 * StarSize, StarSize));
        Animator animator = group.AddComponent<Animator>();
        var stars = new Button[5];
        for (int i = 0; i < stars.Length; i++)
        {
            // Each centre sits half a cell past the cell's left edge: 66, 198, 330, 462 and 594
            // across the group's 660.
            Node star = ViewKit.Child(group, "Button" + (i + 1), new Vector2(0, 0.5f), new Vector2(StarSize * (i + 0.5f), 0), new Vector2(StarSize, StarSize));
            ViewKit.Box(star, ColorF.White.WithAlpha(0));
            IconArt.Add(star, IconKind.Star, StarSize * 0.86f, name: "Star");
            stars[i] = star.AddComponent<Button>();
        }

        Button rate = Pill(rateDialog, "ButtonRate", "Rate Button", ui);

        Node updateDialog = new("UpdateDialog", body);
        updateDialog.Stretch();
        TextLocalization updateText = Text(updateDialog, "Update Text", -110);
        Button update = Pill(updateDialog, "ButtonUpdate", "Update Button", ui);
        // At Pill's usual 100 the button would overlap Later, which covers 2 to 98 above the
        // bottom edge; raised to 180 it covers 118 to 242.
        update.Node.AnchoredPosition += new Vector2(0, 80);
        Button later = PanelLook.SecondaryPill(updateDialog, "UpdateClose", new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(400, 96), ui, "Later");
        updateDialog.SetActive(false);

        CanvasRate canvasRate = box.Node.AddComponent(new CanvasRate
        {
            controlMain = main,
            buttonRateClose = close,
            starGroup = animator,
            button1 = stars[0],
            button2 = stars[1],
            button3 = stars[2],
            button4 = stars[3],
            button5 = stars[4],
            buttonRate = rate,
            rateDialog = rateDialog,
            updateDialog = updateDialog,
            updateClose = later,
            title = title,
            updateText = updateText,
        });
        // CanvasRate holds no reference to this button, so the click is attached here, once the
        // instance exists.
        update.OnClick.AddListener(canvasRate.GoToUpdate);
        return new Built(canvasRate, box, stars, rate, update, later, title, updateText);
    }

    private static TextLocalization Text(Node face, string key, float y)
    {
        Node node = ViewKit.Child(face, "Text", new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(780, 150));
        TextLocalization text = PanelLook.LocalLabel(node, key, TypeScale.Body, ViewKit.DarkText);
        text.gameText!.Bold = false;
        return text;
    }

    private static Button Pill(Node face, string name, string key, ColorF ui) =>
        PanelLook.LocalPill(face, name, new Vector2(0.5f, 0), new Vector2(0, 100), new Vector2(520, 124), ui, key, TypeScale.Label);
}
