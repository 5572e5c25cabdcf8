using Trelva.Game.Board;

namespace Trelva.Game.Tests.Board;

/// <summary>Small boards drawn as text: one string per row, '.' for an empty cell.</summary>
internal static class BoardFixtures
{
    /// <summary>A board whose cells are labelled by <paramref name="labels"/>: for each word, the cells it reads along.</summary>
    public static GameCore Make(string[] rows, string[] words, int level = 20)
    {
        var grid = GameCore.EmptyGrid(rows.Length, rows[0].Length);
        for (int r = 0; r < rows.Length; r++)
        {
            for (int c = 0; c < rows[r].Length; c++)
            {
                if (rows[r][c] != '.')
                {
                    grid[r, c].Set(rows[r][c], -1, -1);
                }
            }
        }

        var list = words.Select((w, no) => new Word(w, no)).ToList();
        return new GameCore(grid, list, level, new SeededRandomSources(1));
    }

    /// <summary>Labels the cells from (i, j) stepping (di, dj) as the letters of word <paramref name="no"/>.</summary>
    public static void Label(GameCore board, int no, int i, int j, int di, int dj)
    {
        string word = board.words.First(w => w.no == no).word;
        for (int k = 0; k < word.Length; k++)
        {
            Status cell = board.data[i + k * di, j + k * dj];
            Assert.Equal(word[k], cell.c);
            cell.no = no;
            cell.l = k;
        }
    }

    public static string[] Rows(GameCore board)
    {
        var rows = new string[board.dataHeight];
        for (int r = 0; r < board.dataHeight; r++)
        {
            var letters = new char[board.dataWidth];
            for (int c = 0; c < board.dataWidth; c++)
            {
                letters[c] = board.data[r, c].IsEmpty ? '.' : board.data[r, c].c;
            }

            rows[r] = new string(letters);
        }

        return rows;
    }

    public static List<Word> Words(params string[] texts) => texts.Select((w, no) => new Word(w, no)).ToList();

    /// <summary>Every label of a remaining word stands in exactly one cell, which holds that word's letter.</summary>
    public static void AssertLabelling(GameCore board)
    {
        var seen = new Dictionary<(int, int), int>();
        foreach (Status cell in board.data)
        {
            if (cell.IsEmpty)
            {
                Assert.Equal(-1, cell.no);
                Assert.Equal(-1, cell.l);
                continue;
            }

            string word = board.GetWord(cell.no);
            Assert.True(cell.l >= 0 && cell.l < word.Length, $"label ({cell.no},{cell.l}) outside \"{word}\"");
            Assert.Equal(word[cell.l], cell.c);
            seen[(cell.no, cell.l)] = seen.GetValueOrDefault((cell.no, cell.l)) + 1;
        }

        foreach (Word w in board.wordsCount)
        {
            for (int k = 0; k < w.word.Length; k++)
            {
                Assert.True(seen.GetValueOrDefault((w.no, k)) == 1, $"label ({w.no},{k}) of \"{w.word}\" stands in {seen.GetValueOrDefault((w.no, k))} cells");
            }
        }
    }

    /// <summary>No letter over an empty cell, and no empty column between occupied ones.</summary>
    public static void AssertSettled(GameCore board)
    {
        Assert.False(board.HasVerticalMove(), string.Join("\n", Rows(board)));
        bool[] occupied = board.HasBottomValue(out int span, out _);
        Assert.Equal(span, occupied.Count(o => o));
    }

    /// <summary>Finds word <paramref name="no"/> where it stands and lets the rest fall, as the session does.</summary>
    public static void Find(GameCore board, int no)
    {
        List<Point> run = board.GetCanRemovePoints(no);
        Assert.NotEmpty(run);
        board.GetStartAndEnd(run[0], run[^1]);
        Assert.True(board.CompareString(out _));
        board.CheckRemoveWord(no);
        board.RemoveWord();
        board.ClearStartAndEnd();
        board.GravityVerticalMove();
        board.GravityHorizontalMove();
    }

    public static string[] SampleWords(Random random, int count, int minLength, int maxLength)
    {
        const string letters = "ABCDEFGHIKLMNOPRSTU";
        var words = new HashSet<string>();
        while (words.Count < count)
        {
            int length = random.Next(minLength, maxLength + 1);
            words.Add(new string(Enumerable.Range(0, length).Select(_ => letters[random.Next(letters.Length)]).ToArray()));
        }

        return words.ToArray();
    }
}
