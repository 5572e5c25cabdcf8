/*
 * Builds the nodes that views are assembled from, so that placing, colouring and labelling follow
 * one convention. Screen makes a root with its own canvas, Child places a fixed-size node under a
 * parent, and Box and Label add an image or a text to a node that exists already. Pill chains
 * these steps into a finished button.
 */
using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Backend;
using Trelva.Engine.UI;

namespace Trelva.Game.Scenes;

/// <summary>Small builders for the shell's views, in 1080 x 1920 reference units.</summary>
public static class ViewKit
{
    public static readonly ColorF DarkText = new(0.23f, 0.25f, 0.29f, 1);

    /// <summary>A full-screen root canvas at a draw order; hidden ones start fully transparent so they never flash.</summary>
    public static Node Screen(string name, int order, bool hidden = false)
    {
        var node = new Node(name);
        node.Stretch();
        node.AddComponent<Canvas>().SortingOrder = order;
        node.AddComponent<CanvasGroup>().Alpha = hidden ? 0 : 1;
        return node;
    }

    /// <summary>
    /// The pivot is the centre, so position runs from the anchor point to the node's middle. With
    /// anchor (0.5, 1), position (0, -60) and height 110, the node reaches from 5 to 115 units
    /// below the parent's top edge.
    /// </summary>
    public static Node Child(Node parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var node = new Node(name, parent);
        node.SetAnchors(anchor);
        node.Pivot = new Vector2(0.5f, 0.5f);
        node.AnchoredPosition = position;
        node.SizeDelta = size;
        return node;
    }

    public static Image Box(Node node, ColorF color, float radius = 0, bool shadow = false)
    {
        Image image = node.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        image.Shadow = shadow;
        return image;
    }

    public static Text Label(Node node, string value, float size, ColorF color, bool bold = true)
    {
        Text text = node.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Bold = bold;
        // A label can lie on top of a button, so it lets presses through to what is under it.
        text.RaycastTarget = false;
        text.Alignment = TextAnchor.MiddleCenter;
        return text;
    }

    /// <summary>A pill button in a colour with a white label.</summary>
    public static Button Pill(Node parent, string name, Vector2 anchor, Vector2 position, Vector2 size, ColorF color, string label, float fontSize)
    {
        Node node = Child(parent, name, anchor, position, size);
        // Half the height as radius turns both ends into half circles.
        Box(node, color, size.Y / 2, shadow: true);
        Button button = node.AddComponent<Button>();
        Node labelNode = new("Text", node);
        labelNode.Stretch();
        Label(labelNode, label, fontSize, ColorF.White);
        return button;
    }
}
