using Trelva.Game.Board;

namespace Trelva.Game.Content;

/// <summary>The levels of a level file: each level's words and, at the same index, its title.</summary>
public sealed class LevelList
{
    public List<List<Word>> Levels { get; } = new();

    public List<string> Tips { get; } = new();

    public int Count => Levels.Count;
}
