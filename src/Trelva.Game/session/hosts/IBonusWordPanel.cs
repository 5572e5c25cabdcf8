namespace Trelva.Game.Session;

/// <summary>The panel that lists the bonus words found and the gold they have earned.</summary>
public interface IBonusWordPanel
{
    void SetTextProgress(int i, int j);

    void SetTextBonusGold(int gold);

    void ClearTextBonusWords();

    void AddTextBonusWords(string word);

    void MovePlane();

    void Show();
}
