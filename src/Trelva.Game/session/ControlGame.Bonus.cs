/*
 * Counts bonus words, pays gold once enough are in, and keeps the progress in the save. BonusWord
 * takes a word: a repeat only shakes, a new one joins the list and goes through SetTextBonusCount,
 * which also decides the payout. A payout changes and saves count, reward and need at once, while
 * its coins follow through delayed calls that end in SetTextBonusCount again. Winning a level
 * empties the word list but leaves count, need and reward.
 */
using System.Numerics;
using Trelva.Game.Board;
using Trelva.Game.Session.Tiles;

namespace Trelva.Game.Session;

// Bonus words: detection on release, counters and their files, the coin reward.
public partial class ControlGame
{
    public const string BonusCountFile = SessionSave.BonusCountFile;
    public const string BonusNeedFile = SessionSave.BonusNeedFile;
    public const string BonusGoldFile = SessionSave.BonusGoldFile;
    public const string BonusWordsFile = SessionSave.BonusWordsFile;
    public const int DefaultBonusNeed = SessionSave.DefaultBonusNeed;
    public const int DefaultBonusGold = SessionSave.DefaultBonusGold;

    public List<string> listBonusWords = new();
    public int bonusWordsCount;
    public int bonusNeedCount = DefaultBonusNeed;
    /// <summary>
    /// Reward of the next payout. It is raised as soon as a payout is due, before the coins fly, so
    /// InstantiateGold has to take the raise off again.
    /// </summary>
    public int bonusGold = DefaultBonusGold;
    /// <summary>
    /// Coins still to launch: set to 5 before InstantiateGold, whose loop counts it down to 0.
    /// </summary>
    public int goldsCount;

    public bool CompareListBonusWords(string word) => listBonusWords.Contains(word);

    private void BonusWord(string text, List<Point> points)
    {
        if (CompareListBonusWords(text))
        {
            canvasGameText.MarkSelection(SelectionVerdict.AlreadyFound);
            buttonBonusWord?.PlayAnimation();
            controlSound.PlaySoundShake();
            SelectShake(points);
            canvasGameText.PlayAnimationShake();
            return;
        }

        canvasGameText.MarkSelection(SelectionVerdict.Bonus);
        bonusWordsCount++;
        listBonusWords.Add(text);
        SetTextBonusCount();
        controlSound.PlaySoundFound();
        // Saved after SetTextBonusCount, which may have reset the count: with a need of 5, the
        // fifth word stores 0 here, not 5.
        SaveBonusWordsCount(bonusWordsCount);
        SaveListBonusWords();
        CollectSelectQuad(points);
    }

    /// <summary>Shows the progress and, when enough bonus words are in, pays the reward.</summary>
    public void SetTextBonusCount()
    {
        canvasBonusWord.SetTextProgress(bonusWordsCount, bonusNeedCount);
        if (bonusWordsCount != 0)
        {
            buttonBonusWord?.SetTarget(bonusWordsCount, bonusNeedCount);
            buttonBounsWord2?.SetTarget(bonusWordsCount, bonusNeedCount);
        }
        else
        {
            buttonBonusWord?.SetAmount(bonusWordsCount, bonusNeedCount);
            buttonBounsWord2?.SetAmount(bonusWordsCount, bonusNeedCount);
        }

        if (bonusWordsCount < bonusNeedCount)
        {
            return;
        }

        // The button stays disabled until PlayAnimationBonusWords enables it two seconds later.
        SetButtonInteractable(buttonBonusWord?.Node, false);
        Invoke(PlayAnimationBonus, 1f);
        Invoke(PlayAnimationBonusWords, 2f);
        // The texts above were set before this reset, so the full progress stays on show until the
        // delayed refresh.
        bonusWordsCount = 0;
        SaveBonusWordsCount(bonusWordsCount);
        bonusGold += 5;
        SaveBonusGold(bonusGold);
        // A need of 5 doubles, any other grows by 10: 5, 10, 20, 30.
        bonusNeedCount += bonusNeedCount == 5 ? 5 : 10;
        SaveBonusNeedCount(bonusNeedCount);
    }

    public void PlayAnimationBonus()
    {
        buttonBonusWord?.PlayAnimationBonus();
        controlSound.PlayBonusFull();
    }

    public void PlayAnimationBonusWords()
    {
        goldsCount = 5;
        InstantiateGold();
        SetButtonInteractable(buttonBonusWord?.Node, true);
        canvasBonusWord.SetTextBonusGold(bonusGold);
        // Draws the new progress against the raised need, half a second after the coins are
        // launched.
        Invoke(SetTextBonusCount, 0.5f);
    }

    /// <summary>Five coins fly from the bonus button to the gold counter, each carrying a fifth of the reward just earned.</summary>
    public void InstantiateGold()
    {
        Vector2 from = buttonBonusWord?.Node.WorldPosition ?? Vector2.Zero;
        if (canvasAnimation2 is not null && buttonBonusWord?.Node.Parent is { } bonusGroup)
        {
            canvasAnimation2.WorldPosition = bonusGroup.WorldPosition;
        }

        // bonusGold already holds the next reward, so the 5 just added comes off first: a reward
        // of 25 now reads 30, and (30 - 5) / 5 gives 5 per coin.
        int share = (bonusGold - 5) / 5;
        while (goldsCount > 0)
        {
            // The last argument falls from 0.5 to 0.1 as the count runs down, so the coins are
            // staggered.
            controlMain.InstantiateGold(from, share, 1f, goldsCount * 0.1f);
            goldsCount--;
        }
    }

    /// <summary>The selected letters fly to the bonus button; the tiles stay.</summary>
    public void CollectSelectQuad(List<Point> points)
    {
        Vector2 target = buttonBonusWord?.Node.WorldPosition ?? Vector2.Zero;
        for (int k = 0; k < points.Count; k++)
        {
            QuadAt(points[k])?.MoveTextBonus(k, target.X, target.Y, 0);
        }
    }

    public void SelectShake(List<Point> points)
    {
        foreach (Point p in points)
        {
            QuadAt(p)?.SetModeShake();
        }
    }

    public void OnClickButtonBonus()
    {
        if (isOperate)
        {
            return;
        }

        controlMain.PlaySoundClick();
        // Emptied and refilled from the list on each opening, otherwise the words would be listed
        // twice.
        canvasBonusWord.ClearTextBonusWords();
        foreach (string w in listBonusWords)
        {
            canvasBonusWord.AddTextBonusWords(w);
        }

        canvasBonusWord.MovePlane();
        canvasBonusWord.Show();

        isShowBonus = true;
    }

    private void LoadBonusState()
    {
        bonusWordsCount = LoadBonusWordsCount();
        bonusNeedCount = LoadBonusNeedCount();
        bonusGold = LoadBonusGold();
        canvasBonusWord.SetTextBonusGold(bonusGold);
        listBonusWords = LoadListBonusWords();
        // Comes last because it compares the count with the need and may pay out at once, changing
        // and saving the values loaded above.
        SetTextBonusCount();
    }

    /// <summary>
    /// Called when a level is won, so a word found in one level can count again in the next; the
    /// emptied list is saved too.
    /// </summary>
    private void ClearBonusWordsOfLevel()
    {
        listBonusWords.Clear();
        canvasBonusWord.ClearTextBonusWords();
        SaveListBonusWords();
    }

    public void SaveBonusWordsCount(int n) => Saved.SaveBonusCount(n);

    public int LoadBonusWordsCount() => Saved.LoadBonusCount();

    public void SaveBonusNeedCount(int n) => Saved.SaveBonusNeed(n);

    public int LoadBonusNeedCount() => Saved.LoadBonusNeed();

    public void SaveBonusGold(int n) => Saved.SaveBonusGold(n);

    public int LoadBonusGold() => Saved.LoadBonusGold();

    public void SaveListBonusWords() => Saved.SaveBonusWords(listBonusWords);

    public List<string> LoadListBonusWords() => Saved.LoadBonusWords();
}
