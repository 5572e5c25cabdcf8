/*
 * Measures the level layout engine on a list of levels and prints how often and how fast it gets
 * accepted boards. Run takes the list from a file or from seeded samples, and Measure turns each
 * valid level into two Samples: one for the new layout, one for the shuffle after FindAboutHalf
 * has played words off the same board. The two lists then feed the tables, the rejected and
 * slowest lists and the closing line. Each level draws from the base seed plus its index, so its
 * random choices don't depend on the levels before it, while the timings still vary with the
 * machine.
 */
using System.Globalization;
using Trelva.Engine.Diagnostics;
using Trelva.Game.Board;

namespace Trelva.Bench;

/// <summary>
/// `layout [--levels FILE] [--seed N]`: lays out every level (of the file, or of a seeded sample set) as a new level
/// and, after finding about half of its words, again for the shuffle, and prints acceptance and timing per shape.
/// </summary>
public static class LayoutReport
{
    /// <summary>
    /// Used only when no level file is given; a file is measured in full, whatever its length.
    /// </summary>
    private const int SampleCount = 300;

    /// <summary>
    /// Returns 2 when the options cannot be read and 0 after a full report; skipped or rejected
    /// levels show in the text, not in the result.
    /// </summary>
    public static int Run(string[] args)
    {
        if (LayoutArgs.Parse("layout", args) is not { } options)
        {
            // Parse has already printed the usage line, so nothing more is written here.
            return 2;
        }

        string? levelsPath = options.LevelsPath;
        int seed = options.Seed;

        List<(int Level, string[] Words)> levels;
        if (levelsPath is null)
        {
            levels = SampleLevels.Create(SampleCount, seed, out int redrawn);
            Console.WriteLine($"{levels.Count} sample levels from seed {seed} ({redrawn} word lists redrawn that no grid can take)");
        }
        else
        {
            List<string[]> file = LevelFile.Read(levelsPath);
            // The level number is the position in the list, from 0. LevelFile.Read drops blank
            // lines, so they don't advance it.
            levels = file.Select((words, index) => (index, words)).ToList();
            Console.WriteLine($"{levels.Count} levels from {levelsPath}, seed {seed}");
        }

        // Warm the JIT so that the first levels are not measured cold.
        for (int k = 0; k < Math.Min(10, levels.Count); k++)
        {
            // The result is thrown away; levels and seeds are those of the first rounds below, so
            // the code paths they take have run once before they count.
            Measure(levels[k].Level, levels[k].Words, seed + k);
        }

        var init = new List<Sample>();
        var reset = new List<Sample>();
        var skipped = new List<string>();
        for (int k = 0; k < levels.Count; k++)
        {
            (int level, string[] words) = levels[k];
            // Null means the words can be laid out; otherwise the text says what is wrong. Such a
            // level enters neither list, so it lowers no acceptance figure.
            string? problem = LevelLayout.ValidateWords(words, level);
            if (problem is not null)
            {
                skipped.Add(problem);
                continue;
            }

            (Sample first, Sample again) = Measure(level, words, seed + k);
            // Both lists grow together, so equal positions in init and reset belong to the same
            // level.
            init.Add(first);
            reset.Add(again);
        }

        foreach (string problem in skipped)
        {
            Console.WriteLine("skipped: " + problem);
        }

        Console.WriteLine();
        Console.WriteLine("New level (AsyncInit, limit 1.5 s); times to the first accepted layout, a level never accepted counts with the time it took");
        PrintTable(init);
        Console.WriteLine();
        Console.WriteLine("Shuffle (AsyncReset on boards with about half their words found, limit 0.1 s); classes by the level's letters");
        PrintTable(reset);
        Console.WriteLine();
        PrintRejected("New level", init);
        PrintRejected("Shuffle (remaining words, trimmed grid)", reset);
        PrintSlowest("Slowest shuffles", reset);
        Console.WriteLine();
        Summary a = Summarise(init);
        Summary b = Summarise(reset);
        // Sorted ascending because Percentile picks by position and the last element is printed as
        // the maximum.
        double[] resetCpu = reset.Select(s => s.CpuMs).Order().ToArray();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"layout: accepted {a.AcceptedPercent:F1}% median {a.MedianMs:F2} ms p99 {a.P99Ms:F2} ms; reset: accepted {b.AcceptedPercent:F1}% median {b.MedianMs:F2} ms p99 {b.P99Ms:F2} ms; reset cpu: p99 {Percentile(resetCpu, 0.99):F2} ms max {(resetCpu.Length > 0 ? resetCpu[^1] : 0):F2} ms"));
        return 0;
    }

    /// <summary>
    /// Lays one level out twice with a single LevelLayout: from scratch, then again on the same
    /// board once words are gone. The level's full letter count goes into both Samples, so a
    /// shuffle stays in the size class of its level although fewer letters remain.
    /// </summary>
    private static (Sample Init, Sample Reset) Measure(int level, string[] texts, int seed)
    {
        var layout = new LevelLayout(TimeProvider.System, new SeededRandomSources(seed));
        var list = texts.Select((w, no) => new Word(w, no)).ToList();
        int total = texts.Sum(w => w.Length);

        // Where the thread clock gives no value, both readings become 0 and CpuMs comes out as 0
        // instead of failing.
        double cpu = ThreadClock.Milliseconds() ?? 0;
        GameCore board = layout.AsyncInit(list, level);
        // LastOutcome belongs to the shared layout object, so it is read here, before AsyncReset
        // runs on that object.
        var init = new Sample(total, level, layout.LastOutcome, Shape(texts, board), (ThreadClock.Milliseconds() ?? 0) - cpu);

        // A generator of its own with the level's seed: the same boards lead to the same picks on
        // the next run.
        FindAboutHalf(board, new Random(seed));
        cpu = ThreadClock.Milliseconds() ?? 0;
        layout.AsyncReset(board, -1);
        // The shape is taken from the board's wordsCount, not from texts, because words have been
        // removed since the level was laid out.
        var reset = new Sample(total, level, layout.LastOutcome, Shape(board.wordsCount.Select(w => w.word).ToArray(), board), (ThreadClock.Milliseconds() ?? 0) - cpu);
        return (init, reset);
    }

    /// <summary>
    /// One line that describes a board by its measures, not its words. Lengths are sorted, so
    /// levels with the same mix read alike: CAT and HORSE give "2 words, 8 letters, lengths 3,5".
    /// </summary>
    private static string Shape(string[] texts, GameCore board) =>
        $"level {board.level}, {texts.Length} words, {texts.Sum(w => w.Length)} letters, lengths {string.Join(",", texts.Select(w => w.Length).Order())}, grid {board.dataWidth}x{board.dataHeight}";

    private static void PrintRejected(string title, List<Sample> samples)
    {
        List<Sample> rejected = samples.Where(s => !s.Outcome.Accepted).ToList();
        Console.WriteLine($"{title}: {rejected.Count} not accepted within the limit");
        foreach (Sample s in rejected)
        {
            Console.WriteLine("  " + s.Shape);
        }
    }

    /// <summary>
    /// Lists at most eight samples by wall time, longest first. Processor time stands beside it to
    /// tell heavy computing from waiting on a busy machine.
    /// </summary>
    private static void PrintSlowest(string title, List<Sample> samples)
    {
        Console.WriteLine($"{title} (time, generator runs, shape):");
        foreach (Sample s in samples.OrderByDescending(s => s.Outcome.Elapsed).Take(8))
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {s.Outcome.Elapsed.TotalMilliseconds,7:F2} ms ({s.CpuMs,6:F2} ms of processor time) {s.Outcome.Runs,6} runs  {s.Shape}"));
        }
    }

    /// <summary>Plays the board as a player would, any findable word after another, until about half are found.</summary>
    private static void FindAboutHalf(GameCore board, Random random)
    {
        // Rounds down: 7 words give a goal of 3, and a single word gives 0, which leaves the board
        // untouched.
        int goal = board.words.Count / 2;
        for (int found = 0; found < goal; found++)
        {
            // Turns one flag per word into word numbers: false, true, true becomes 1, 2.
            int[] findable = board.FindCanRemove().Select((flag, no) => flag ? no : -1).Where(no => no >= 0).ToArray();
            if (findable.Length == 0)
            {
                // No word can be taken from the board as it lies, so it goes to the shuffle with
                // fewer than half found.
                return;
            }

            int x = findable[random.Next(findable.Length)];

            // The order matters: the first and last points of the run are set as start and end
            // before the word is checked and removed, then cleared. Both gravity moves come last,
            // so the next round's FindCanRemove looks at the settled board.
            List<Point> run = board.GetCanRemovePoints(x);
            board.GetStartAndEnd(run[0], run[^1]);
            board.CheckRemoveWord(x);
            board.RemoveWord();
            board.ClearStartAndEnd();
            board.GravityVerticalMove();
            board.GravityHorizontalMove();
        }
    }

    private static void PrintTable(List<Sample> samples)
    {
        Console.WriteLine($"{"letters",-8} {"levels",-8} {"count",6} {"runs/s",9} {"accepted",9} {"median ms",10} {"p99 ms",9}");
        // These labels must equal the texts that SizeClass and LevelRange return. A sample whose
        // label is missing here would drop out of the nine class rows and count only in the "all"
        // row.
        string[] sizes = { "T<=50", "T<=70", "T>70" };
        string[] ranges = { "<10", "<100", ">=100" };
        foreach (string size in sizes)
        {
            foreach (string range in ranges)
            {
                PrintRow(size, range, samples.Where(s => s.SizeClass == size && s.LevelRange == range).ToList());
            }
        }

        PrintRow("all", "all", samples);
    }

    private static void PrintRow(string size, string range, List<Sample> samples)
    {
        if (samples.Count == 0)
        {
            // An empty class keeps its row with a count of 0, so the table has the same rows for
            // any input.
            Console.WriteLine($"{size,-8} {range,-8} {0,6}");
            return;
        }

        Summary s = Summarise(samples);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{size,-8} {range,-8} {samples.Count,6} {s.RunsPerSecond,9:F0} {s.AcceptedPercent,8:F1}% {s.MedianMs,10:F2} {s.P99Ms,9:F2}"));
    }

    /// <summary>
    /// Condenses samples into one row of figures; an empty list gives zeros, which keeps the
    /// division and Percentile away from it.
    /// </summary>
    private static Summary Summarise(List<Sample> samples)
    {
        if (samples.Count == 0)
        {
            return new Summary(0, 0, 0, 0);
        }

        // The rate is total runs over total time, so long layouts weigh more: 10 runs in 0.1 s and
        // 10 in 0.9 s make 20 runs/s, not the mean of the two rates.
        double seconds = samples.Sum(s => s.Outcome.Elapsed.TotalSeconds);
        int runs = samples.Sum(s => s.Outcome.Runs);
        double accepted = 100.0 * samples.Count(s => s.Outcome.Accepted) / samples.Count;
        double[] ms = samples.Select(s => s.Outcome.Elapsed.TotalMilliseconds).Order().ToArray();
        return new Summary(seconds > 0 ? runs / seconds : 0, accepted, Percentile(ms, 0.5), Percentile(ms, 0.99));
    }

    /// <summary>Nearest-rank percentile of sorted values.</summary>
    private static double Percentile(double[] sorted, double p)
    {
        // Expects at least one value, in ascending order. With ten values, p = 0.5 gives rank 5
        // and index 4, while p = 0.99 gives 9.9, rounded up to rank 10, the largest.
        int rank = (int)Math.Ceiling(p * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    private readonly record struct Summary(double RunsPerSecond, double AcceptedPercent, double MedianMs, double P99Ms);

    /// <param name="CpuMs">The processor time the layout took on its thread (the wall clock's time counts the waits of a busy machine too).</param>
    private readonly record struct Sample(int TotalLetters, int Level, LayoutOutcome Outcome, string Shape, double CpuMs)
    {
        /// <summary>
        /// Upper bounds are inclusive: 50 letters fall in the first class, 51 and 70 in the second,
        /// 71 in the third.
        /// </summary>
        public string SizeClass => TotalLetters <= 50 ? "T<=50" : TotalLetters <= 70 ? "T<=70" : "T>70";

        /// <summary>
        /// Upper bounds are exclusive here: level 9 is in the first range, 10 and 99 in the second,
        /// 100 in the third.
        /// </summary>
        public string LevelRange => Level < 10 ? "<10" : Level < 100 ? "<100" : ">=100";
    }
}
