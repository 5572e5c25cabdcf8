using Trelva.Engine;
using Trelva.Engine.UI;

namespace Trelva.Game.Panels;

/// <summary>A word label that can open the word box for its word.</summary>
public partial class TextWordButton : Behaviour
{
    public IPanelHost? controlMain;
    public string word = "";

    public void SetWord(string s)
    {
        word = s;
        if (GetComponent<Text>() is { } text)
        {
            text.Value = s;
        }
    }

    public void ShowCanvasWord() => controlMain?.ShowCanvasWord(word);
}
