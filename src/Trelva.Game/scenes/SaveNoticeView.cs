using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Backend;
using Trelva.Engine.Scenes;
using Trelva.Engine.UI;
using Trelva.Game.UI;
using Trelva.Game.Shell;

namespace Trelva.Game.Scenes;

/// <summary>
/// A dark rounded strip with one line of white text; touches pass through it. It stands in the band between the
/// word list and the board (following the list's lowest slot), so it hides nothing of the play while it shows.
/// </summary>
public static class SaveNoticeView
{
    public const int Order = 500;

    /// <summary>The strip's centre below the top of the screen before a word list shows, and its size, in design units.</summary>
    public const float CentreY = -540;
    public static readonly Vector2 Size = new(1000, 88);

    public static SaveNotice Build(Scene scene, Node? slots)
    {
        Node root = ViewKit.Screen("CanvasSaveNotice", Order, hidden: true);
        CanvasGroup group = root.GetComponent<CanvasGroup>()!;
        group.BlocksRaycasts = false;
        group.Interactable = false;
        Node strip = ViewKit.Child(root, "Strip", new Vector2(0.5f, 1), new Vector2(0, CentreY), Size);
        ViewKit.Box(strip, new ColorF(0.1f, 0.11f, 0.13f, 0.88f), radius: 30, shadow: true);
        Node line = ViewKit.Child(strip, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(940, 72));
        Text text = ViewKit.Label(line, "", TypeScale.Caption, ColorF.White, bold: false);
        text.BestFit = true;
        scene.Add(root);
        return root.AddComponent(new SaveNotice { text = text, strip = strip, slots = slots });
    }
}
