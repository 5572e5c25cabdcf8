using Trelva.Game.Board;

namespace Trelva.Game.Content;

/// <summary>
/// Keeps a player who is near the end of the level file supplied: copies of levels from 100 on are appended in an
/// order fixed by a seeded generator, so the extended list is the same on every start.
/// </summary>
public static class LevelExtension
{
    public const int Seed = 4814472;
    public const int Draws = 12000;
    public const int FirstCopiedLevel = 100;
    public const int LevelsAhead = 10;

    public static void Extend(List<List<Word>> levels, List<string> tips, int storedLevel)
    {
        int n = levels.Count;
        // An empty list has nothing to copy (and nothing to draw modulo).
        if (n == 0 || n >= (long)storedLevel + LevelsAhead)
        {
            return;
        }

        LevelExtensionGenerator generator = new(Seed);
        for (int draw = 0; draw < Draws; draw++)
        {
            int k = generator.Next() % n;
            if (k >= FirstCopiedLevel)
            {
                tips.Add(tips[k]);
                levels.Add(levels[k].ConvertAll(w => new Word(w.word, w.no)));
            }
        }

        ContentLog.Write("<Admob levels>" + levels.Count);
    }
}
