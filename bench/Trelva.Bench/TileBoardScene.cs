using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Backend;
using Trelva.Engine.Scenes;
using Trelva.Engine.UI;
using Trelva.Game.UI;

namespace Trelva.Bench;

/// <summary>
/// The measured scene: a board of 120 letter tiles with soft shadows whose letters keep fading in and out.
/// The headless benchmark and the window report run the same scene.
/// </summary>
public static class TileBoardScene
{
    public const int Columns = 10;
    public const int Rows = 12;

    public static void Build(Scene scene)
    {
        Node canvas = scene.CreateCanvas("Board", 3);
        const float side = 96;
        for (int i = 0; i < Columns * Rows; i++)
        {
            int row = i / Columns;
            int column = i % Columns;
            var tile = new Node("Tile" + i, canvas)
            {
                SizeDelta = new Vector2(side, side),
                AnchoredPosition = new Vector2((column - (Columns - 1) / 2f) * (side + 6), (row - (Rows - 1) / 2f) * (side + 6)),
            };
            tile.AddComponent(new Image { Color = ColorF.FromRgb(0x4A90E2), CornerRadius = side * 0.18f, Shadow = true });
            var letter = new Node("Letter", tile);
            letter.Stretch();
            letter.AddComponent(new Text { Value = ((char)('A' + i % 26)).ToString(), FontSize = side * 0.62f, Bold = true, Color = ColorF.White, Wrap = false });
            letter.AddComponent<TextAlpha>();
        }

        canvas.AddComponent<FadeDriver>();
    }

    /// <summary>Flips every letter's fade target twice a second, so the texts are always fading.</summary>
    private sealed class FadeDriver : Behaviour
    {
        private readonly List<TextAlpha> fades = new();

        protected override void Start() => Node.GetComponentsInChildren(into: fades);

        protected override void Update()
        {
            if (Time.FrameCount % 30 != 0)
            {
                return;
            }

            bool show = Time.FrameCount / 30 % 2 == 0;
            foreach (TextAlpha fade in fades)
            {
                fade.SetTargetAlpha(show ? 1 : 0.2f);
            }
        }
    }
}
