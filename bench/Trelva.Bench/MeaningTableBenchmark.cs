/*
 * Measures reading the English meaning table from packed content and looking up one word in it.
 * Setup packs the content into a temporary folder and loads the table once for the lookups, while
 * LoadTable reads it anew from that folder, which must therefore stay until Cleanup.
 */
using BenchmarkDotNet.Attributes;
using Trelva.ContentTool;
using Trelva.Engine.Resources;
using Trelva.Game.Content;
using Trelva.Game.Panels;

namespace Trelva.Bench;

/// <summary>The English meaning table as the loading scene reads it (packed by the content tool), and one word's lookup in it.</summary>
[MemoryDiagnoser]
public class MeaningTableBenchmark
{
    private string packedDir = "";
    private FolderResourceStore resources = null!;
    private MeaningTable table = MeaningTable.Empty;

    [GlobalSetup]
    public void Setup()
    {
        // The random suffix keeps benchmark processes out of each other's folders.
        packedDir = Path.Combine(Path.GetTempPath(), "trelva-bench-means-" + Guid.NewGuid().ToString("N"));
        ErrorList errors = ContentPacker.Pack(RepositoryFolder.ShippedContent(), packedDir);
        if (errors.Count > 0)
        {
            throw new InvalidOperationException("shipped content has errors: " + errors.Errors[0]);
        }

        resources = new FolderResourceStore(packedDir);
        // Discards log messages before the first read.
        ContentLog.Sink = (_, _) => { };
        table = ControlLoading.ReadMeans(resources, "m" + LanguageTable.English);
        // Without this check the lookup would be timed on an empty table.
        if (table.Count == 0)
        {
            throw new InvalidOperationException("the English meaning table did not load");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(packedDir, recursive: true);

    /// <summary>
    /// Returning the count keeps the work from being optimised away.
    /// </summary>
    [Benchmark]
    public int LoadTable() => ControlLoading.ReadMeans(resources, "m" + LanguageTable.English).Count;

    [Benchmark]
    public int LookUpAWord() => WordMeanings.GetWordMean(table, "HORSE").means.Count;
}
