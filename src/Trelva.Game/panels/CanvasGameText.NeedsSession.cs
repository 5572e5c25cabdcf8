/*
 * Counts how many characters of each answer the hints have revealed and tells the session when a
 * word is complete. Both hint methods go through Reveal, which keeps its counts by word index;
 * setting or clearing the words resets them.
 */
using System.Numerics;
using Trelva.Engine.UI;
using Trelva.Game.Board;
using Trelva.Game.Session;

namespace Trelva.Game.Panels;

/// <summary>What the session controller calls on the word-list panel.</summary>
public partial class CanvasGameText
{
    public ControlGame? controlGame;
    public Button? buttonNext;
    public Button? buttonCollect;
    public bool isLevelUp;
    private readonly Dictionary<int, int> revealed = new();
    private readonly List<List<ImageComplete>> images = new();
    private List<string> completes = new();

    public void SetCompleteText(List<string> words)
    {
        // A copy, so that clearing it later does not empty the caller's list.
        completes = new List<string>(words);
        revealed.Clear();
    }

    /// <summary>
    /// A valid index gives the live list; one out of range gives a new empty list, so callers can
    /// loop without a check.
    /// </summary>
    public List<ImageComplete> GetImages(int no) => no >= 0 && no < images.Count ? images[no] : new List<ImageComplete>();

    public void ShowButton(int no)
    {
    }

    public void ShowCanRemove(int no)
    {
    }

    public void HideCanRemove(int no)
    {
    }

    public void HideAllCanRemove()
    {
    }

    public void SetSelectText(string s)
    {
    }

    public void HideSelectText()
    {
    }

    public void HideSelectTextNow()
    {
    }

    public void PlayAnimationVibration()
    {
    }

    public void PlayAnimationShake()
    {
    }

    public void ClearCompleteText() => ClearCompleteTextNow();

    public void ClearCompleteTextNow()
    {
        completes.Clear();
        revealed.Clear();
    }

    public void HideTextLevel()
    {
    }

    public void ShowNext(int level)
    {
    }

    public Vector2 GetImageSelectPosition() => new(0, -430);

    public void ShowCompleteWordHint(List<Word> words, int no, ref int magnifiterNo) => Reveal(words, no, ref magnifiterNo);

    public void ShowCompleteWordHintWithoutAnimation(List<Word> words, int no, ref int magnifiterNo) => Reveal(words, no, ref magnifiterNo);

    /// <summary>
    /// Reveals one more character. A magnifiterNo of -1 means no word is chosen yet: no is written
    /// back through it, so the next hint continues with the same word.
    /// </summary>
    private void Reveal(List<Word> words, int no, ref int magnifiterNo)
    {
        if (magnifiterNo == -1)
        {
            magnifiterNo = no;
        }

        if (magnifiterNo < 0 || magnifiterNo >= words.Count)
        {
            return;
        }

        int shown = revealed.GetValueOrDefault(magnifiterNo);
        int length = words[magnifiterNo].word.Length;
        if (shown >= length)
        {
            return;
        }

        // A three-letter word counts 1, 2, 3 and calls HintRemove on the third hint only; a fourth
        // returns above.
        revealed[magnifiterNo] = ++shown;
        if (shown == length)
        {
            controlGame?.HintRemove();
        }
    }
}
