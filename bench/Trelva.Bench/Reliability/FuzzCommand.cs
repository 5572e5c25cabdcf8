/*
 * Runs a seeded series of damaged inputs and turns the findings into an exit code. Run packs the
 * shipped content into a scratch folder and builds the reader targets and the game scene stage
 * from it. For each input, Pick draws a target and the damage, and Guarded runs the check on its
 * own thread and reduces the outcome to one finding. The one mutator is used on the calling thread
 * only, so the same seed and good inputs give the same series.
 */
using System.Diagnostics;
using System.Globalization;
using Trelva.ContentTool;
using Trelva.Engine.Logging;

namespace Trelva.Bench.Reliability;

/// <summary>
/// fuzz --inputs N [--seed S] [--session-every K]: every reader of outside data gets damaged inputs from a seeded
/// mutator, and pipes, devices, folders and huge files in place of its file. None may let an error out, take over
/// 2 s, allocate without bound, or change other stored state. Every K-th input starts the real game scene on a
/// level in play with one of its files damaged.
/// </summary>
public static class FuzzCommand
{
    /// <summary>
    /// Applies to a check that did return; GiveUp is for one that has not.
    /// </summary>
    private static readonly TimeSpan HangLimit = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan GiveUp = TimeSpan.FromSeconds(60);
    private const long AllocationLimit = 512L * 1024 * 1024;
    private const int ShownPerKind = 12;

    public static int Run(string[] args)
    {
        int inputs = Option(args, "--inputs", 10_000);
        int seed = Option(args, "--seed", 1);
        // Zero would make Pick divide by zero, so the least is 1, which sends every input through
        // the game scene.
        int sessionEvery = Math.Max(1, Option(args, "--session-every", 25));
        string scratch = Path.Combine(Path.GetTempPath(), "trelva-fuzz-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(scratch);
        Log.WriteToConsole = false;
        try
        {
            string packedFolder = Path.Combine(scratch, "resources");
            ContentPacker.Pack(RepositoryFolder.ShippedContent(), packedFolder);
            var packed = new BytesResourceStore();
            foreach (string file in Directory.GetFiles(packedFolder))
            {
                packed[Path.GetFileName(file)] = File.ReadAllBytes(file);
            }

            List<ReaderTarget> readers = ReaderTargets.Build(packed, scratch);
            var session = new SessionFuzzStage(scratch, packedFolder);
            var mutator = new ByteMutator(seed);
            var counts = new Dictionary<FuzzFinding, int>();
            var shown = new Dictionary<FuzzFinding, int>();
            var total = Stopwatch.StartNew();
            for (int n = 0; n < inputs; n++)
            {
                (string name, Func<(FuzzFinding, string)?> check) = Pick(n, sessionEvery, mutator, readers, session);
                (FuzzFinding finding, string detail) = Guarded(check);
                if (finding == FuzzFinding.None)
                {
                    continue;
                }

                // Only real findings get an entry, which is why an empty dictionary at the end
                // means exit code 0.
                counts[finding] = counts.GetValueOrDefault(finding) + 1;
                // The count goes on past the limit but printing stops, so a fault hit thousands of
                // times shows its first 12 inputs only.
                if ((shown[finding] = shown.GetValueOrDefault(finding) + 1) <= ShownPerKind)
                {
                    Console.WriteLine($"fuzz: {finding.ToString().ToLowerInvariant()} in {name} (input {n}): {detail}");
                }
            }

            Console.WriteLine($"fuzz: {inputs} inputs in {total.Elapsed.TotalSeconds:F0} s, seed {seed}, every {sessionEvery}th through the game scene");
            Console.WriteLine($"fuzz: inputs {inputs}, crashes {counts.GetValueOrDefault(FuzzFinding.Crash)}, hangs {counts.GetValueOrDefault(FuzzFinding.Hang)}, spoiled {counts.GetValueOrDefault(FuzzFinding.Spoiled)}");
            return counts.Count == 0 ? 0 : 1;
        }
        finally
        {
            Log.WriteToConsole = true;
            try
            {
                // An IOException while deleting is dropped, so that a file still held open does
                // not replace the run's result.
                Directory.Delete(scratch, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    private static (string, Func<(FuzzFinding, string)?>) Pick(int n, int sessionEvery, ByteMutator mutator, List<ReaderTarget> readers, SessionFuzzStage session)
    {
        // Drawn for every input, about one in 40. A reader without a special check gets mutated
        // bytes instead.
        bool special = mutator.Next(40) == 0;
        // With 25 this is true for n = 24, 49, 74 and so on: 400 of the default 10,000 inputs.
        if (n % sessionEvery == sessionEvery - 1)
        {
            string file = SessionFuzzStage.Files[mutator.Next(SessionFuzzStage.Files.Length)];
            // A file that the snapshot lacks is still tried, starting from the single character 3.
            byte[] good = session.Snapshot.GetValueOrDefault(file) ?? "3"u8.ToArray();
            if (special)
            {
                SpecialFile kind = SpecialFiles.All[mutator.Next(SpecialFiles.All.Length)];
                return ($"the game scene, {file} as {kind}", () => session.Run(file, null, kind));
            }

            // Mutated here and not inside the lambda: the worker may be abandoned while running,
            // and it must not share the mutator with later inputs.
            byte[] bad = mutator.Mutate(good);
            return ($"the game scene, {file}", () => session.Run(file, bad, null));
        }

        ReaderTarget target = readers[mutator.Next(readers.Count)];
        if (special && target.CheckSpecial is { } checkSpecial)
        {
            SpecialFile kind = SpecialFiles.All[mutator.Next(SpecialFiles.All.Length)];
            return ($"{target.Name} as {kind}", () => checkSpecial(kind));
        }

        byte[] input = mutator.Mutate(target.Good);
        return (target.Name, () => target.Check(input));
    }

    /// <summary>Runs one check on a worker of its own, so that a reader that never returns is reported, not waited for.</summary>
    private static (FuzzFinding, string) Guarded(Func<(FuzzFinding, string)?> check)
    {
        (FuzzFinding, string)? result = null;
        long allocated = 0;
        var watch = Stopwatch.StartNew();
        // A background thread does not keep the process alive, so an abandoned check cannot stop
        // the command from ending.
        var worker = new Thread(() =>
        {
            // The counter belongs to the current thread, so both readings must be taken on the
            // worker.
            long before = GC.GetAllocatedBytesForCurrentThread();
            try
            {
                result = check();
            }
            catch (Exception e)
            {
                // An exception is a crash whatever its type; a reader's accepted errors have to be
                // caught inside its check.
                result = (FuzzFinding.Crash, $"{e.GetType().Name}: {e.Message.Split('\n')[0]}");
            }

            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }) { IsBackground = true };
        worker.Start();
        if (!worker.Join(GiveUp))
        {
            return (FuzzFinding.Hang, $"still running after {GiveUp.TotalSeconds:F0} s (abandoned)");
        }

        // The check's own finding comes before time and memory, as it says more about the cause. A
        // check that crashes after 5 s is a crash, not a hang.
        if (result is { } found)
        {
            return found;
        }

        if (watch.Elapsed > HangLimit)
        {
            return (FuzzFinding.Hang, $"took {watch.Elapsed.TotalSeconds:F1} s");
        }

        // Too much allocation has no kind of its own and is counted as a crash. The total is all
        // that was allocated, not what was alive at once.
        return allocated > AllocationLimit ? (FuzzFinding.Crash, $"allocated {allocated / (1024 * 1024)} MB") : (FuzzFinding.None, "");
    }

    private static int Option(string[] args, string name, int fallback)
    {
        int at = Array.IndexOf(args, name);
        // Only plain digits are accepted. A sign, a separator, an overflow or a missing value
        // gives the fallback without a message, so "--seed -5" runs with seed 1.
        return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], NumberStyles.None, CultureInfo.InvariantCulture, out int v) ? v : fallback;
    }
}
