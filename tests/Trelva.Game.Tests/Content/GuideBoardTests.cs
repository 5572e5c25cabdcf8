/*
 * Checks the stored tutorial board in two ways. Some tests read the raw JSON for member names,
 * their order and the form of empty cells; the others rebuild a GameCore through LoadGuide and ask
 * it about labels, gravity and findable words. Find plays one complete move, and PlayEveryOrder
 * calls it recursively on clones to try every order of finds. The documents are read from the
 * content folder on disk, so editing guide.json or the first line of levels.txt can break these
 * tests.
 */
using System.Text.Json;
using Trelva.Game.Board;

namespace Trelva.Game.Tests.Content;

/// <summary>
/// The English tutorial board (content/us/guide.json) played through the real board code: the guide word DOG is
/// word 0 and a straight run at once, and once it is found the rest of the board clears in any order.
/// </summary>
public class GuideBoardTests
{
    private const string GuideWord = "DOG";
    private const int GuideWordIndex = 0;

    /// <summary>
    /// Compared as a sequence, so both the order and the exact spelling of the stored names count.
    /// </summary>
    private static readonly string[] Members =
    {
        "data", "dataWidth", "dataHeight", "wordsCount", "words", "points", "start", "end", "wordDatas", "level",
        "crossPoint", "countLenth",
    };

    [Fact]
    public void Document_has_the_stored_board_members_in_order()
    {
        using JsonDocument doc = ReadGuide();
        string[] names = doc.RootElement.EnumerateObject().Select(p => p.Name).ToArray();
        Assert.Equal(Members, names);
        Assert.Equal(JsonValueKind.Null, doc.RootElement.GetProperty("start").ValueKind);
        Assert.Equal(JsonValueKind.Null, doc.RootElement.GetProperty("end").ValueKind);
        Assert.Empty(doc.RootElement.GetProperty("points").EnumerateArray());
    }

    [Fact]
    public void Every_cell_is_a_labelled_letter_or_the_stored_empty_cell()
    {
        using JsonDocument doc = ReadGuide();
        int empty = 0;
        foreach (JsonElement row in doc.RootElement.GetProperty("data").EnumerateArray())
        {
            foreach (JsonElement cell in row.EnumerateArray())
            {
                Assert.Equal(new[] { "c", "no", "l" }, cell.EnumerateObject().Select(p => p.Name).ToArray());
                string c = cell.GetProperty("c").GetString()!;
                // LoadGuide takes only the first character of this string, so an empty one would
                // throw and a longer one would lose letters unnoticed.
                Assert.Equal(1, c.Length);
                // An empty cell holds the null character and -1 twice. Word numbers and letter
                // positions start at 0, so -1 cannot be taken for a label.
                if (c[0] == '\0')
                {
                    empty++;
                    Assert.Equal(-1, cell.GetProperty("no").GetInt32());
                    Assert.Equal(-1, cell.GetProperty("l").GetInt32());
                }
            }
        }

        Assert.True(empty > 0, "a tutorial board this small leaves empty cells above its letters");
    }

    [Fact]
    public void Each_letter_carries_its_words_label_and_each_label_occurs_once()
    {
        GameCore board = LoadGuide();
        var seen = new HashSet<(int No, int L)>();
        for (int i = 0; i < board.dataHeight; i++)
        {
            for (int j = 0; j < board.dataWidth; j++)
            {
                Status cell = board.data[i, j];
                if (cell.IsEmpty)
                {
                    continue;
                }

                // Single throws when no word, or more than one, has the cell's number, so this
                // also checks that numbers are unique.
                Word word = board.words.Single(w => w.no == cell.no);
                // The label l is a position in the word: the cell labelled (0, 2) must hold the G
                // of DOG.
                Assert.Equal(word.word[cell.l], cell.c);
                Assert.True(seen.Add((cell.no, cell.l)), $"label ({cell.no},{cell.l}) occurs twice");
            }
        }

        // The labels found are valid and distinct, so matching the total word length means that no
        // letter is missing from the grid.
        Assert.Equal(board.words.Sum(w => w.word.Length), seen.Count);
    }

    [Fact]
    public void Letters_are_settled_by_gravity()
    {
        GameCore board = LoadGuide();
        Assert.False(board.HasVerticalMove());

        // Gravity changes the board it runs on, so it works on a clone and the loaded board stays
        // as the reference.
        GameCore settled = board.GameClone();
        settled.GravityVerticalMove();
        settled.GravityHorizontalMove();
        Assert.Equal(Letters(board), Letters(settled));
    }

    [Fact]
    public void Words_are_the_first_levels_words_with_the_same_numbers()
    {
        GameCore board = LoadGuide();
        string first = File.ReadLines(ContentFile("levels.txt")).First();
        // A level line holds the words, parted by semicolons, then three dashes and the tip. A
        // word's place in the list must equal its number on the board.
        string[] levelWords = first.Split("---")[0].Split(';');

        Assert.Equal(levelWords, board.words.OrderBy(w => w.no).Select(w => w.word).ToArray());
        // Nothing has been found yet, so the words still to find must equal the full list, in the
        // same order.
        Assert.Equal(board.words.Select(w => (w.word, w.no)), board.wordsCount.Select(w => (w.word, w.no)));
        // The session sorts a level's words by length before play; shortest-first keeps every number in place.
        Assert.Equal(levelWords.OrderBy(w => w.Length).ToArray(), levelWords);
    }

    [Fact]
    public void Guide_word_is_word_zero_and_the_only_word_findable_at_the_start()
    {
        GameCore board = LoadGuide();
        Assert.Equal(GuideWord, board.words.Single(w => w.no == GuideWordIndex).word);

        bool[] findable = board.FindCanRemove();
        Assert.True(findable[GuideWordIndex]);
        // Exactly one findable word leaves the player no other move at the start.
        Assert.Equal(1, findable.Count(f => f));
    }

    [Fact]
    public void Finding_the_guide_word_and_then_the_rest_in_any_order_clears_the_board()
    {
        GameCore board = LoadGuide();
        Find(board, GuideWordIndex);
        Assert.DoesNotContain(board.wordsCount, w => w.word == GuideWord);

        int cleared = 0;
        int stuck = 0;
        PlayEveryOrder(board, ref cleared, ref stuck);

        Assert.Equal(0, stuck);
        // No dead end is not enough, as a word might become findable only after another. The
        // factorial count requires each remaining word to be findable at each step: three words
        // left must give 3 * 2 * 1 = 6 orders.
        Assert.Equal(Factorial(board.words.Count - 1), cleared);
    }

    /// <summary>Finds every findable word in turn on clones of the board, counting the orders that clear it and those that get stuck.</summary>
    private static void PlayEveryOrder(GameCore board, ref int cleared, ref int stuck)
    {
        if (board.IsWin())
        {
            // A win is decided by the board itself, so this confirms that no letter stayed behind
            // in the grid.
            Assert.All(Letters(board), c => Assert.Equal('\0', c));
            cleared++;
            return;
        }

        bool[] findable = board.FindCanRemove();
        // Words remain but none can be found: this order is a dead end, counted here and rejected
        // by the caller.
        if (!findable.Any(f => f))
        {
            stuck++;
            return;
        }

        for (int no = 0; no < findable.Length; no++)
        {
            if (findable[no])
            {
                // Each branch needs its own clone, or a find would remove letters that the sibling
                // branches still have to start from.
                GameCore next = board.GameClone();
                Find(next, no);
                PlayEveryOrder(next, ref cleared, ref stuck);
            }
        }
    }

    /// <summary>Drags over word <paramref name="no"/> as a player would, then removes it and lets the letters fall.</summary>
    private static void Find(GameCore board, int no)
    {
        List<Point> run = board.GetCanRemovePoints(no);
        Assert.NotEmpty(run);
        // Only the two ends of the run are handed over, as in a drag; the board works out the
        // cells between them.
        board.GetStartAndEnd(run[0], run[^1]);
        Assert.True(board.CompareString(out int matched));
        // Checks the direction too: the run has to read DOG, not GOD.
        Assert.Equal(board.words.Single(w => w.no == no).word, board.GetString());
        // CompareString must come first, as it supplies the index used here.
        board.CheckRemoveWord(matched);
        board.RemoveWord();
        board.ClearStartAndEnd();
        // Letters fall before the sideways move, and both must finish before the next search for
        // findable words reads the grid.
        board.GravityVerticalMove();
        board.GravityHorizontalMove();
    }

    private static char[] Letters(GameCore board)
    {
        var letters = new char[board.dataHeight * board.dataWidth];
        for (int i = 0; i < board.dataHeight; i++)
        {
            for (int j = 0; j < board.dataWidth; j++)
            {
                // Row by row: in a grid 4 wide, cell (1, 2) lands at 1 * 4 + 2 = 6.
                letters[i * board.dataWidth + j] = board.data[i, j].c;
            }
        }

        return letters;
    }

    private static int Factorial(int n) => n <= 1 ? 1 : n * Factorial(n - 1);

    /// <summary>Builds the board from the document the way a stored board is rebuilt: from "data" and "words", then the rest.</summary>
    private static GameCore LoadGuide()
    {
        using JsonDocument doc = ReadGuide();
        JsonElement root = doc.RootElement;
        int height = root.GetProperty("dataHeight").GetInt32();
        int width = root.GetProperty("dataWidth").GetInt32();
        var grid = new Status[height, width];
        JsonElement[] rows = root.GetProperty("data").EnumerateArray().ToArray();
        // The stored height and width size the grid, so they are checked against the real rows and
        // cells before copying.
        Assert.Equal(height, rows.Length);
        for (int i = 0; i < height; i++)
        {
            JsonElement[] cells = rows[i].EnumerateArray().ToArray();
            Assert.Equal(width, cells.Length);
            for (int j = 0; j < width; j++)
            {
                grid[i, j] = new Status(
                    cells[j].GetProperty("c").GetString()![0],
                    cells[j].GetProperty("no").GetInt32(),
                    cells[j].GetProperty("l").GetInt32());
            }
        }

        var board = new GameCore(grid, ReadWords(root.GetProperty("words")), root.GetProperty("level").GetInt32(),
            new SeededRandomSources(1));
        // The constructor is given the full word list; the words still to find and the two
        // counters are stored separately and set afterwards.
        board.wordsCount = ReadWords(root.GetProperty("wordsCount"));
        board.crossPoint = root.GetProperty("crossPoint").GetInt32();
        board.countLenth = root.GetProperty("countLenth").GetInt32();
        return board;
    }

    private static List<Word> ReadWords(JsonElement array) =>
        array.EnumerateArray()
            .Select(w => new Word(w.GetProperty("word").GetString()!, w.GetProperty("no").GetInt32()))
            .ToList();

    private static JsonDocument ReadGuide() => JsonDocument.Parse(File.ReadAllText(ContentFile("guide.json")));

    private static string ContentFile(string name)
    {
        // Climbs from the test's output folder towards the root until content/us holds the file.
        // Past the root Parent is null, and the exception names the starting folder.
        for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string path = Path.Combine(dir.FullName, "content", "us", name);
            if (File.Exists(path))
            {
                return path;
            }
        }

        throw new FileNotFoundException("content/us/" + name + " not found above " + AppContext.BaseDirectory);
    }
}
