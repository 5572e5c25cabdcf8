/*
 * Times three GameCore calls on boards that Setup builds from the same twelve words. Layout gets a
 * board of its own, while the two searches share a second one that Setup lays out once, so
 * repeated layouts cannot change the letters the searches see.
 */
using BenchmarkDotNet.Attributes;
using Trelva.Game.Board;

namespace Trelva.Bench;

/// <summary>The board operations that run most often, on a full 10 x 12 board of a late level.</summary>
[MemoryDiagnoser]
public class BoardBenchmarks
{
    private static readonly string[] Texts =
    {
        "HARBOUR", "LANTERN", "ANCHOR", "SAILOR", "COMPASS", "ISLAND",
        "VOYAGE", "STORM", "CAPTAIN", "RUDDER", "HORIZON", "MAST",
    };

    private GameCore layoutBoard = null!;
    private GameCore searchBoard = null!;

    [GlobalSetup]
    public void Setup()
    {
        layoutBoard = NewBoard(1);
        searchBoard = NewBoard(2);
        searchBoard.InsertWords(-1);
    }

    [Benchmark]
    public void InsertWords() => layoutBoard.InsertWords(-1);

    [Benchmark]
    public bool[] FindCanRemove() => searchBoard.FindCanRemove();

    [Benchmark]
    public int GetCanRemoveCount() => searchBoard.GetCanRemoveCount();

    private static GameCore NewBoard(int seed)
    {
        List<Word> words = Texts.Select((w, no) => new Word(w, no)).ToList();
        // EmptyGrid takes the height first, so this is 12 rows of 10 columns.
        return new GameCore(GameCore.EmptyGrid(12, 10), words, 150, new SeededRandomSources(seed));
    }
}
