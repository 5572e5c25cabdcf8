namespace Trelva.Game.Board;

public sealed partial class GameCore
{
    /// <summary>Start columns for a horizontal word of <paramref name="length"/> letters in row <paramref name="i"/>.</summary>
    public List<int> GetInsertHorizontalJs(int length, int i) => FillInsertHorizontalJs(length, i, new List<int>());

    /// <summary>The given columns, in order, that have at least <paramref name="length"/> empty cells.</summary>
    public List<int> GetInsertVerticalWithMoveUpJs(int length, List<int> columns) =>
        FillInsertVerticalWithMoveUpJs(length, columns, new List<int>());

    /// <summary>Rows of column <paramref name="j"/> under whose letter a word can slide in, from the bottom up.</summary>
    public List<int> GetInsertVerticalWithMoveUpIs(int length, int j) =>
        FillInsertVerticalWithMoveUpIs(length, j, new List<int>());

    /// <summary>Start rows for a vertical word in column <paramref name="j"/>: on top of its letters, or pushing the grid aside.</summary>
    public List<int> GetInsertVerticalIs(int length, int j) => FillInsertVerticalIs(length, j, new List<int>());

    /// <summary>False when cell (i, j) belongs to a complete horizontal word lying in row i: nothing goes straight on top of one.</summary>
    public bool CheckNextRow(int i, int j)
    {
        int no = data[i, j].no;
        int left = j;
        int right = j;
        while (left > 0 && data[i, left - 1].no == no)
        {
            left--;
        }

        while (right < dataWidth - 1 && data[i, right + 1].no == no)
        {
            right++;
        }

        int run = right - left + 1;
        foreach (Word w in words)
        {
            if (w.no == no && w.word.Length == run)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>True when a vertical word at rows y .. y + length - 1 of column j leaves the grid standing.</summary>
    public bool CheckInsertVerticalStart(int y, int j, int length)
    {
        int e = y + length;
        if (e == dataHeight || data[e - 1, j].IsEmpty)
        {
            return true;
        }

        int k = j - 1;
        while (k >= 0 && !data[e - 1, k].IsEmpty)
        {
            k--;
        }

        if (k < 0 || data[e, k].IsEmpty)
        {
            return false;
        }

        for (int r = y; r < e; r++)
        {
            for (int c = j; c >= 0 && !data[r, c].IsEmpty; c--)
            {
                for (int w = e; w < dataHeight; w++)
                {
                    if (data[r + 1, c].no == data[w, c].no || (c > 0 && data[r, c].no == data[w, c - 1].no))
                    {
                        return false;
                    }
                }
            }
        }

        return true;
    }

    private List<int> FillInsertHorizontalJs(int length, int i, List<int> list)
    {
        list.Clear();
        int width = dataWidth;
        if (length <= 0 || length > width)
        {
            return list;
        }

        if (i == dataHeight - 1)
        {
            int count = 0;
            int first = -1;
            for (int c = 0; c < width; c++)
            {
                if (!data[i, c].IsEmpty)
                {
                    count++;
                    if (first < 0)
                    {
                        first = c;
                    }
                }
            }

            if (count == 0)
            {
                list.Add((width - length + 1) / 2);
                return list;
            }

            int to = Math.Min(first + count, width - length);
            for (int c = Math.Max(first - length, 0); c <= to; c++)
            {
                if (TopCellsEmpty(c, length))
                {
                    list.Add(c);
                }
            }

            return list;
        }

        // Which columns of this row can carry a letter; a start column needs a whole window of them.
        if (columnOkScratch.Length < width)
        {
            columnOkScratch = new bool[width];
        }

        bool[] ok = columnOkScratch;
        for (int m = 0; m < width; m++)
        {
            ok[m] = data[0, m].IsEmpty && !data[i + 1, m].IsEmpty && CheckNextRow(i + 1, m);
        }

        int okRun = 0;
        for (int m = 0; m < width; m++)
        {
            okRun = ok[m] ? okRun + 1 : 0;
            if (okRun >= length)
            {
                list.Add(m - length + 1);
            }
        }

        return list;
    }

    private bool TopCellsEmpty(int c, int length)
    {
        for (int m = c; m < c + length; m++)
        {
            if (!data[0, m].IsEmpty)
            {
                return false;
            }
        }

        return true;
    }

    private List<int> FillInsertVerticalWithMoveUpJs(int length, List<int> columns, List<int> list)
    {
        list.Clear();
        foreach (int c in columns)
        {
            if (EmptyCellsInColumn(c) >= length)
            {
                list.Add(c);
            }
        }

        return list;
    }

    private List<int> FillInsertVerticalWithMoveUpIs(int length, int j, List<int> list)
    {
        list.Clear();
        if (EmptyCellsInColumn(j) < length)
        {
            return list;
        }

        for (int r = dataHeight - 1; r >= 0; r--)
        {
            if (!data[r, j].IsEmpty)
            {
                list.Add(r);
            }
        }

        return list;
    }

    private List<int> FillInsertVerticalIs(int length, int j, List<int> list)
    {
        list.Clear();
        int height = dataHeight;
        if (length <= 0 || length > height)
        {
            return list;
        }

        int top = -1;
        for (int r = 0; r < height; r++)
        {
            if (!data[r, j].IsEmpty)
            {
                top = r;
                break;
            }
        }

        int a = top < 0 ? 0 : Math.Max(top - length, 0);
        int first = data[height - 1, j].IsEmpty ? height - length : a;
        for (int y = first; y + length - 1 <= height - 1; y++)
        {
            if (FirstColumnEmpty(y, length) && CheckInsertVerticalStart(y, j, length))
            {
                list.Add(y);
            }
        }

        return list;
    }

    private bool FirstColumnEmpty(int y, int length)
    {
        for (int r = y; r < y + length; r++)
        {
            if (!data[r, 0].IsEmpty)
            {
                return false;
            }
        }

        return true;
    }

    private int EmptyCellsInColumn(int c)
    {
        int empty = 0;
        for (int r = 0; r < dataHeight; r++)
        {
            if (data[r, c].IsEmpty)
            {
                empty++;
            }
        }

        return empty;
    }
}
