using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Scenes;
using Trelva.Engine.Backend;
using Trelva.Game.Shell;

namespace Trelva.Game.Scenes;

/// <summary>The developer test panel: a row of small buttons along the top edge, between the corner button and the gold counter (developer option only).</summary>
public static class DeveloperPanelView
{
    public const int Order = 500;

    public static Node Build(Scene scene, ControlMain main)
    {
        Node panel = ViewKit.Screen("CanvasTest", Order);
        (string Label, Action Click)[] buttons =
        [
            ("+100", main.ButtonTest1),
            ("Next", main.ButtonTest2),
            ("Test", main.ButtonTest3),
            ("Skip", main.ButtonTest4),
        ];
        var grey = new ColorF(0.25f, 0.25f, 0.3f, 0.85f);
        for (int i = 0; i < buttons.Length; i++)
        {
            float x = -95 + (i - 1.5f) * 135;
            ViewKit.Pill(panel, "ButtonTest" + (i + 1), new Vector2(0.5f, 1), new Vector2(x, -30), new Vector2(125, 48), grey, buttons[i].Label, 28)
                .OnClick.AddListener(buttons[i].Click);
        }

        main.canvasTest = panel;
        scene.Add(panel);
        return panel;
    }
}
