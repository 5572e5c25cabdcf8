namespace Trelva.Game.Board;

public sealed partial class GameCore
{
    // The hint search tries every removable word on a copy of the board; one copy per board, refilled for each try,
    // spares a whole clone (cells, words, points) per word.
    private readonly List<Point> runScratch = new();
    private bool[] searchFlagsScratch = Array.Empty<bool>();
    private GameCore? lookAhead;

    /// <summary>
    /// The board's look-ahead copy, refilled with this board's letters, remaining words and selection: what
    /// <see cref="GameClone"/> gives, as far as removal, gravity and search can tell.
    /// </summary>
    private GameCore LookAhead()
    {
        GameCore copy = lookAhead ??= new GameCore(EmptyGrid(dataHeight, dataWidth), words, level, Random);
        if (copy.dataHeight != dataHeight || copy.dataWidth != dataWidth)
        {
            copy.data = EmptyGrid(dataHeight, dataWidth);
            copy.dataHeight = dataHeight;
            copy.dataWidth = dataWidth;
        }

        placed.Read(data);
        placed.Write(copy.data);
        copy.words = words;
        copy.level = level;
        copy.crossPoint = crossPoint;
        copy.wordsCount.Clear();
        copy.wordsCount.AddRange(wordsCount);
        copy.points.Clear();
        copy.points.AddRange(points);
        copy.start = start;
        copy.end = end;
        return copy;
    }

    private bool[] SearchFlagsScratch()
    {
        if (searchFlagsScratch.Length != words.Count)
        {
            searchFlagsScratch = new bool[words.Count];
        }

        return searchFlagsScratch;
    }
}
