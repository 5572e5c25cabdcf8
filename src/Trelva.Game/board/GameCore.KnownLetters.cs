namespace Trelva.Game.Board;

public sealed partial class GameCore
{
    // Where each letter of each word was last seen, as flat arrays: the generator scores after every placement and
    // must not allocate a point per letter each time. wordDatas is brought up to date from them after every run.
    private int[] letterStart = Array.Empty<int>();
    private int[] letterCount = Array.Empty<int>();
    private int[] knownRow = Array.Empty<int>();
    private int[] knownColumn = Array.Empty<int>();
    private bool[] movedWords = Array.Empty<bool>();

    /// <summary>Fills the arrays from <see cref="wordDatas"/> (all unknown when there is none).</summary>
    private void LoadKnown()
    {
        int n = words.Count;
        if (letterStart.Length != n)
        {
            letterStart = new int[n];
            letterCount = new int[n];
            movedWords = new bool[n];
        }

        Array.Clear(letterCount);
        foreach (Word w in words)
        {
            if (w.no >= 0 && w.no < n)
            {
                letterCount[w.no] = w.word.Length;
            }
        }

        int total = 0;
        for (int x = 0; x < n; x++)
        {
            letterStart[x] = total;
            total += letterCount[x];
        }

        if (knownRow.Length != total)
        {
            knownRow = new int[total];
            knownColumn = new int[total];
        }

        Array.Fill(knownRow, -1);
        Array.Fill(knownColumn, -1);
        if (wordDatas is null)
        {
            return;
        }

        for (int x = 0; x < n && x < wordDatas.Count; x++)
        {
            List<Point> letters = wordDatas[x];
            for (int k = 0; k < letterCount[x] && k < letters.Count; k++)
            {
                knownRow[letterStart[x] + k] = letters[k].i;
                knownColumn[letterStart[x] + k] = letters[k].j;
            }
        }
    }

    private void RefreshKnown(CellBuffer cells) => RefreshKnown(cells, dataHeight, 0, dataWidth - 1);

    /// <summary>
    /// Takes the positions of the letters in rows 0 .. <paramref name="rowEnd"/> - 1 and columns
    /// <paramref name="columnFrom"/> .. <paramref name="columnTo"/>; a word whose known letters move is marked in
    /// <see cref="movedWords"/>.
    /// </summary>
    private void RefreshKnown(CellBuffer cells, int rowEnd, int columnFrom, int columnTo)
    {
        for (int r = 0; r < rowEnd; r++)
        {
            for (int c = columnFrom, p = r * dataWidth + columnFrom; c <= columnTo; c++, p++)
            {
                int x = cells.no[p];
                int k = cells.l[p];
                if (cells.c[p] != '\0' && x >= 0 && x < letterCount.Length && k >= 0 && k < letterCount[x])
                {
                    int at = letterStart[x] + k;
                    if (knownRow[at] != r || knownColumn[at] != c)
                    {
                        knownRow[at] = r;
                        knownColumn[at] = c;
                        movedWords[x] = true;
                    }
                }
            }
        }
    }

    /// <summary>Writes the arrays into <see cref="wordDatas"/>, creating it on first use; unchanged points are kept.</summary>
    private void StoreKnown()
    {
        if (wordDatas is null)
        {
            wordDatas = new List<List<Point>>(letterCount.Length);
            for (int x = 0; x < letterCount.Length; x++)
            {
                var letters = new List<Point>(letterCount[x]);
                for (int k = 0; k < letterCount[x]; k++)
                {
                    letters.Add(Point.NoPosition());
                }

                wordDatas.Add(letters);
            }
        }

        for (int x = 0; x < letterCount.Length && x < wordDatas.Count; x++)
        {
            List<Point> letters = wordDatas[x];
            for (int k = 0; k < letterCount[x] && k < letters.Count; k++)
            {
                int r = knownRow[letterStart[x] + k];
                int c = knownColumn[letterStart[x] + k];
                if (letters[k].i != r || letters[k].j != c)
                {
                    letters[k] = CellPoint(r, c);
                }
            }
        }
    }

    private int CrossOf(int x)
    {
        if (x < 0 || x >= letterCount.Length)
        {
            return 0;
        }

        int sum = 0;
        int first = letterStart[x];
        for (int k = first; k + 1 < first + letterCount[x]; k++)
        {
            if (knownRow[k] == -1 || knownRow[k + 1] == -1)
            {
                continue;
            }

            sum += Math.Abs(knownRow[k] - knownRow[k + 1]) + Math.Abs(knownColumn[k] - knownColumn[k + 1]) - 1;
        }

        return sum;
    }
}
