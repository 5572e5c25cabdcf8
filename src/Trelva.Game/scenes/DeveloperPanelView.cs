using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Scenes;
using Trelva.Engine.Backend;
using Trelva.Game.Shell;

namespace Trelva.Game.Scenes;

/// <summary>The developer test panel: a row of small buttons along the bottom edge (developer option only).</summary>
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
            float x = -390 + i * 150;
            ViewKit.Pill(panel, "ButtonTest" + (i + 1), new Vector2(0.5f, 0), new Vector2(x, 40), new Vector2(140, 60), grey, buttons[i].Label, 30)
                .OnClick.AddListener(buttons[i].Click);
        }

        main.canvasTest = panel;
        scene.Add(panel);
        return panel;
    }
}
