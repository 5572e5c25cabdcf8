/*
 * Walks each canvas subtree recursively and appends its commands through the shared DrawContext,
 * so list order is paint order. Build points the context at the given list, works out the opacity
 * inherited from above each canvas, then calls Visit, which multiplies in further groups on the
 * way down.
 */
using Trelva.Engine.Backend;
using Trelva.Engine.UI;

namespace Trelva.Engine.Rendering;

/// <summary>
/// Turns the canvases into the frame's draw list: canvases by order, each subtree depth first (parents below
/// children, earlier siblings below later ones), opacity groups multiplied down, masks as clips.
/// </summary>
internal sealed class DrawListBuilder
{
    private readonly DrawContext context;
    private readonly UiSystem ui;

    public DrawListBuilder(DrawContext context, UiSystem ui)
    {
        this.context = context;
        this.ui = ui;
    }

    public void Build(DrawList list)
    {
        list.Clear();
        context.List = list;
        List<Canvas> canvases = ui.OrderedCanvases();
        for (int i = 0; i < canvases.Count; i++)
        {
            Node root = canvases[i].Node;
            float alpha = 1;
            // Visit starts at the canvas node, so groups above it must be multiplied in here; its
            // own group is left to Visit.
            for (Node? n = root.Parent; n is not null; n = n.Parent)
            {
                if (n.Group is { } group)
                {
                    alpha *= group.Alpha;
                }
            }

            Visit(root, root, alpha);
        }
    }

    private void Visit(Node node, Node canvasRoot, float alpha)
    {
        // An enabled canvas further down is not drawn as part of this one; Build starts it from
        // its own root.
        if (!node.ActiveInHierarchy || (node != canvasRoot && node.Canvas is { Enabled: true }))
        {
            return;
        }

        if (node.Group is { } group)
        {
            alpha *= group.Alpha;
        }

        if (alpha <= 0.001f)
        {
            return; // invisible: nothing below can show
        }

        Mask? mask = node.Mask is { Enabled: true } m ? m : null;
        if (node.Graphic is { Enabled: true } graphic && (mask is null || mask.ShowMaskGraphic))
        {
            graphic.Draw(context, alpha);
        }

        if (node.Emitter is { Enabled: true } emitter)
        {
            emitter.Draw(context, alpha);
        }

        // The clip goes in after the node's own graphic and particles, so it cuts only the
        // children. UI y points up, so the window top comes from max.
        if (mask is not null)
        {
            var (min, max) = node.WorldBounds;
            var a = context.Screen.UiToWindow(min);
            var b = context.Screen.UiToWindow(max);
            context.Add(new DrawCommand { Kind = DrawKind.PushClip, Rect = new RectF(a.X, b.Y, b.X - a.X, a.Y - b.Y) });
        }

        IReadOnlyList<Node> children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Visit(children[i], canvasRoot, alpha);
        }

        // The early returns all come before the push, so each PushClip gets its PopClip.
        if (mask is not null)
        {
            context.Add(new DrawCommand { Kind = DrawKind.PopClip });
        }
    }
}
