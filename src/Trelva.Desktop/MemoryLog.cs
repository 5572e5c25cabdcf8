using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Trelva.Desktop;

/// <summary>
/// A line of the process's resident memory and managed heap every few seconds of real time, with the level in play
/// (taken from the autoplay's journal), appended to a file: the long memory series of the bench read it.
/// </summary>
public sealed class MemoryLog : IDisposable
{
    private readonly string file;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly Timer timer;
    private int level;

    public MemoryLog(string file, double everySeconds)
    {
        this.file = file;
        TimeSpan every = TimeSpan.FromSeconds(Math.Max(0.1, everySeconds));
        timer = new Timer(_ => Sample(), null, every, every);
    }

    /// <summary>Reads the level from a journal line that starts one (<c>{"start":N,...}</c>); other lines change nothing.</summary>
    public void Note(string journalLine)
    {
        try
        {
            using JsonDocument line = JsonDocument.Parse(journalLine);
            if (line.RootElement.ValueKind == JsonValueKind.Object && line.RootElement.TryGetProperty("start", out JsonElement start) && start.TryGetInt32(out int n))
            {
                Volatile.Write(ref level, n);
            }
        }
        catch (JsonException)
        {
        }
    }

    /// <summary>One line: seconds since start, the level, resident MiB (from /proc), the heap after the last collection and the bytes in use.</summary>
    public static string Line(double seconds, int level, double residentMiB, GCMemoryInfo heap, long inUse) => string.Create(CultureInfo.InvariantCulture,
        $"{{\"s\":{seconds:F1},\"level\":{level},\"rss_mib\":{residentMiB:F1},\"heap_mib\":{heap.HeapSizeBytes / 1048576.0:F1},\"committed_mib\":{heap.TotalCommittedBytes / 1048576.0:F1},\"in_use_mib\":{inUse / 1048576.0:F1},\"gen2\":{GC.CollectionCount(2)}}}");

    private void Sample()
    {
        try
        {
            File.AppendAllText(file, Line(clock.Elapsed.TotalSeconds, Volatile.Read(ref level), ResidentMiB(), GC.GetGCMemoryInfo(), GC.GetTotalMemory(false)) + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Trelva: the memory log {file} could not be written: {e.Message}");
        }
    }

    private static double ResidentMiB()
    {
        foreach (string line in File.ReadLines("/proc/self/status"))
        {
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
            {
                return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024.0;
            }
        }

        return Environment.WorkingSet / 1048576.0;
    }

    public void Dispose() => timer.Dispose();
}
