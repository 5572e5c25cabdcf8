using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.UI;
using Trelva.Game.Board;

namespace Trelva.Game.Session;

/// <summary>What the session drives of the word list above the board and the level-complete card under it.</summary>
public interface IWordListPanel
{
    Button? buttonNext { get; }

    Button? buttonCollect { get; }

    Button? buttonReward { get; }

    /// <summary>Lays out the slots of the level's words.</summary>
    void SetCompleteText(List<string> words);

    void ClearCompleteText();

    void ClearCompleteTextNow();

    /// <summary>The row of the word list that word <paramref name="no"/> of the level fills.</summary>
    int GetIndex(int no);

    /// <summary>Where each letter of word <paramref name="no"/> lands: the visible square of its slot.</summary>
    IReadOnlyList<Node> GetSlots(int no);

    void ShowButton(int no);

    void ShowCanRemove(int no);

    void HideCanRemove(int no);

    void HideAllCanRemove();

    void ShowCompleteWordHint(List<Word> words, int no, ref int magnifiterNo);

    void ShowCompleteWordHintWithoutAnimation(List<Word> words, int no, ref int magnifiterNo);

    void SetSelectText(string s);

    void HideSelectText();

    void HideSelectTextNow();

    Vector2 GetImageSelectPosition();

    void PlayAnimationVibration();

    void PlayAnimationShake();

    /// <summary>Shows what the released selection turned out to be.</summary>
    void MarkSelection(SelectionVerdict verdict);

    void HideTextLevel();

    void SetLevelUp(bool flag);

    /// <summary>Shows the level-complete card of the level just won.</summary>
    void ShowNext(int level);

    bool GetButtonNextInteractable();
}
