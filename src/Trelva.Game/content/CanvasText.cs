using Trelva.Engine;

namespace Trelva.Game.Content;

/// <summary>A screen's localised texts, refreshed together (after the language changes).</summary>
public sealed class CanvasText : Behaviour
{
    public List<Node> texts = new();

    public void RefreshTexts()
    {
        foreach (Node view in texts)
        {
            view.GetComponent<TextLocalization>()?.RefreshText();
        }
    }
}
