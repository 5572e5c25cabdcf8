using System.Text;

namespace Trelva.Game.Board;

public sealed partial class GameCore
{
    /// <summary>
    /// Moves labels so that the selected cells carry word <paramref name="no"/>: the player may have spelled it with
    /// equal letters that the layout gave to other words. Expects a selection that spells the word.
    /// </summary>
    public void CheckRemoveWord(int no)
    {
        SelectionWalk(out int i, out int j, out int di, out int dj, out int count);
        for (int k = 0; k < count; k++, i += di, j += dj)
        {
            Status cell = data[i, j];
            if (cell.no != no || cell.l != k)
            {
                SearchAndSwap(i, j, no, k);
            }
        }
    }

    /// <summary>Exchanges labels between (i, j) and the first cell, in reading order, labelled (no, l).</summary>
    public void SearchAndSwap(int i, int j, int no, int l)
    {
        for (int r = 0; r < dataHeight; r++)
        {
            for (int c = 0; c < dataWidth; c++)
            {
                Status cell = data[r, c];
                if (cell.no == no && cell.l == l)
                {
                    SwapDataStatus(i, j, r, c);
                    return;
                }
            }
        }

        throw new InvalidOperationException("E");
    }

    /// <summary>Empties the selected cells and takes the matching word (the last one of that text) out of <see cref="wordsCount"/>.</summary>
    public void RemoveWord()
    {
        SelectionWalk(out int i, out int j, out int di, out int dj, out int count);
        var text = new StringBuilder(count);
        for (int k = 0; k < count; k++, i += di, j += dj)
        {
            text.Append(data[i, j].c);
            data[i, j].Clear();
        }

        string removed = text.ToString();
        for (int k = wordsCount.Count - 1; k >= 0; k--)
        {
            if (wordsCount[k].word == removed)
            {
                wordsCount.RemoveAt(k);
                return;
            }
        }
    }

    public bool IsWin() => wordsCount.Count == 0;

    public bool IsRemoved(string w)
    {
        foreach (Word remaining in wordsCount)
        {
            if (remaining.word == w)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The number of the word with text <paramref name="w"/> (the last such), or -1.</summary>
    public int GetWordNo(string w)
    {
        int found = -1;
        foreach (Word candidate in words)
        {
            if (candidate.word == w)
            {
                found = candidate.no;
            }
        }

        return found;
    }

    /// <summary>The walk from <see cref="start"/> to <see cref="end"/>: along the row when both lie in one row, else along the column.</summary>
    private void SelectionWalk(out int i, out int j, out int di, out int dj, out int count)
    {
        Point first = start ?? throw new InvalidOperationException("There is no selection.");
        Point last = end ?? throw new InvalidOperationException("There is no selection.");
        i = first.i;
        j = first.j;
        if (first.i == last.i)
        {
            di = 0;
            dj = first.j < last.j ? 1 : -1;
            count = Math.Abs(last.j - first.j) + 1;
        }
        else
        {
            di = first.i < last.i ? 1 : -1;
            dj = 0;
            count = Math.Abs(last.i - first.i) + 1;
        }
    }
}
