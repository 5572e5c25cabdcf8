/*
 * Runs a MemoryLog against a temporary file, feeds it journal lines, waits for a sample that
 * carries the started level, and then reads that sample back as JSON.
 */
using System.Diagnostics;
using System.Text.Json;
using Trelva.Desktop;

namespace Trelva.Desktop.Tests;

public sealed class MemoryLogTests
{
    [Fact]
    public void Samples_carry_the_level_the_journal_last_started_and_the_process_memory()
    {
        string file = Path.Combine(Path.GetTempPath(), "trelva-memory-" + Guid.NewGuid().ToString("N") + ".jsonl");
        try
        {
            using (var log = new MemoryLog(file, 0.1))
            {
                log.Note("{\"start\":7,\"resumed\":false}");
                log.Note("{\"gold\":5,\"balance\":105}");
                // A line that is not JSON must neither throw nor disturb the level taken from the
                // start line before it.
                log.Note("not json");
                var waited = Stopwatch.StartNew();
                // Samples arrive while the test waits, so it polls; if 30 s pass without one, Last
                // below throws and the test fails.
                while (!(File.Exists(file) && File.ReadAllText(file).Contains("\"level\":7", StringComparison.Ordinal)) && waited.Elapsed < TimeSpan.FromSeconds(30))
                {
                    Thread.Sleep(20);
                }
            }

            string line = File.ReadLines(file).Last(l => l.Contains("\"level\":7", StringComparison.Ordinal));
            using JsonDocument sample = JsonDocument.Parse(line);
            Assert.True(sample.RootElement.GetProperty("rss_mib").GetDouble() > 1);
            Assert.True(sample.RootElement.GetProperty("in_use_mib").GetDouble() > 0);
            Assert.True(sample.RootElement.GetProperty("s").GetDouble() > 0);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
