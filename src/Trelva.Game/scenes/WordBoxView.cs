using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.UI;
using Trelva.Game.UI;
using Trelva.Game.Panels;
using Trelva.Game.Shell;
using Trelva.Game.Shell.Colors;

namespace Trelva.Game.Scenes;

/// <summary>The word box: the word with its known letters, and its meanings (scrolled in a masked window).</summary>
public static class WordBoxView
{
    /// <summary>The card's height with meanings: the word and two or three meanings whole.</summary>
    public const float FullHeight = 820;

    /// <summary>The card's height for a word without meanings: the header band and the word.</summary>
    public const float WordOnlyHeight = 400;

    public static CanvasWord Build(Node parent, ControlMain? main)
    {
        CanvasMessageMox box = MessageBoxView.Build(parent, "CanvasWord", new Vector2(900, FullHeight), "Word Meaning", ColorSchemes.uiColorByLevel(main?.level ?? 0), out Node body, out Button close, main);
        Node word = ViewKit.Child(body, "TextWord", new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(800, 110));
        Text wordText = ViewKit.Label(word, "", TypeScale.Title, ViewKit.DarkText);
        wordText.Wrap = false;
        wordText.BestFit = true;

        Node window = ViewKit.Child(body, "Meanings", new Vector2(0.5f, 0), new Vector2(0, 250), new Vector2(800, 480));
        window.AddComponent<Mask>().ShowMaskGraphic = false;
        window.AddComponent(new Image { Color = ViewKit.DarkText.WithAlpha(0) });
        var plane = new Node("TextPlaneWord", window);
        plane.SetAnchors(new Vector2(0.5f, 1));
        plane.Pivot = new Vector2(0.5f, 1);
        plane.SizeDelta = new Vector2(800, 1200);
        Text meanings = ViewKit.Label(plane, "", TypeScale.Body, PanelLook.Muted, bold: false);
        meanings.Alignment = TextAnchor.UpperLeft;
        window.AddComponent(new ScrollView { Content = plane });

        return box.Node.AddComponent(new CanvasWord
        {
            controlMain = main,
            ButtonWordClose = close,
            TextWord = wordText,
            TextPlaneWord = meanings,
            box = box.box,
            meaningsWindow = window,
            heightWithoutMeanings = WordOnlyHeight,
        });
    }
}
