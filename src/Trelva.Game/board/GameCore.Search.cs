namespace Trelva.Game.Board;

public sealed partial class GameCore
{
    /// <summary>True when the letters of <paramref name="s"/> from index 1 on follow cell (i, j) in direction <paramref name="dir"/>.</summary>
    public bool SearchCompare(int i, int j, string s, Direction dir)
    {
        Step(dir, out int di, out int dj);
        for (int k = 1; k < s.Length; k++)
        {
            i += di;
            j += dj;
            if (i < 0 || i >= dataHeight || j < 0 || j >= dataWidth || data[i, j].c != s[k])
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The list form: on success <paramref name="list"/> gains (i, j) and every matched cell; on failure it is emptied.</summary>
    public bool SearchCompare(int i, int j, string s, Direction dir, List<Point> list)
    {
        if (!SearchCompare(i, j, s, dir))
        {
            list.Clear();
            return false;
        }

        Step(dir, out int di, out int dj);
        for (int k = 0; k < s.Length; k++, i += di, j += dj)
        {
            list.Add(new Point(i, j));
        }

        return true;
    }

    /// <summary>Flags every remaining word that starts with the letter at (i, j) and runs on from there in some direction.</summary>
    public void SearchCanRemoveNew(int i, int j, bool[] flags)
    {
        char letter = data[i, j].c;
        foreach (Word w in wordsCount)
        {
            if (w.word.Length > 0 && w.word[0] == letter && RunsFrom(i, j, w.word))
            {
                flags[w.no] = true;
            }
        }
    }

    /// <summary>The list form for word number <paramref name="no"/>: <paramref name="list"/> ends up holding its run from (i, j), or empty.</summary>
    public void SearchCanRemoveNew(int i, int j, int no, List<Point> list)
    {
        char letter = data[i, j].c;
        foreach (Word w in wordsCount)
        {
            if (w.no != no || w.word.Length == 0 || w.word[0] != letter)
            {
                continue;
            }

            if (SearchCompare(i, j, w.word, Direction.Left, list)
                || SearchCompare(i, j, w.word, Direction.Right, list)
                || SearchCompare(i, j, w.word, Direction.Up, list)
                || SearchCompare(i, j, w.word, Direction.Down, list))
            {
                return;
            }
        }
    }

    /// <summary>One flag per word number: set when the word's letters stand somewhere as a straight run (labels are not looked at).</summary>
    public bool[] FindCanRemove()
    {
        var flags = new bool[words.Count];
        placed.Read(data);
        MarkRemovable(placed.c, flags, int.MaxValue);
        return flags;
    }

    /// <summary>The cells of word <paramref name="no"/> at its first run in reading order, or an empty list.</summary>
    public List<Point> GetCanRemovePoints(int no) => FillCanRemovePoints(no, new List<Point>());

    private List<Point> FillCanRemovePoints(int no, List<Point> list)
    {
        list.Clear();
        for (int r = 0; r < dataHeight; r++)
        {
            for (int c = 0; c < dataWidth; c++)
            {
                if (!data[r, c].IsEmpty)
                {
                    SearchCanRemoveNew(r, c, no, list);
                    if (list.Count > 0)
                    {
                        return list;
                    }
                }
            }
        }

        return list;
    }

    /// <summary>The text of word number <paramref name="no"/> (the last such), or the empty text.</summary>
    public string GetWord(int no)
    {
        string found = "";
        foreach (Word w in words)
        {
            if (w.no == no)
            {
                found = w.word;
            }
        }

        return found;
    }

    /// <summary>The removable word with the lowest number, or the empty text.</summary>
    public string GetHint()
    {
        bool[] flags = FindCanRemove();
        for (int x = 0; x < flags.Length; x++)
        {
            if (flags[x])
            {
                return GetWord(x);
            }
        }

        return "";
    }

    /// <summary>
    /// The removable word whose removal leaves the fewest removable words (the lower number on a tie), or -1.
    /// Expects no selection on this board.
    /// </summary>
    public int GetCanRemoveCount()
    {
        placed.Read(data);
        bool[] flags = SearchFlagsScratch();
        MarkRemovable(placed.c, flags, int.MaxValue);
        int best = 10000;
        int result = -1;
        for (int x = 0; x < flags.Length; x++)
        {
            if (!flags[x])
            {
                continue;
            }

            List<Point> run = FillCanRemovePoints(x, runScratch);
            GameCore clone = LookAhead();
            clone.GetStartAndEnd(run[0], run[^1]);
            clone.CheckRemoveWord(x);
            clone.RemoveWord();
            clone.GravityVerticalMove();
            clone.GravityHorizontalMove();
            int left = clone.CountCanRemove();
            if (left < best)
            {
                best = left;
                result = x;
            }
        }

        return result;
    }

    /// <summary>The length rule: among the flagged words, at most 3 - <see cref="countLenth"/> share a length with another.</summary>
    public bool CheckCanRemoves(bool[] flags)
    {
        int all = 0;
        int distinct = 0;

        // Word lengths below 64 are kept as bits; longer ones (no real level has them) in a set.
        ulong seen = 0;
        HashSet<int>? longer = null;
        for (int x = 0; x < flags.Length; x++)
        {
            if (!flags[x])
            {
                continue;
            }

            foreach (Word w in words)
            {
                if (w.no != x)
                {
                    continue;
                }

                all++;
                int length = w.word.Length;
                if (length < 64)
                {
                    ulong bit = 1UL << length;
                    if ((seen & bit) == 0)
                    {
                        seen |= bit;
                        distinct++;
                    }
                }
                else if ((longer ??= new HashSet<int>()).Add(length))
                {
                    distinct++;
                }
            }
        }

        return all - distinct <= 3 - countLenth;
    }

    /// <summary>Counts the removable words, stopping once there are more than <paramref name="limit"/>; allocates nothing.</summary>
    internal int CountCanRemove(int limit = int.MaxValue)
    {
        placed.Read(data);
        return MarkRemovable(placed.c, RemovableScratch(), limit);
    }

    /// <summary>True when word number <paramref name="no"/> is removable now.</summary>
    internal bool IsRemovable(int no)
    {
        placed.Read(data);
        foreach (Word w in wordsCount)
        {
            if (w.no == no && RunsSomewhere(placed.c, w.word))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Flags (from scratch) the remaining words that stand as straight runs in the flat letters and returns how many
    /// it flagged; stops once more than <paramref name="limit"/> are found. This runs after every placement.
    /// </summary>
    private int MarkRemovable(char[] letters, bool[] flags, int limit)
    {
        Array.Clear(flags);
        int count = 0;
        foreach (Word w in wordsCount)
        {
            if (!flags[w.no] && RunsSomewhere(letters, w.word))
            {
                flags[w.no] = true;
                if (++count > limit)
                {
                    break;
                }
            }
        }

        return count;
    }

    /// <summary>True when <paramref name="s"/> reads left, right, up or down from some cell of the flat letters.</summary>
    private bool RunsSomewhere(char[] letters, string s)
    {
        int length = s.Length;
        if (length == 0)
        {
            return false;
        }

        int width = dataWidth;
        int height = dataHeight;
        char first = s[0];
        for (int p = Array.IndexOf(letters, first); p >= 0; p = Array.IndexOf(letters, first, p + 1))
        {
            int r = p / width;
            int c = p - r * width;
            if ((c + 1 >= length && Matches(letters, s, p, -1))
                || (c + length <= width && Matches(letters, s, p, 1))
                || (r + 1 >= length && Matches(letters, s, p, -width))
                || (r + length <= height && Matches(letters, s, p, width)))
            {
                return true;
            }
        }

        return false;
    }

    private static bool Matches(char[] letters, string s, int p, int step)
    {
        for (int k = 1; k < s.Length; k++)
        {
            p += step;
            if (letters[p] != s[k])
            {
                return false;
            }
        }

        return true;
    }

    private bool RunsFrom(int i, int j, string s) =>
        SearchCompare(i, j, s, Direction.Left)
        || SearchCompare(i, j, s, Direction.Right)
        || SearchCompare(i, j, s, Direction.Up)
        || SearchCompare(i, j, s, Direction.Down);

    private static void Step(Direction dir, out int di, out int dj)
    {
        (di, dj) = dir switch
        {
            Direction.Left => (0, -1),
            Direction.Right => (0, 1),
            Direction.Up => (-1, 0),
            Direction.Down => (1, 0),
            _ => (0, 0),
        };
    }
}
