/*
 * Times the word and bonus loaders on content that Setup packs into a fresh temporary folder and
 * Cleanup deletes. The loaders leave their results in static fields of ControlMain, so the
 * benchmark runs each routine to its end and returns the sum of the two counts.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using Trelva.ContentTool;
using Trelva.Engine.Resources;
using Trelva.Game.Content;
using Trelva.Game.Shell;

namespace Trelva.Bench;

/// <summary>Both content loaders, as the loading scene runs them, on the shipped English content packed by the content tool.</summary>
[MemoryDiagnoser]
public class ContentLoadBenchmark
{
    private string packedDir = "";
    private FolderResourceStore resources = null!;

    [GlobalSetup]
    public void Setup()
    {
        packedDir = Path.Combine(Path.GetTempPath(), "trelva-bench-content-" + Guid.NewGuid().ToString("N"));
        ErrorList errors = ContentPacker.Pack(RepositoryFolder.ShippedContent(), packedDir);
        if (errors.Count > 0)
        {
            throw new InvalidOperationException("shipped content has errors: " + errors.Errors[0]);
        }

        resources = new FolderResourceStore(packedDir);
        ControlLoading.SetLanguageOverride(LanguageTable.English);
        // Log entries are dropped, so writing them does not count in the timing.
        ContentLog.Sink = (_, _) => { };
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(packedDir, recursive: true);

    [Benchmark]
    public int LoadWordsAndBonus()
    {
        Drain(ControlLoading.LoadWords(resources, () => 0));
        Drain(ControlLoading.LoadBonus(resources));
        return ControlMain.listStrings.Count + ControlMain.bonusDictionary.Count;
    }

    /// <summary>
    /// Steps the routine without a pause and ignores what it yields, so a nested routine would not
    /// be run.
    /// </summary>
    private static void Drain(IEnumerator routine)
    {
        while (routine.MoveNext())
        {
        }
    }
}
