using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Backend;
using Trelva.Engine.UI;
using Trelva.Game.Panels;
using Trelva.Game.Shell;
using Trelva.Game.UI;

namespace Trelva.Game.Scenes;

/// <summary>
/// A message box: a full-screen canvas (not drawn until shown) with a white card that pops in, its header band in
/// the UI colour with a title, and a round close button. Screens put their content on <paramref name="body"/>.
/// </summary>
public static class MessageBoxView
{
    public static CanvasMessageMox Build(Node parent, string name, Vector2 cardSize, string titleKey, ColorF ui, out Node body, out Button close, ControlMain? main = null)
    {
        var root = new Node(name, parent);
        root.Stretch();
        root.AddComponent<Canvas>().SortingOrder = -1;
        PanelLook.StartHidden(root);
        root.AddComponent<CanvasAlpha>();
        Node card = PanelLook.CardWithHeader(root, "Box", new Vector2(0.5f, 0.5f), new Vector2(0, 60), cardSize, ui, out Node header, out Image[] band);
        root.AddComponent(new UiTint { controlMain = main, images = band.ToList() });
        card.LocalScale = Vector3.Zero;
        card.AddComponent<UIScale>();
        var title = new Node("Title", header);
        // Clear of the close button (96 wide, its centre 80 from the edge) on both sides, so the title stays centred.
        title.Stretch(PanelLook.CloseButtonClearance, 0, PanelLook.CloseButtonClearance, 0);
        PanelLook.HeaderLabel(title, titleKey, TypeScale.Heading, ColorF.White);
        close = PanelLook.RoundButton(header, "ButtonClose", new Vector2(1, 0.5f), new Vector2(-80, 0), 96, new ColorF(1, 1, 1, 0.25f), IconKind.Close);
        body = new Node("Body", card);
        body.Stretch(40, 40, 40, PanelLook.HeaderHeight + 20);
        return root.AddComponent(new CanvasMessageMox { box = card });
    }
}
