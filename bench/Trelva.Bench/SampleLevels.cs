using Trelva.Game.Board;

namespace Trelva.Bench;

/// <summary>A seeded set of word lists shaped like real levels: 3 to 14 words of 3 to 10 letters, level numbers 0 to 400.</summary>
public static class SampleLevels
{
    private const string Consonants = "BCDFGHKLMNPRSTVWZ";
    private const string CommonConsonants = "NRSTLDMC";
    private const string Vowels = "AEIOU";

    public static List<(int Level, string[] Words)> Create(int count, int seed, out int redrawn)
    {
        var random = new Random(seed);
        var levels = new List<(int, string[])>(count);
        redrawn = 0;
        while (levels.Count < count)
        {
            int level = random.Next(0, 401);
            int n = random.Next(3, 15);
            var words = new HashSet<string>();
            while (words.Count < n)
            {
                words.Add(MakeWord(random, random.Next(3, 11)));
            }

            string[] list = words.ToArray();
            if (LevelLayout.ValidateWords(list, level) is not null)
            {
                // Real level files are checked the same way before they ship.
                redrawn++;
                continue;
            }

            levels.Add((level, list));
        }

        return levels;
    }

    /// <summary>Alternates consonants and vowels, with the odd consonant pair, so that words look like words.</summary>
    private static string MakeWord(Random random, int length)
    {
        var letters = new char[length];
        bool vowel = random.Next(3) == 0;
        for (int k = 0; k < length; k++)
        {
            if (vowel)
            {
                letters[k] = Vowels[random.Next(Vowels.Length)];
                vowel = false;
            }
            else
            {
                string pool = random.Next(2) == 0 ? CommonConsonants : Consonants;
                letters[k] = pool[random.Next(pool.Length)];
                vowel = random.Next(5) != 0;
            }
        }

        return new string(letters);
    }
}
