using Trelva.Engine;
using Trelva.Engine.UI;

namespace Trelva.Game.Panels;

/// <summary>One word of a list (the bonus words): its label; a press clicks and opens the word box for it.</summary>
public partial class ButtonTextWord : Behaviour
{
    public IPanelHost? controlMain;
    public Text? TextWord;
    public string word = "";

    protected override void Awake()
    {
        TextWord ??= Node.GetComponentInChildren<Text>(includeInactive: true);
        GetComponent<Button>()?.OnClick.AddListener(Pressed);
    }

    public void SetWord(string s)
    {
        word = s;
        if (TextWord is not null)
        {
            TextWord.Value = s;
        }
    }

    public void ShowCanvasWord() => controlMain?.ShowCanvasWord(word);

    private void Pressed()
    {
        controlMain?.PlaySoundClick();
        ShowCanvasWord();
    }
}
