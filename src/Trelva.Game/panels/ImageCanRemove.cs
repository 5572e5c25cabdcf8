using Trelva.Engine;
using Trelva.Engine.UI;
using Trelva.Game.UI;

namespace Trelva.Game.Panels;

/// <summary>The findable badge of one word of the list: a small dot that says the word can be found on the board now.</summary>
public partial class ImageCanRemove : Behaviour
{
    public string word = "";
    public Text? text;
    public UIAlpha? alpha;

    protected override void Awake() => alpha ??= Node.GetComponentInChildren<UIAlpha>(includeInactive: true);

    public void SetWord(string w) => word = w;

    public void Show() => alpha?.DisplayWithoutInteractable();

    public void Hide() => alpha?.DisappearWithoutInteractable();

    /// <summary>The word is found: its badge says nothing more.</summary>
    public void HideText()
    {
        if (text is not null)
        {
            text.Enabled = false;
        }

        Hide();
    }
}
