/*
 * Finds the places where a word could go into the letter grid, without changing the grid. The
 * public methods copy the live grid into the probe buffer and return a new list; the private Fill
 * methods do the work on whichever buffer they are given, so the placement search runs the same
 * rules on its working grid. Row 0 is the top and dataHeight - 1 the bottom, and cell (r, c) sits
 * at r * dataWidth + c. An empty list means that there is no place.
 */
namespace Trelva.Game.Board;

public sealed partial class GameCore
{
    /// <summary>Start columns for a horizontal word of <paramref name="length"/> letters in row <paramref name="i"/>.</summary>
    public List<int> GetInsertHorizontalJs(int length, int i) =>
        FillInsertHorizontalJs(Probe(), length, i, new List<int>());

    /// <summary>The given columns, in order, that have at least <paramref name="length"/> empty cells.</summary>
    public List<int> GetInsertVerticalWithMoveUpJs(int length, List<int> columns) =>
        FillInsertVerticalWithMoveUpJs(Probe(), length, columns, new List<int>());

    /// <summary>Rows of column <paramref name="j"/> under whose letter a word can slide in, from the bottom up.</summary>
    public List<int> GetInsertVerticalWithMoveUpIs(int length, int j) =>
        FillInsertVerticalWithMoveUpIs(Probe(), length, j, new List<int>());

    /// <summary>Start rows for a vertical word in column <paramref name="j"/>: on top of its letters, or pushing the grid aside.</summary>
    public List<int> GetInsertVerticalIs(int length, int j) =>
        FillInsertVerticalIs(Probe(), length, j, new List<int>());

    /// <summary>False when cell (i, j) belongs to a complete horizontal word lying in row i: nothing goes straight on top of one.</summary>
    public bool CheckNextRow(int i, int j) => CheckNextRow(Probe(), i, j);

    /// <summary>True when a vertical word at rows y .. y + length - 1 of column j leaves the grid standing.</summary>
    public bool CheckInsertVerticalStart(int y, int j, int length) => CheckInsertVerticalStart(Probe(), y, j, length);

    /// <summary>The grid as it stands now, as flat values.</summary>
    private CellBuffer Probe()
    {
        // Every call overwrites the one probe buffer, so its content holds only until the next
        // public query.
        probe.Read(data);
        return probe;
    }

    /// <summary>
    /// Measures the unbroken run of this cell's word number along the row and compares it with the
    /// word's length. A 4-letter word lying in columns 1 to 4 gives a run of 4 and returns false;
    /// the same word standing upright gives a run of 1 and returns true.
    /// </summary>
    private bool CheckNextRow(CellBuffer g, int i, int j)
    {
        int width = dataWidth;
        int row = i * width;
        int no = g.no[row + j];
        int left = j;
        int right = j;
        // The edge tests keep the run inside the row; in the flat array the cell before column 0
        // is the end of the row above.
        while (left > 0 && g.no[row + left - 1] == no)
        {
            left--;
        }

        while (right < width - 1 && g.no[row + right + 1] == no)
        {
            right++;
        }

        int run = right - left + 1;
        List<Word> all = words;
        for (int k = 0; k < all.Count; k++)
        {
            Word w = all[k];
            if (w.no == no && w.word.Length == run)
            {
                return false;
            }
        }

        return true;
    }

    private bool CheckInsertVerticalStart(CellBuffer g, int y, int j, int length)
    {
        int width = dataWidth;
        int height = dataHeight;
        int e = y + length;
        // Here e is the row just below the word. A word that ends on the bottom row, or whose last
        // cell is still free, is accepted without further checks.
        if (e == height || g.IsEmpty((e - 1) * width + j))
        {
            return true;
        }

        // Row e exists from here on. The scan goes left along the word's last row to the first
        // gap, and the start is refused if there is none or if the cell under it is empty.
        int k = j - 1;
        while (k >= 0 && !g.IsEmpty((e - 1) * width + k))
        {
            k--;
        }

        if (k < 0 || g.IsEmpty(e * width + k))
        {
            return false;
        }

        int[] no = g.no;
        for (int r = y; r < e; r++)
        {
            for (int c = j; c >= 0 && !g.IsEmpty(r * width + c); c--)
            {
                int below = no[(r + 1) * width + c];
                int here = no[r * width + c];
                for (int w = e; w < height; w++)
                {
                    if (below == no[w * width + c] || (c > 0 && here == no[w * width + c - 1]))
                    {
                        return false;
                    }
                }
            }
        }

        return true;
    }

    private List<int> FillInsertHorizontalJs(CellBuffer g, int length, int i, List<int> list)
    {
        // The caller's list is cleared and reused, so earlier candidates in it are lost.
        list.Clear();
        int width = dataWidth;
        if (length <= 0 || length > width)
        {
            return list;
        }

        if (i == dataHeight - 1)
        {
            int row = i * width;
            int count = 0;
            int first = -1;
            for (int c = 0; c < width; c++)
            {
                if (!g.IsEmpty(row + c))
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
                // In an empty bottom row the only start is the middle one, with any odd cell left
                // over on the left: width 8 and length 5 give column 2.
                list.Add((width - length + 1) / 2);
                return list;
            }

            // Starts run from just left of the first letter to count columns after it, kept inside
            // the grid. With width 10, length 3 and letters in columns 4 to 6, columns 1 to 7 are
            // tried.
            int to = Math.Min(first + count, width - length);
            for (int c = Math.Max(first - length, 0); c <= to; c++)
            {
                // Only the top row is tested, so a start beneath standing letters counts too,
                // while a column filled up to row 0 rules out each window covering it.
                if (TopCellsEmpty(g, c, length))
                {
                    list.Add(c);
                }
            }

            return list;
        }

        // Which columns of this row can carry a letter; a start column needs a whole window of them.
        int below = (i + 1) * width;
        int okRun = 0;
        for (int m = 0; m < width; m++)
        {
            // A column qualifies with its top cell free and a letter below to rest on that is not
            // part of a complete horizontal word. The cell in row i itself may be occupied.
            bool ok = g.IsEmpty(m) && !g.IsEmpty(below + m) && CheckNextRow(g, i + 1, m);
            okRun = ok ? okRun + 1 : 0;
            // A run longer than the word yields several starts: columns 2 to 5 with length 3 give
            // 2 and then 3.
            if (okRun >= length)
            {
                list.Add(m - length + 1);
            }
        }

        return list;
    }

    private static bool TopCellsEmpty(CellBuffer g, int c, int length)
    {
        for (int m = c; m < c + length; m++)
        {
            if (!g.IsEmpty(m))
            {
                return false;
            }
        }

        return true;
    }

    private List<int> FillInsertVerticalWithMoveUpJs(CellBuffer g, int length, List<int> columns, List<int> list)
    {
        // Cleared before columns is read, so the two must be different lists.
        list.Clear();
        foreach (int c in columns)
        {
            if (EmptyCellsInColumn(g, c) >= length)
            {
                list.Add(c);
            }
        }

        return list;
    }

    private List<int> FillInsertVerticalWithMoveUpIs(CellBuffer g, int length, int j, List<int> list)
    {
        list.Clear();
        if (EmptyCellsInColumn(g, j) < length)
        {
            return list;
        }

        // Each occupied row is listed once the column has enough free cells. An empty column gives
        // an empty list, as it has no letter to slide under.
        for (int r = dataHeight - 1; r >= 0; r--)
        {
            if (!g.IsEmpty(r * dataWidth + j))
            {
                list.Add(r);
            }
        }

        return list;
    }

    private List<int> FillInsertVerticalIs(CellBuffer g, int length, int j, List<int> list)
    {
        list.Clear();
        int width = dataWidth;
        int height = dataHeight;
        if (length <= 0 || length > height)
        {
            return list;
        }

        int top = -1;
        for (int r = 0; r < height; r++)
        {
            if (!g.IsEmpty(r * width + j))
            {
                top = r;
                break;
            }
        }

        int a = top < 0 ? 0 : Math.Max(top - length, 0);
        // An empty bottom cell leaves only the start that ends on the bottom row. Otherwise starts
        // begin where the word would end just above the top letter: height 10, length 4 and top
        // letter in row 6 give a first start of 2.
        int first = g.IsEmpty((height - 1) * width + j) ? height - length : a;
        for (int y = first; y + length - 1 <= height - 1; y++)
        {
            if (FirstColumnEmpty(g, y, length) && CheckInsertVerticalStart(g, y, j, length))
            {
                list.Add(y);
            }
        }

        return list;
    }

    /// <summary>
    /// Looks at column 0, whichever column the word is meant for, so a letter there in any of the
    /// word's rows refuses the start, even when the word would rest on top of its own column.
    /// </summary>
    private bool FirstColumnEmpty(CellBuffer g, int y, int length)
    {
        for (int r = y; r < y + length; r++)
        {
            if (!g.IsEmpty(r * dataWidth))
            {
                return false;
            }
        }

        return true;
    }

    private int EmptyCellsInColumn(CellBuffer g, int c)
    {
        int empty = 0;
        // Steps down the column one row width at a time: with width 5, column 2 is cells 2, 7, 12
        // and so on. Free cells count wherever they lie in the column.
        for (int p = c; p < g.c.Length; p += dataWidth)
        {
            if (g.IsEmpty(p))
            {
                empty++;
            }
        }

        return empty;
    }
}
