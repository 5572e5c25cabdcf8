namespace Trelva.Game.Board;

public sealed partial class GameCore
{
    /// <summary>Restarts one operation may take before it gives up; valid levels need a handful at most.</summary>
    public const int MaxRestarts = 10000;

    // Scratch state of the generator, kept between runs so that the inner loops allocate nothing.
    private readonly List<int> occupiedScratch = new();
    private readonly List<int> liftScratch = new();
    private readonly List<int> rowScratch = new();
    private readonly List<Word> poolScratch = new();
    private readonly List<Word> distinctScratch = new(3);
    private bool[] removableScratch = Array.Empty<bool>();
    private int[] lastCross = Array.Empty<int>();
    private int[] netCount = Array.Empty<int>();
    private CellBuffer current = new();
    private CellBuffer placed = new();
    private bool numbersUnique;
    private int changedRows;
    private int changedFrom;
    private int changedTo;

    /// <summary>Lays out all words of the level; word <paramref name="no"/> (or none for -1) is inserted last.</summary>
    public void InsertWords(int no) => Place(no, reset: false);

    /// <summary>Lays out only the words still to be found; word <paramref name="no"/> (or none for -1) is inserted last.</summary>
    public void ResetWords(int no) => Place(no, reset: true);

    public void ClearData()
    {
        foreach (Status cell in CellBuffer.Cells(data))
        {
            cell.Clear();
        }
    }

    /// <summary>Orders <see cref="words"/> for a run and sets <see cref="countLenth"/>; <see cref="wordsCount"/> follows.</summary>
    public void RandomWords(int no)
    {
        var order = new List<Word>(words.Count);
        countLenth = Order(words, no, order);
        words = order;
        wordsCount.Clear();
        wordsCount.AddRange(order);
    }

    /// <summary>Orders <see cref="wordsCount"/> for a run over the words still to be found.</summary>
    public void ResetRandomWords(int no)
    {
        var order = new List<Word>(wordsCount.Count);
        Order(wordsCount, no, order);
        wordsCount.Clear();
        wordsCount.AddRange(order);
    }

    /// <summary>Records where every letter on the grid stands; letters not on the grid keep their last known place.</summary>
    public void RefreshWordDatas()
    {
        LoadKnown();
        placed.Read(data);
        RefreshKnown(placed);
        StoreKnown();
    }

    /// <summary>How far word <paramref name="x"/> is broken apart: every extra step between neighbouring known letters counts one.</summary>
    public int CalculateCross(int x)
    {
        LoadKnown();
        return CrossOf(x);
    }

    private void Place(int no, bool reset)
    {
        CheckPlaceable(reset ? wordsCount : words);
        LoadKnown();
        try
        {
            for (int restart = 0; restart <= MaxRestarts; restart++)
            {
                if (TryPlace(no, reset))
                {
                    return;
                }
            }

            // The grid as the last run left it, where no place was found for a word.
            current.Write(data);
        }
        finally
        {
            StoreKnown();
        }

        throw new LayoutException("level " + level + ": the words could not be laid out on a " + dataWidth + "x"
            + dataHeight + " grid in " + MaxRestarts + " restarts");
    }

    /// <summary>Rejects at once what no placement can ever take, instead of restarting without end.</summary>
    private void CheckPlaceable(List<Word> list)
    {
        int total = 0;
        foreach (Word w in list)
        {
            int length = w.word.Length;
            if (length == 0 || (length > dataHeight && length > dataWidth))
            {
                throw new LayoutException("level " + level + ": the word \"" + w.word + "\" does not fit a "
                    + dataWidth + "x" + dataHeight + " grid");
            }

            if (w.no < 0 || w.no >= words.Count)
            {
                throw new LayoutException("level " + level + ": the word \"" + w.word + "\" has number " + w.no
                    + " outside 0.." + (words.Count - 1));
            }

            total += length;
        }

        if (total > dataWidth * dataHeight)
        {
            throw new LayoutException("level " + level + ": " + total + " letters do not fit a " + dataWidth + "x"
                + dataHeight + " grid");
        }
    }

    /// <summary>One complete run; false when a word found no place and the run must start again.</summary>
    private bool TryPlace(int no, bool reset)
    {
        if (reset)
        {
            ResetRandomWords(no);
        }
        else
        {
            RandomWords(no);
        }

        IRandomSource random = Random.NewPlacement();
        List<Word> list = reset ? wordsCount : words;
        int n = list.Count;
        double e = 0.5;
        int budget = 5;
        PrepareScoring();
        numbersUnique = NumbersUnique(list);

        // The run works on flat values: current is the grid as it stands (the searches read it), placed the grid
        // with the word in hand placed, which becomes current or is dropped. The cells get the result at the end.
        current.Clear(dataHeight * dataWidth);
        bool scored = false;
        for (int d = 0; d < n;)
        {
            Word w = list[d];
            int length = w.word.Length;

            bool flag = !(random.Coin() > 0.5 && level >= 10);
            string s = flag ? w.word : Reversed(w);
            bool ok;
            if (random.Coin() < e && length <= dataWidth)
            {
                e = e > 0.5 ? 2 * e - 1 : e / 2;
                ok = HorizontalSearch(random, s, w.no, flag) || SearchA(random, s, w.no, flag);
            }
            else
            {
                e = e < 0.5 ? 2 * e : e + (1 - e) / 2;
                ok = VerticalBranch(random, s, w.no, flag);
            }

            if (!ok)
            {
                return false;
            }

            // Too many words readable at once makes a level trivial: undo and try that word again, a few times.
            int allowance = d >= 4 && d >= n - 1 ? 3 : 2;
            bool undo = budget >= 1 && MarkRemovable(placed.c, RemovableScratch(), allowance) > allowance;
            budget--;
            if (undo)
            {
                // Back on the grid that was scored last: scoring it again would change nothing.
                if (scored)
                {
                    continue;
                }
            }
            else
            {
                budget = 5;
                d++;
                (current, placed) = (placed, current);
            }

            Score(list, full: !scored);
            scored = true;
        }

        int sum = 0;
        foreach (int count in netCount)
        {
            sum += count;
        }

        crossPoint = sum;
        current.Write(data);
        return true;
    }

    /// <summary>
    /// Scores the grid as it stands. After the first scoring of a run only the cells the last placement changed are
    /// looked at, and only the words whose letters moved can change their crossing value.
    /// </summary>
    private void Score(List<Word> list, bool full)
    {
        full |= !numbersUnique;
        Array.Clear(movedWords);
        if (full)
        {
            RefreshKnown(current);
        }
        else
        {
            RefreshKnown(current, changedRows, changedFrom, changedTo);
        }

        foreach (Word w in list)
        {
            if (!full && !movedWords[w.no])
            {
                continue;
            }

            int x = CrossOf(w.no);
            if (x > lastCross[w.no])
            {
                netCount[w.no]++;
            }
            else if (x < lastCross[w.no])
            {
                netCount[w.no]--;
            }

            lastCross[w.no] = x;
        }
    }

    /// <summary>Notes the part of the grid a placement changes: rows 0 .. rowEnd - 1, columns from .. to.</summary>
    private void Changed(int rowEnd, int from, int to)
    {
        changedRows = rowEnd;
        changedFrom = from;
        changedTo = to;
    }

    /// <summary>True when no two words of <paramref name="list"/> share a number, so no two cells share a label.</summary>
    private bool NumbersUnique(List<Word> list)
    {
        bool[] seen = RemovableScratch();
        Array.Clear(seen);
        foreach (Word w in list)
        {
            if (seen[w.no])
            {
                return false;
            }

            seen[w.no] = true;
        }

        return true;
    }

    private void PrepareScoring()
    {
        if (lastCross.Length != words.Count)
        {
            lastCross = new int[words.Count];
            netCount = new int[words.Count];
        }
        else
        {
            Array.Clear(lastCross);
            Array.Clear(netCount);
        }
    }

    private bool[] RemovableScratch()
    {
        if (removableScratch.Length != words.Count)
        {
            removableScratch = new bool[words.Count];
        }

        return removableScratch;
    }

    /// <summary>
    /// The run order: up to three words of pairwise different lengths go last (the player sees them first), then the
    /// kept word; the rest before them in random order. Returns how many words of distinct lengths were set apart.
    /// </summary>
    private int Order(List<Word> source, int no, List<Word> order)
    {
        List<Word> pool = poolScratch;
        List<Word> distinct = distinctScratch;
        pool.Clear();
        pool.AddRange(source);
        distinct.Clear();
        Word? kept = null;
        if (no >= 0)
        {
            for (int index = 0; index < pool.Count; index++)
            {
                if (pool[index].no == no)
                {
                    kept = pool[index];
                    pool.RemoveAt(index);
                    break;
                }
            }
        }

        IRandomSource random = Random.Order;
        while (pool.Count > 0)
        {
            int k = random.Next(pool.Count);
            Word w = pool[k];
            pool.RemoveAt(k);
            if (distinct.Count < 3 && !HasLength(distinct, w.word.Length))
            {
                distinct.Add(w);
            }
            else
            {
                order.Add(w);
            }
        }

        order.AddRange(distinct);
        if (kept is not null)
        {
            order.Add(kept);
        }

        return distinct.Count;
    }

    private static bool HasLength(List<Word> list, int length)
    {
        foreach (Word w in list)
        {
            if (w.word.Length == length)
            {
                return true;
            }
        }

        return false;
    }
}
