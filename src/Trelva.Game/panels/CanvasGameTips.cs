using Trelva.Engine;
using Trelva.Engine.UI;
using Trelva.Game.UI;

namespace Trelva.Game.Panels;

/// <summary>The level-title screen shown for two seconds before each level.</summary>
public partial class CanvasGameTips : Behaviour
{
    public TextGameTips? textGameTips;

    /// <summary>Where the title's words go (the title view's own text when none is set).</summary>
    public Text? titleText;

    public void Display(string tips)
    {
        CanvasFade.FadeIn(Node);
        GetComponent<UiTint>()?.Apply();
        textGameTips?.Display();
        if ((titleText ?? textGameTips?.GetComponent<Text>()) is { } text)
        {
            text.Value = tips;
        }
    }

    public void Disappear()
    {
        CanvasFade.FadeOut(Node);
        textGameTips?.Disappear();
    }

    public void MoveBottomButton(float f) => textGameTips?.MoveBottomButton(f);

    public void ResetBottomButton(float f) => textGameTips?.ResetBottomButton(f);
}
