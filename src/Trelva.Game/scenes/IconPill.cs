using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Backend;
using Trelva.Engine.UI;
using Trelva.Game.UI;
using Trelva.Game.Content;

namespace Trelva.Game.Scenes;

/// <summary>
/// A wide pill button with a localised white label and, optionally, an icon at its left. Its pivot is its lower
/// edge's middle: the position is measured from the parent's lower edge.
/// </summary>
public static class IconPill
{
    public static readonly Vector2 Size = new(560, 140);

    public static Button Build(Node parent, string name, Vector2 position, ColorF color, string key, IconKind? icon, out Text label, out Image? iconImage)
    {
        Node node = ViewKit.Child(parent, name, new Vector2(0.5f, 0), position, Size);
        node.Pivot = new Vector2(0.5f, 0);
        ViewKit.Box(node, color, Size.Y / 2, shadow: true);
        Button button = node.AddComponent<Button>();
        var text = new Node("Text", node);
        text.Stretch(icon is null ? 20 : 110, 0, 20, 0);
        label = ViewKit.Label(text, "", TypeScale.Label, ColorF.White);
        label.BestFit = true;
        label.Wrap = false;
        text.AddComponent(new TextLocalization { key = key }).RefreshText();
        iconImage = null;
        if (icon is IconKind kind)
        {
            iconImage = IconArt.Add(node, kind, 70, name: "Icon");
            iconImage.Node.SetAnchors(new Vector2(0, 0.5f));
            iconImage.Node.AnchoredPosition = new Vector2(80, 0);
        }

        return button;
    }
}
