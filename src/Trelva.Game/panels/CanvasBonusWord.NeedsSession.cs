/*
 * Keeps the bonus words in a plain list that is filled and cleared, and fades the panel in;
 * progress, gold and MovePlane calls change nothing here.
 */
namespace Trelva.Game.Panels;

/// <summary>What the session controller calls on the bonus-words panel.</summary>
public partial class CanvasBonusWord
{
    public List<string> words = new();

    public void SetTextProgress(int count, int need)
    {
    }

    public void SetTextBonusGold(int gold)
    {
    }

    public void ClearTextBonusWords() => words.Clear();

    public void AddTextBonusWords(string word) => words.Add(word);

    public void MovePlane()
    {
    }

    public void Show() => Shell.CanvasFade.FadeIn(Node);
}
