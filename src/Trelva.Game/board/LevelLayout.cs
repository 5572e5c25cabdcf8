namespace Trelva.Game.Board;

/// <summary>
/// Lays out a level: picks the grid size from the level's words and number, runs the placement generator until a
/// layout meets the quality rules or the time runs out, and lays the remaining words out again for the shuffle.
/// </summary>
public sealed class LevelLayout
{
    /// <summary>How long a new level may be laid out; the last layout is used when none met the rules by then.</summary>
    public static readonly TimeSpan InitLimit = TimeSpan.FromSeconds(1.5);

    /// <summary>How long the shuffle may lay the remaining words out again.</summary>
    public static readonly TimeSpan ResetLimit = TimeSpan.FromSeconds(0.1);

    private readonly TimeProvider clock;
    private readonly IRandomSources random;

    public int width;
    public int height;
    public List<Word> listString = new();

    public LevelLayout()
        : this(TimeProvider.System, new ClockRandomSources(TimeProvider.System))
    {
    }

    public LevelLayout(TimeProvider clock, IRandomSources random)
    {
        this.clock = clock;
        this.random = random;
    }

    /// <summary>How the last <see cref="AsyncInit"/> or <see cref="AsyncReset"/> ended.</summary>
    public LayoutOutcome LastOutcome { get; private set; }

    /// <summary>
    /// A new board laid out for the 0-based level <paramref name="level"/> whose words are <paramref name="list"/>.
    /// Sorts the texts of <paramref name="list"/> by length in place, so that word number k is the k-th shortest;
    /// sets <see cref="listString"/>, <see cref="width"/> and <see cref="height"/>. Throws
    /// <see cref="LayoutException"/> for words that no grid of the level can take.
    /// </summary>
    public GameCore AsyncInit(List<Word> list, int level)
    {
        long started = clock.GetTimestamp();
        string? problem = ValidateWords(list.ConvertAll(w => w.word), level);
        if (problem is not null)
        {
            throw new LayoutException(problem);
        }

        SortByLength(list);
        listString = new List<Word>(list);
        int n = list.Count;
        int total = TotalLetters(list);
        int gridWidth = GridWidth(total);
        int gridHeight = GridHeight(gridWidth, list[n - 1].word.Length, level);
        var board = new GameCore(GameCore.EmptyGrid(gridHeight, gridWidth), listString, level, random);

        int minCross = LayoutRules.NewLevelMinCross(level, n, total);
        int maxRemovable = LayoutRules.MaxRemovable(n);
        int runs = 0;
        bool accepted = false; // (assigned before its first use; the value keeps mutation tools' copies compiling)
        while (true)
        {
            board.InsertWords(-1);
            runs++;
            accepted = MeetsNewLayoutRules(board, maxRemovable, minCross, total);
            if (accepted || clock.GetElapsedTime(started) > InitLimit)
            {
                break;
            }
        }

        TimeSpan elapsed = clock.GetElapsedTime(started);
        if (level >= 10)
        {
            board.CutData();
        }

        height = board.dataHeight;
        width = board.dataWidth;
        LastOutcome = new LayoutOutcome(accepted, runs, elapsed);
        return board;
    }

    /// <summary>
    /// A clone of <paramref name="board"/> (the board in play, which stays as it is) with its remaining words laid
    /// out again on the same grid; the target word <paramref name="magnifiterNo"/> (-1 for none) ends up readable.
    /// </summary>
    public GameCore AsyncReset(GameCore board, int magnifiterNo)
    {
        long started = clock.GetTimestamp();
        GameCore clone = board.GameClone();
        height = clone.dataHeight;
        width = clone.dataWidth;
        char[,] snapshot = Letters(clone);
        int s = clone.wordsCount.Count;
        int total = TotalLetters(clone.wordsCount);
        int target = magnifiterNo >= 0 && clone.wordsCount.Exists(w => w.no == magnifiterNo) ? magnifiterNo : -1;
        if (s == 0)
        {
            LastOutcome = new LayoutOutcome(false, 0, clock.GetElapsedTime(started));
            return clone;
        }

        try
        {
            LastOutcome = s == clone.words.Count
                ? ResetUnplayed(clone, snapshot, target, total, started)
                : ResetPlayed(clone, snapshot, target, total, started);
            return clone;
        }
        catch (LayoutException)
        {
            // The remaining words did not fit the grid in play; keep the board as it is rather than lose it.
            LastOutcome = new LayoutOutcome(false, 0, clock.GetElapsedTime(started));
            return board.GameClone();
        }
    }

    /// <summary>True when every cell of <paramref name="board"/> within height x width holds the snapshot's letter (or emptiness).</summary>
    public bool CompareChars(char[,] snapshot, GameCore board)
    {
        if (snapshot.GetLength(0) < height || snapshot.GetLength(1) < width
            || board.dataHeight < height || board.dataWidth < width)
        {
            return false;
        }

        for (int r = 0; r < height; r++)
        {
            for (int c = 0; c < width; c++)
            {
                if (board.data[r, c].c != snapshot[r, c])
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>Columns of the grid for a level of <paramref name="totalLetters"/> letters.</summary>
    public static int GridWidth(int totalLetters) => totalLetters <= 50 ? 8 : totalLetters <= 70 ? 9 : 10;

    /// <summary>Rows of the grid; the first ten levels get a grid just one row higher than their longest word.</summary>
    public static int GridHeight(int width, int longestWord, int level) =>
        level >= 10 ? width + 2 : Math.Max(longestWord, 7) + 1;

    /// <summary>
    /// Null when these words can be laid out for the 0-based level number <paramref name="level"/>, else a short
    /// message naming the offending word.
    /// </summary>
    public static string? ValidateWords(IReadOnlyList<string> words, int level)
    {
        if (words.Count == 0)
        {
            return "level " + level + " has no words";
        }

        int total = 0;
        string longest = "";
        foreach (string w in words)
        {
            if (string.IsNullOrEmpty(w))
            {
                return "level " + level + " has an empty word";
            }

            if (w.Length < LayoutRules.MinWordLetters)
            {
                return "the word \"" + w + "\" of level " + level + " has " + w.Length + " letter; a selection of fewer than "
                    + LayoutRules.MinWordLetters + " letters is never compared, so the level could not be won";
            }

            total += w.Length;
            if (w.Length > longest.Length)
            {
                longest = w;
            }
        }

        int width = GridWidth(total);
        int height = GridHeight(width, longest.Length, level);
        if (longest.Length > height)
        {
            return "the word \"" + longest + "\" of level " + level + " has " + longest.Length
                + " letters, more than the " + height + " rows of the level's grid";
        }

        if (total > width * height)
        {
            return "level " + level + " has " + total + " letters, more than its " + width + "x" + height
                + " grid holds (longest word \"" + longest + "\")";
        }

        return null;
    }

    /// <summary>The letters of the board, one per cell ('\0' for empty).</summary>
    private static char[,] Letters(GameCore board)
    {
        var letters = new char[board.dataHeight, board.dataWidth];
        for (int r = 0; r < board.dataHeight; r++)
        {
            for (int c = 0; c < board.dataWidth; c++)
            {
                letters[r, c] = board.data[r, c].c;
            }
        }

        return letters;
    }

    /// <summary>Exchanges texts, not objects, so the level list held elsewhere is sorted too; not stable for equal lengths.</summary>
    private static void SortByLength(List<Word> list)
    {
        for (int i = list.Count - 1; i >= 0; i--)
        {
            for (int j = 0; j < i; j++)
            {
                if (list[i].word.Length < list[j].word.Length)
                {
                    (list[i].word, list[j].word) = (list[j].word, list[i].word);
                }
            }
        }
    }

    private static int TotalLetters(List<Word> list)
    {
        int total = 0;
        foreach (Word w in list)
        {
            total += w.word.Length;
        }

        return total;
    }

    private static bool MeetsNewLayoutRules(GameCore board, int maxRemovable, int minCross, int total)
    {
        bool[] removable = board.FindCanRemove();
        int usedWidth = board.GetValuesWidth();
        return Count(removable) <= maxRemovable
            && LayoutRules.ShapeHolds(usedWidth, board.GetValuesHeight())
            && board.crossPoint >= minCross
            && board.CheckCanRemoves(removable)
            && (total > 50 || usedWidth >= 5);
    }

    /// <summary>The shuffle before any word was found: the rules of a new level, and the layout must change.</summary>
    private LayoutOutcome ResetUnplayed(GameCore clone, char[,] snapshot, int target, int total, long started)
    {
        int s = clone.wordsCount.Count;
        int minCross = LayoutRules.UnplayedResetMinCross(clone.level, s, total);
        int maxRemovable = LayoutRules.MaxRemovable(clone.words.Count);
        clone.InsertWords(target);
        int runs = 1;
        while (true)
        {
            if (MeetsNewLayoutRules(clone, maxRemovable, minCross, total) && !CompareChars(snapshot, clone))
            {
                return new LayoutOutcome(true, runs, clock.GetElapsedTime(started));
            }

            clone.InsertWords(target);
            runs++;
            if (clock.GetElapsedTime(started) > ResetLimit)
            {
                return new LayoutOutcome(false, runs, clock.GetElapsedTime(started));
            }
        }
    }

    /// <summary>The shuffle after some words were found: only the remaining words are laid out again.</summary>
    private LayoutOutcome ResetPlayed(GameCore clone, char[,] snapshot, int target, int total, long started)
    {
        int s = clone.wordsCount.Count;
        int minCross = LayoutRules.PlayedResetMinCross(s);
        int maxRemovable = LayoutRules.PlayedResetMaxRemovable(s);
        (int minWidth, int maxWidth) = LayoutRules.PlayedResetWidth(total);
        int runs = 0;
        while (true)
        {
            Generate(clone, target);
            runs++;
            TimeSpan elapsed = clock.GetElapsedTime(started);
            if (elapsed > ResetLimit)
            {
                return new LayoutOutcome(false, runs, elapsed);
            }

            int removable = clone.CountCanRemove();
            bool accepted = s <= 3
                ? removable <= 2 && clone.crossPoint >= minCross
                : removable <= maxRemovable
                    && clone.GetValuesWidth() >= minWidth && clone.GetValuesWidth() <= maxWidth
                    && LayoutRules.ShapeHolds(clone.GetValuesWidth(), clone.GetValuesHeight())
                    && clone.crossPoint >= minCross;
            if (accepted && !CompareChars(snapshot, clone))
            {
                return new LayoutOutcome(true, runs, elapsed);
            }
        }
    }

    /// <summary>One shuffle generation; the kept word goes last as a straight run, so a repeat is a safeguard only.</summary>
    private static void Generate(GameCore clone, int target)
    {
        clone.ResetWords(target);
        for (int repeat = 0; target >= 0 && repeat < 10 && !clone.IsRemovable(target); repeat++)
        {
            clone.ResetWords(target);
        }
    }

    private static int Count(bool[] flags)
    {
        int count = 0;
        foreach (bool flag in flags)
        {
            if (flag)
            {
                count++;
            }
        }

        return count;
    }
}
