using Trelva.Engine.Backend;

namespace Trelva.Engine.Raylib.Tests.Scenes;

/// <summary>
/// A card with a shadow and a label moving across the window over a still scene: a full-window picture, every
/// primitive of <see cref="PrimitiveScene"/> and a masked panel. The picture's tint changes at <see cref="ChangeAt"/>.
/// </summary>
public static class LayerMotionScene
{
    public const int Frames = 40;
    public const int ChangeAt = 20;

    public static DrawList Build(int frame)
    {
        DrawList list = new() { ClearColor = PrimitiveScene.Background };
        ColorF tint = frame < ChangeAt ? ColorF.White : ColorF.FromRgb(0xFFC0A0);
        list.Add(new DrawCommand { Kind = DrawKind.Texture, Rect = new RectF(0, 0, 540, 960), Color = tint.WithAlpha(0.35f), Texture = PrimitiveScene.Checker });
        foreach (DrawCommand command in PrimitiveScene.Build().Commands)
        {
            list.Add(command);
        }

        var card = new RectF(20 + frame * 9, 880, 140, 60);
        list.Add(new DrawCommand { Kind = DrawKind.Shadow, Rect = card with { Y = card.Y + 6 }, Color = new ColorF(0, 0, 0, 0.4f), Radius = 16, Width = 12 });
        list.Add(new DrawCommand { Kind = DrawKind.Box, Rect = card, Color = PrimitiveScene.Purple.WithAlpha(0.85f), Radius = 16 });
        list.Add(new DrawCommand { Kind = DrawKind.Text, Rect = card, Color = ColorF.White, Text = $"#{frame}", FontSize = 30, Bold = true, Align = TextAlign.Center });
        return list;
    }
}
