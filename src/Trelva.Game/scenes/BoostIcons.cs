/*
 * Draws small pictograms by adding nodes with image components under a parent, so these icons need
 * no picture file. The public methods place their shapes at offsets from the parent's centre, with
 * y pointing up. The helpers all go through Part, which makes the centred node and sets its
 * rotation. Every image has RaycastTarget off, so the icon takes no touches meant for the button
 * under it. Calling a method twice adds a second set of nodes.
 */
using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Backend;
using Trelva.Engine.UI;

namespace Trelva.Game.Scenes;

/// <summary>The white icons of the game screen's buttons, drawn from rounded bars, rings and discs of one stroke weight.</summary>
public static class BoostIcons
{
    public const float Stroke = 14;

    public static void Magnifier(Node parent)
    {
        Ring(parent, "Lens", new Vector2(-9, 9), 56);
        Bar(parent, "Handle", new Vector2(20, -20), 26, -45);
    }

    public static void Bulb(Node parent)
    {
        Ring(parent, "Bulb", new Vector2(0, 12), 54);
        Bar(parent, "Neck", new Vector2(0, -24), 10, 0);
        Bar(parent, "Base", new Vector2(0, -38), 2, 0);
    }

    public static void Shuffle(Node parent)
    {
        Bar(parent, "Rise", Vector2.Zero, 74, 45);
        Bar(parent, "Fall", Vector2.Zero, 74, -45);
        // Arrow heads at the upper ends.
        Bar(parent, "HeadRightA", new Vector2(17, 27), 20, 0);
        // Both bars of a head end at the same corner: HeadRightA runs from x 7 to 27 at y 27, and
        // this one from y 7 to 27 at x 27, so their caps meet at (27, 27).
        Bar(parent, "HeadRightB", new Vector2(27, 17), 20, 90);
        Bar(parent, "HeadLeftA", new Vector2(-17, 27), 20, 0);
        Bar(parent, "HeadLeftB", new Vector2(-27, 17), 20, 90);
    }

    public static void Video(Node parent, ColorF fill)
    {
        Node frame = Part(parent, "Frame", Vector2.Zero, new Vector2(78, 58), 0);
        ViewKit.Box(frame, ColorF.White, 14).RaycastTarget = false;
        // The frame is hollow only to the eye: this smaller box covers its middle and leaves a
        // 10-unit border, so fill has to match the colour behind the icon.
        Node inner = Part(parent, "Inner", Vector2.Zero, new Vector2(78 - 2 * 10, 58 - 2 * 10), 0);
        ViewKit.Box(inner, fill, 6).RaycastTarget = false;
        Bar(parent, "PlayUp", new Vector2(0, 6), 16, -35, 9);
        Bar(parent, "PlayDown", new Vector2(0, -6), 16, 35, 9);
    }

    public static void Star(Node parent, ColorF color)
    {
        // Two squares a quarter turn apart make an eight-pointed star.
        for (int k = 0; k < 2; k++)
        {
            Node square = Part(parent, "Point" + k, Vector2.Zero, new Vector2(50, 50), 45 * k);
            ViewKit.Box(square, color, 6).RaycastTarget = false;
        }
    }

    public static void Coin(Node parent, Vector2 position, float diameter)
    {
        Node coin = Part(parent, "Coin", position, new Vector2(diameter, diameter), 0);
        Image rim = ViewKit.Box(coin, new ColorF(0.93f, 0.62f, 0.08f, 1));
        rim.Shape = ImageShape.Ellipse;
        rim.RaycastTarget = false;
        Node face = Part(coin, "Face", Vector2.Zero, new Vector2(diameter * 0.74f, diameter * 0.74f), 0);
        Image inner = ViewKit.Box(face, new ColorF(1f, 0.84f, 0.25f, 1));
        inner.Shape = ImageShape.Ellipse;
        inner.RaycastTarget = false;
    }

    private static void Bar(Node parent, string name, Vector2 position, float length, float rotation, float stroke = Stroke)
    {
        // The length runs between the centres of the round ends, and the stroke is added for the
        // two half-circle caps: length 74 with stroke 14 gives a box 88 by 14 with corner radius
        // 7.
        Node bar = Part(parent, name, position, new Vector2(length + stroke, stroke), rotation);
        ViewKit.Box(bar, ColorF.White, stroke / 2).RaycastTarget = false;
    }

    private static void Ring(Node parent, string name, Vector2 position, float diameter)
    {
        Node node = Part(parent, name, position, new Vector2(diameter, diameter), 0);
        Image ring = node.AddComponent<Image>();
        ring.Shape = ImageShape.Ring;
        ring.RingWidth = Stroke;
        ring.RaycastTarget = false;
    }

    private static Node Part(Node parent, string name, Vector2 position, Vector2 size, float rotation)
    {
        Node node = ViewKit.Child(parent, name, new Vector2(0.5f, 0.5f), position, size);
        node.Rotation = rotation;
        return node;
    }
}
