using System.Numerics;
using Trelva.Engine;
using Trelva.Game.Board;
using Trelva.Game.Online;
using Trelva.Game.Session.Tiles;

namespace Trelva.Game.Session;

// The magnifier, the complete-word hint, the shuffle, the reward video and gold tiles.
public partial class ControlGame
{
    /// <summary>
    /// Bounds the loop in CheckNowCanRemove, which would otherwise run on if no layout made the
    /// target findable.
    /// </summary>
    private const int MaxShufflesForTarget = 8;

    /// <summary>The word the next boost works on: the current target, or the best findable word (-1 when none).</summary>
    private int TargetIndex() => magnifiterNo >= 0 ? magnifiterNo : game?.GetCanRemoveCount() ?? -1;

    // A click counts at any moment of a level, its first drop included, except during a drag, an automatic removal
    // or a layout; with no board, or once it is won, there is nothing for a boost to work on.
    private bool BoostsBlocked => isOperate || isAutoMove || isAsync || game is null || isWin;

    // The hint and the magnifier also wait while no word is findable (the board is shuffled by itself then), so
    // that a boost is never paid for a mark it cannot make.
    public void OnClickButtonMagnifier()
    {
        if (BoostsBlocked || TargetIndex() < 0)
        {
            return;
        }

        if (!PayForBoost(BoostTable.Magnifier))
        {
            return;
        }

        ShowQuadMagnifier(wordsNo, TargetIndex());
        magnifiterCountSave++;
        controlSound.PlayHint();

        // When this mark completed the word it is already being removed: the stored target goes with it.
        GameSave(isAutoMove);
    }

    public void OnClickButtonHint()
    {
        if (BoostsBlocked || TargetIndex() < 0)
        {
            return;
        }

        if (!PayForBoost(BoostTable.Hint))
        {
            return;
        }

        canvasGameText.ShowCompleteWordHint(wordsNo, TargetIndex(), ref magnifiterNo);
        hintCountSave++;
        controlSound.PlayHintThunder();
        GameSave(isAutoMove);
    }

    public void OnClickButtonReset()
    {
        if (BoostsBlocked)
        {
            return;
        }

        if (!PayForBoost(BoostTable.Shuffle))
        {
            return;
        }

        GameReset();
        controlSound.PlayShuffleLetters();
    }

    public void OnClickButtonVideo()
    {
        if (isOperate)
        {
            return;
        }

        controlMain.PlaySoundClick();
        controlMain.ShowRewardVideo(1);
    }

    /// <summary>One unit of stock, else the price in gold; with neither, the shop opens and nothing is spent.</summary>
    private bool PayForBoost(Boost boost)
    {
        controlMain.PlaySoundClick();
        LogEvent(boost.TapEvent);
        int count = controlMain.GetBoostCount(boost);
        BoostButton? button = boostButtons.GetValueOrDefault(boost);
        if (count > 0)
        {
            controlMain.SetBoostCount(boost, count - 1);
            button?.SetCount(count - 1);
            return true;
        }

        int price = boost.Price();
        if (controlMain.gold < price)
        {
            controlMain.canvasPrevious = canvasGame?.Node;
            if (boost.SavesBeforeShop)
            {
                GameSave(false);
            }

            controlMain.ShowCanvasShop(shortOfGold: true);
            return false;
        }

        controlMain.Pay(price);
        return true;
    }

    /// <summary>Marks the next letter of the target word; the last mark removes the word.</summary>
    public void ShowQuadMagnifier(List<Word> list, int no) => MarkNextLetter(list, no, animate: true);

    /// <summary>
    /// Leaves out the sparkle and MarkNextLetter's own saves; a GameReset needed on the way still
    /// saves.
    /// </summary>
    public void ShowQuadMagnifierWithoutAnimation(List<Word> list, int no) => MarkNextLetter(list, no, animate: false);

    private void MarkNextLetter(List<Word> list, int no, bool animate)
    {
        if (game is null)
        {
            return;
        }

        if (magnifiterNo == -1)
        {
            if (no < 0 || no >= list.Count)
            {
                return;
            }

            magnifiterNo = list[no].no;
        }

        magnifiterCount++;
        List<Point> run = game.GetCanRemovePoints(magnifiterNo);
        if (run.Count == 0)
        {
            // The target is not readable on the board as it stands: lay it out so that it is.
            GameReset();
            run = game.GetCanRemovePoints(magnifiterNo);
            if (run.Count == 0)
            {
                magnifiterCount--;
                return;
            }
        }

        if (magnifiterCount < run.Count && QuadAt(run[magnifiterCount]) is { } quad)
        {
            quad.SetHint();
            if (animate)
            {
                Vector2 at = quad.Node.WorldPosition;
                PlayItemAnimation(at.X, at.Y, 0, quad.QuadSize.X);
            }
        }

        if (WordLength(magnifiterNo) > magnifiterCount + 1)
        {
            if (animate)
            {
                GameSave(false);
            }

            return;
        }

        start = run[0];
        end = run[^1];
        isAutoMove = true;
        game.ClearStartAndEnd();
        game.GetStartAndEnd(start, end);
        game.CheckRemoveWord(magnifiterNo);
        ResetQuadsData();
        game.RemoveWord();

        // The removal used a selection no touch made, and no release will clear it: it goes now, before the save.
        game.ClearStartAndEnd();
        Invoke(MagnifiterRemove, 0.5f);
        if (animate)
        {
            GameSave(true);
        }
    }

    private int WordLength(int no)
    {
        foreach (Word w in wordsNo)
        {
            if (w.no == no)
            {
                return w.word.Length;
            }
        }

        return 0;
    }

    /// <summary>Ends an automatic removal: the word's tiles fly to the list, gravity follows.</summary>
    public void MagnifiterRemove()
    {
        if (game is null)
        {
            isAutoMove = false;
            return;
        }

        // Kept in a local because ClearQuadMagnifiter sets the field to -1 before the work is
        // done.
        int no = magnifiterNo;
        RemoveQuads(no);
        ShowCanRemove(0.2f, no);
        ClearQuadMagnifiter();
        ApplyGravity();
        // Outlasts the sideways gravity step, which ApplyGravity may put off by 0.5 seconds.
        Invoke(ClearAutoMove, 1.5f);
        ResetShadow();
    }

    public void ClearAutoMove() => isAutoMove = false;

    /// <summary>The complete-word hint revealed the last letter: mark every letter, which removes the word.</summary>
    public void HintRemove()
    {
        if (game is null)
        {
            return;
        }

        int n = game.GetCanRemoveCount();
        if (magnifiterNo == -1)
        {
            magnifiterNo = n;
        }

        if (magnifiterNo < 0)
        {
            return;
        }

        // Starts again from the first letter, so letters that were already marked are simply
        // marked again. The mark of the last letter sets isAutoMove, which ends the loop.
        magnifiterCount = -1;
        int length = WordLength(magnifiterNo);
        while (magnifiterNo >= 0 && magnifiterCount + 1 < length && !isAutoMove)
        {
            ShowQuadMagnifier(wordsNo, n);
        }
    }

    public void ClearQuadMagnifiter()
    {
        foreach (ImageQuad quad in quads)
        {
            if (quad.isCanOp)
            {
                quad.SetNormal();
            }
        }

        magnifiterCountSave = 0;
        hintCountSave = 0;
        magnifiterNo = -1;
        magnifiterCount = -1;
        start = null;
        end = null;
    }

    /// <summary>After the board changed: the target's revealed letters are marked again where they now stand.</summary>
    public void RefreshShowQuadMagnifier()
    {
        if (magnifiterNo < 0 || game is null)
        {
            return;
        }

        foreach (ImageQuad quad in quads)
        {
            if (quad.isCanOp)
            {
                quad.SetNormal();
            }
        }

        List<Point> run = game.GetCanRemovePoints(magnifiterNo);
        // Capped at the last cell of the run; an empty run gives -1 and marks nothing.
        for (int k = Math.Min(magnifiterCount, run.Count - 1); k >= 0; k--)
        {
            QuadAt(run[k])?.SetHint();
        }
    }

    /// <summary>Keeps the target word findable once gravity has settled, shuffling until it is.</summary>
    public void CheckNowCanRemove()
    {
        if (magnifiterNo < 0 || game is null)
        {
            return;
        }

        for (int k = 0; k < MaxShufflesForTarget && !IsFindableWhenSettled(magnifiterNo); k++)
        {
            GameReset();
        }
    }

    private bool IsFindableWhenSettled(int no)
    {
        // Asks a settled copy, since the board may still wait for its sideways move. Word numbers
        // index the flags, and a number past their end counts as not findable.
        bool[] flags = GetGameNextStatus().FindCanRemove();
        return no < flags.Length && flags[no];
    }

    /// <summary>The shuffle: the remaining words laid out anew, tiles swirl to their new cells.</summary>
    public void GameReset()
    {
        if (game is null)
        {
            return;
        }

        CancelInvoke(nameof(GameHorizontalMove));
        WaitForPreparation(); // the layout is not used by two threads at once
        isAsync = true;
        try
        {
            game.ClearStartAndEnd();
            gameReset = layout.AsyncReset(game, magnifiterNo);
            game = gameReset;
        }
        finally
        {
            isAsync = false;
        }

        isStart = true;
        canvasQuadOffset = size.X * 0.5f * game.GetHorizontalOffset();
        ResetMoveQuads();
        ShowCanRemove(0.2f, -1);
        RefreshShowQuadMagnifier();
        GameSave(false);
        ResetShadow();
        Invoke(ResetShadow, 0.2f);
    }

    private void ResetMoveQuads()
    {
        var gold = new Dictionary<Point, bool>();
        ForEachLetter((cell, quad) =>
        {
            quad.SetHorizontalOffset(canvasQuadOffset);
            quad.SetDataPosition(cell, false);
            quad.CalculateTargetPosition();
            quad.ResetMove();
            if (quad.IsGoldQuad)
            {
                gold[cell] = true;
            }
        });
        if (goldQuadList.Count > 0)
        {
            goldQuadList = gold;
        }
    }

    /// <summary>How many letters of a word its meaning box may show.</summary>
    public int GetWordShowLength(string word)
    {
        if (game is null || !game.wordsCount.Exists(w => w.word == word))
        {
            return word.Length;
        }

        // Asking for a length can therefore choose the target as a side effect. The target then
        // shows as many letters as the larger of the two boost counters, and other words still in
        // play show none.
        if (magnifiterNo == -1)
        {
            int best = game.GetCanRemoveCount();
            if (best >= 0 && best < wordsNo.Count)
            {
                magnifiterNo = wordsNo[best].no;
            }
        }

        Word? target = game.words.Find(w => w.no == magnifiterNo);
        return target is not null && target.word == word ? Math.Max(magnifiterCountSave, hintCountSave) : 0;
    }

    /// <summary>The sparkle at a revealed letter.</summary>
    public void PlayItemAnimation(float x, float y, float z, float length)
    {
        if (preItem is null || canvasAnimation2 is null)
        {
            return;
        }

        Node item = preItem.Instantiate(canvasAnimation2);
        item.WorldPosition = new Vector2(x, y);
        item.SetActive(true);
        item.GetComponent<ImageItem>()?.Play(length / 50f);
    }

    /// <summary>Marks four to six tiles as gold, one per word while words remain.</summary>
    public void RandomGoldQuad()
    {
        goldQuadList.Clear();
        var random = new Random(DateTime.Now.Millisecond);
        double v = random.NextDouble();
        // A draw of 0.5 gives five tiles. The attempts are limited to 101, so fewer may be chosen.
        int wanted = v < 0.33 ? 4 : v < 0.66 ? 5 : 6;
        var unused = new HashSet<int>(wordsNo.ConvertAll(w => w.no));
        int chosen = 0;
        for (int attempt = 0; attempt < 101 && chosen < wanted && quads.Count > 0; attempt++)
        {
            ImageQuad quad = quads[random.Next(quads.Count)];
            if (!quad.isCanOp)
            {
                continue;
            }

            Point cell = quad.dataPosition;
            if (unused.Count > 0)
            {
                // Removing the number uses the word up: with three words, the first three gold
                // tiles fall on different words, and later ones may fall on any tile not yet gold.
                if (!unused.Remove(quad.no))
                {
                    continue;
                }

                if (goldQuadList.ContainsKey(cell))
                {
                    continue;
                }
            }
            else if (goldQuadList.ContainsKey(cell))
            {
                continue;
            }

            goldQuadList[cell] = true;
            quad.IsGoldQuad = true;
            chosen++;
        }
    }
}
