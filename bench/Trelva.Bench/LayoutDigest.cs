/*
 * Runs each level that passes ValidateWords through Direct, which drives GameCore alone, and
 * Layouts, which goes through LevelLayout as a session would. Both feed boards, search results and
 * outcomes into four Fingerprints, and a fifth combines these into the final digest. The values
 * depend on the order of the Add calls as well as on their content, so moving, adding or dropping
 * one changes the digest even when the boards are the same.
 */
using Trelva.Game.Board;

namespace Trelva.Bench;

/// <summary>
/// `digest [--levels FILE] [--seed N]`: a fingerprint of everything the generator produces for seeded random sources
/// and a clock that moves a fixed step per read, so that a change meant only to make it faster can be checked to
/// lay out exactly the same boards. Prints one line per part and the whole.
/// </summary>
public static class LayoutDigest
{
    private const int SampleCount = 300;
    private const int DirectRuns = 20;

    public static int Run(string[] args)
    {
        if (LayoutArgs.Parse("digest", args) is not { } options)
        {
            // LayoutArgs.Parse has already printed the usage line; 2 is the exit code for
            // unreadable options.
            return 2;
        }

        string? levelsPath = options.LevelsPath;
        int seed = options.Seed;

        // Sample levels carry their own level number, while a level from a file takes its index,
        // counted from zero.
        List<(int Level, string[] Words)> levels = levelsPath is null
            ? SampleLevels.Create(SampleCount, seed, out _)
            : LevelFile.Read(levelsPath).Select((words, index) => (index, words)).ToList();

        // Kept apart so that a changed digest shows which part of the generator behaves
        // differently.
        var direct = new Fingerprint();
        var init = new Fingerprint();
        var play = new Fingerprint();
        var reset = new Fingerprint();
        for (int k = 0; k < levels.Count; k++)
        {
            (int level, string[] texts) = levels[k];
            if (LevelLayout.ValidateWords(texts, level) is not null)
            {
                continue;
            }

            // The seed follows the position in the list, so a skipped level does not shift the
            // seeds of those after it.
            Direct(direct, level, texts, seed + k);
            Layouts(init, play, reset, level, texts, seed + k);
        }

        Console.WriteLine($"direct runs {direct}");
        Console.WriteLine($"new levels  {init}");
        Console.WriteLine($"play        {play}");
        Console.WriteLine($"shuffles    {reset}");
        var all = new Fingerprint();
        // Only the four hashes go in, not their counts, so the last line reports 4 values.
        all.Add(direct.Value);
        all.Add(init.Value);
        all.Add(play.Value);
        all.Add(reset.Value);
        Console.WriteLine($"digest      {all}");
        return 0;
    }

    /// <summary>Generator runs straight on a board, with and without a kept word, then over the remaining words.</summary>
    private static void Direct(Fingerprint f, int level, string[] texts, int seed)
    {
        int total = texts.Sum(w => w.Length);
        int width = LevelLayout.GridWidth(total);
        int height = LevelLayout.GridHeight(width, texts.Max(w => w.Length), level);
        var board = new GameCore(GameCore.EmptyGrid(height, width), Words(texts), level, new SeededRandomSources(seed));
        for (int run = 0; run < DirectRuns; run++)
        {
            // Every third run keeps a word, and -1 means none. With 5 words, runs 0, 3 and 6 keep
            // words 0, 3 and 1.
            board.InsertWords(run % 3 == 0 ? run % texts.Length : -1);
            AddBoard(f, board);
            AddSearch(f, board);
        }

        var random = new Random(seed);
        // Takes words off the board first, so that ResetWords works on a partly played one.
        // Passing null leaves these moves out of the fingerprint.
        FindSome(board, random, board.words.Count / 2, null);
        for (int run = 0; run < DirectRuns; run++)
        {
            // The target is the number of a remaining word, not its place in wordsCount. The count
            // check also keeps the remainder from dividing by zero once no words are left.
            int target = run % 2 == 0 && board.wordsCount.Count > 0 ? board.wordsCount[run % board.wordsCount.Count].no : -1;
            board.ResetWords(target);
            AddBoard(f, board);
            AddSearch(f, board);
        }
    }

    /// <summary>The layout procedures as the session runs them: a new level, a shuffle before play, play, shuffles after.</summary>
    private static void Layouts(Fingerprint init, Fingerprint play, Fingerprint reset, int level, string[] texts, int seed)
    {
        var layout = new LevelLayout(new SteppingClock(TimeSpan.FromMilliseconds(5)), new SeededRandomSources(seed));
        List<Word> list = Words(texts);
        GameCore board = layout.AsyncInit(list, level);
        AddOutcome(init, layout);
        AddBoard(init, board);
        // The list is hashed after AsyncInit, so a change the call makes to it or its order shows
        // up.
        foreach (Word w in list)
        {
            init.Add(w.word);
            init.Add(w.no);
        }

        GameCore unplayed = layout.AsyncReset(board, board.GetCanRemoveCount());
        AddOutcome(reset, layout);
        AddBoard(reset, unplayed);
        // The board passed in is hashed next to the one returned, so a side effect of the shuffle
        // on its source is noticed.
        AddBoard(reset, board);

        FindSome(board, new Random(seed), board.words.Count / 2, play);
        // Two shuffles: the first passes -1, the second the result of GetCanRemoveCount.
        for (int target = -1; target <= 0; target++)
        {
            int no = target < 0 ? -1 : board.GetCanRemoveCount();
            GameCore shuffled = layout.AsyncReset(board, no);
            AddOutcome(reset, layout);
            AddBoard(reset, shuffled);
            AddSearch(reset, shuffled);
        }

        AddBoard(reset, board);
    }

    /// <summary>Finds words one after another as a player would, a random findable one each time.</summary>
    private static void FindSome(GameCore board, Random random, int goal, Fingerprint? f)
    {
        for (int found = 0; found < goal; found++)
        {
            // Turns the flags into the indexes of the findable words: true, false, true gives 0
            // and 2.
            int[] findable = board.FindCanRemove().Select((flag, no) => flag ? no : -1).Where(no => no >= 0).ToArray();
            if (findable.Length == 0)
            {
                // A board can run out of findable words before the goal is met, and random.Next
                // needs at least one to choose from.
                return;
            }

            int x = findable[random.Next(findable.Length)];
            List<Point> run = board.GetCanRemovePoints(x);
            // Selects the word from its first to its last letter, which is what GetString and
            // CompareString then read.
            board.GetStartAndEnd(run[0], run[^1]);
            if (f is not null)
            {
                f.Add(board.GetString());
                // -2 marks a selection that matches no word, apart from any number CompareString
                // gives.
                f.Add(board.CompareString(out int no) ? no : -2);
            }

            // The word is removed before the selection is cleared, and letters move vertically
            // before they move horizontally. LayoutReport.FindAboutHalf plays in the same order.
            board.CheckRemoveWord(x);
            board.RemoveWord();
            board.ClearStartAndEnd();
            board.GravityVerticalMove();
            board.GravityHorizontalMove();
            if (f is not null)
            {
                AddBoard(f, board);
                AddSearch(f, board);
                f.Add(board.GetHorizontalOffset());
                bool[] bottom = board.HasBottomValue(out int span, out int offset);
                f.Add(span);
                f.Add(offset);
                AddFlags(f, bottom);
            }
        }
    }

    private static void AddOutcome(Fingerprint f, LevelLayout layout)
    {
        // The elapsed time is left out on purpose of the comparison; acceptance, run count and
        // grid size are what must match.
        f.Add(layout.LastOutcome.Accepted ? 1 : 0);
        f.Add(layout.LastOutcome.Runs);
        f.Add(layout.width);
        f.Add(layout.height);
    }

    private static void AddBoard(Fingerprint f, GameCore board)
    {
        // The size goes in first, so a 2 by 3 grid and a 3 by 2 grid with the same run of cells
        // differ.
        f.Add(board.dataHeight);
        f.Add(board.dataWidth);
        for (int r = 0; r < board.dataHeight; r++)
        {
            for (int c = 0; c < board.dataWidth; c++)
            {
                Status s = board.data[r, c];
                f.Add(s.c);
                f.Add(s.no);
                f.Add(s.l);
            }
        }

        f.Add(board.crossPoint);
        f.Add(board.countLenth);
        f.Add(board.level);
        foreach (Word w in board.words)
        {
            f.Add(w.word);
            f.Add(w.no);
        }

        foreach (Word w in board.wordsCount)
        {
            f.Add(w.word);
            f.Add(w.no);
        }

        if (board.wordDatas is { } datas)
        {
            foreach (List<Point> letters in datas)
            {
                // The letter count marks where one word's points end and the next begin.
                f.Add(letters.Count);
                foreach (Point p in letters)
                {
                    f.Add(p.i);
                    f.Add(p.j);
                }
            }
        }
        else
        {
            // Stands for a missing wordDatas. An empty one adds nothing, so the two cases stay
            // distinct.
            f.Add(-7);
        }
    }

    private static void AddSearch(Fingerprint f, GameCore board)
    {
        bool[] flags = board.FindCanRemove();
        AddFlags(f, flags);
        f.Add(board.CheckCanRemoves(flags) ? 1 : 0);
        f.Add(board.GetCanRemoveCount());
        f.Add(board.GetHint());
        f.Add(board.GetValuesWidth());
        f.Add(board.GetValuesHeight());
        // Asks for the points of each index, also those whose flag is false, so results for words
        // that cannot be found are covered too.
        for (int x = 0; x < flags.Length; x++)
        {
            foreach (Point p in board.GetCanRemovePoints(x))
            {
                f.Add(p.i);
                f.Add(p.j);
            }
        }
    }

    private static void AddFlags(Fingerprint f, bool[] flags)
    {
        f.Add(flags.Length);
        foreach (bool flag in flags)
        {
            f.Add(flag ? 1 : 0);
        }
    }

    private static List<Word> Words(string[] texts) => texts.Select((w, no) => new Word(w, no)).ToList();

    /// <summary>FNV-1a over 64 bits, with a count of what went in.</summary>
    private sealed class Fingerprint
    {
        /// <summary>
        /// Counts single values, not calls: the string "AB" adds 3, its length and two letters.
        /// </summary>
        private long count;

        public ulong Value { get; private set; } = 14695981039346656037UL;

        public void Add(ulong v)
        {
            for (int b = 0; b < 8; b++)
            {
                // Feeds the value in from its lowest byte to its highest. The product is meant to
                // wrap at 64 bits.
                Value = (Value ^ ((v >> (8 * b)) & 0xFF)) * 1099511628211UL;
            }

            count++;
        }

        /// <summary>
        /// Negative numbers are sign-extended, so -1 becomes 64 one bits and cannot equal a
        /// non-negative int.
        /// </summary>
        public void Add(int v) => Add(unchecked((ulong)v));

        public void Add(string s)
        {
            // The length comes first, so "AB" then "C" differs from "A" then "BC".
            Add(s.Length);
            foreach (char ch in s)
            {
                Add(ch);
            }
        }

        public override string ToString() => $"{Value:x16} ({count} values)";
    }

    /// <summary>A clock that moves a fixed step each time it is read, so time limits end after a set number of reads.</summary>
    private sealed class SteppingClock : TimeProvider
    {
        private readonly long step;
        private long ticks;

        public SteppingClock(TimeSpan step)
        {
            this.step = step.Ticks;
        }

        /// <summary>
        /// Must match the unit of the ticks: 5 ms is 50,000 ticks at 10,000,000 per second.
        /// </summary>
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        /// <summary>
        /// Returns the time before the step, so the first read gives 0 and neighbouring reads lie
        /// one step apart. At 5 ms a read, 1.5 s pass in 300 reads, however fast the machine is.
        /// </summary>
        public override long GetTimestamp()
        {
            long now = ticks;
            ticks += step;
            return now;
        }
    }
}
