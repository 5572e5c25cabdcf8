using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Backend;
using Trelva.Engine.UI;

namespace Trelva.Game.Panels;

/// <summary>
/// A soft drop shadow for a text that stands on the chapter picture, so it reads on light and dark pictures
/// alike: a text of its own, placed as an earlier sibling of the source (drawn first), copying the source's words,
/// size, place and opacity every frame.
/// </summary>
public sealed class TextShadow : Behaviour
{
    private static readonly ColorF Shade = new(0.05f, 0.08f, 0.12f, 1);

    public Text? source;
    public Text? shadow;
    public Vector2 offset = new(0, -4);
    public float opacity = 0.4f;

    protected override void Awake() => shadow ??= GetComponent<Text>();

    protected override void LateUpdate()
    {
        if (source is null || shadow is null || source.Node.IsDestroyed)
        {
            return;
        }

        Node from = source.Node;
        shadow.Value = source.Value;
        shadow.FontSize = source.FontSize;
        shadow.BestFit = source.BestFit;
        shadow.Wrap = source.Wrap;
        shadow.Bold = source.Bold;

        // Not while the source is lifted onto another layer (the guide).
        shadow.Enabled = source.Enabled && from.ActiveInHierarchy && from.Parent == Node.Parent;
        Node.SizeDelta = from.SizeDelta;
        Node.LocalScale = from.LocalScale;
        Node.WorldPosition = from.WorldPosition + offset;
        shadow.Color = Shade.WithAlpha(source.Color.A * opacity);
    }
}
