/*
 * Builds and moves the two views of an on/off switch. Awake fills in whichever of the knob and
 * label was not supplied, so it must run before Open or Close can count on having both. Open and
 * Close send the views to opposite edges through Place, then set the label's key and refresh its
 * text. No on/off flag is kept: the last call decides what is shown.
 */
using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Backend;
using Trelva.Engine.UI;
using Trelva.Game.Content;
using Trelva.Game.UI;

namespace Trelva.Game.Settings;

/// <summary>An on/off switch: a knob that sits right when on and left when off, and the localised "On"/"Off" label opposite it.</summary>
public sealed class UIToggle : Behaviour
{
    public TextureData? sprite;
    public Template? preImage;
    public Template? preText;
    public Image? image;
    public TextLocalization? text;
    public float width = 228;
    public Vector2 size = new(96, 96);

    protected override void Awake()
    {
        if (image is null)
        {
            Node knob = (preImage ?? DefaultKnob).Instantiate(Node);
            knob.Size = size;
            knob.AnchoredPosition3D = Vector3.Zero;
            image = knob.GetComponent<Image>() ?? knob.AddComponent<Image>();
            if (sprite is not null)
            {
                image.Texture = sprite;
            }
        }

        if (text is null)
        {
            Node label = (preText ?? DefaultLabel).Instantiate(Node);
            // With the defaults the label gets 228 - 96 - 10 = 122 units: starting 10 in from the
            // left, it ends at 132, just where the knob begins on a switch 228 wide.
            label.Size = new Vector2(width - size.X - 10, size.Y);
            label.AnchoredPosition3D = Vector3.Zero;
            text = label.GetComponent<TextLocalization>() ?? label.AddComponent<TextLocalization>();
        }
    }

    public void Open()
    {
        Place(text?.Node, new Vector2(0, 0.5f), new Vector3(10, 0, 0));
        Place(image?.Node, new Vector2(1, 0.5f), null);
        if (text is not null)
        {
            text.key = "On";
        }

        RefreshText();
    }

    public void Close()
    {
        // The offset is negative because it is measured from the right edge here: -10 moves the
        // label inward.
        Place(text?.Node, new Vector2(1, 0.5f), new Vector3(-10, 0, 0));
        Place(image?.Node, new Vector2(0, 0.5f), null);
        if (text is not null)
        {
            text.key = "Off";
        }

        RefreshText();
    }

    public void RefreshText() => text?.RefreshText();

    private static void Place(Node? view, Vector2 anchor, Vector3? position)
    {
        if (view is null)
        {
            return;
        }

        view.SetAnchors(anchor);
        // With the pivot equal to the anchor, the view's own edge meets the parent's edge at
        // offset zero, so no sizes enter the sum.
        view.Pivot = anchor;
        // A null position keeps the offset the view has: zero for a knob built in Awake, its own
        // for a supplied one.
        if (position is { } p)
        {
            view.AnchoredPosition3D = p;
        }
    }

    private static readonly Template DefaultKnob = new("ToggleKnob", () =>
    {
        var knob = new Node("Knob");
        knob.AddComponent(new Image { Shape = ImageShape.Ellipse, Color = ColorF.White, Shadow = true, ShadowBlur = 8, ShadowOffset = new Vector2(0, -3) });
        return knob;
    });

    private static readonly Template DefaultLabel = new("ToggleLabel", () =>
    {
        var label = new Node("Label");
        label.AddComponent(new Text { FontSize = TypeScale.Body, Bold = true, Color = ColorF.White, Wrap = false, BestFit = true });
        label.AddComponent<TextLocalization>();
        return label;
    });
}
