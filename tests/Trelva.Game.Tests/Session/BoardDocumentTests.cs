/*
 * Checks how a board is saved and restored as JSON, and which boards are turned down. Refusal
 * comes in two stages: Read throws when the document is malformed, too large or names letters that
 * do not exist, while Unplayable looks at a finished GameCore and returns a reason, or null when
 * it can be played. Boards are built in memory, changed and written, or given as raw text for
 * shapes that Write would not produce. The expected problems are fragments of the messages, so
 * rewording a message means changing them too.
 */
using Trelva.Game.Board;
using Trelva.Game.Session;

namespace Trelva.Game.Tests.GameSession;

public sealed class BoardDocumentTests
{
    [Fact]
    public void A_board_reads_back_with_every_member_and_letters_of_any_script()
    {
        var words = new List<Word> { new("ЖУК", 0), new("ÉTÉ", 1) };
        // The grid has 4 rows and 3 columns, addressed as data[row, column]. Different sizes make
        // swapped dimensions show up.
        var board = new GameCore(GameCore.EmptyGrid(4, 3), words, 12)
        {
            crossPoint = 2,
            countLenth = 1,
            start = new Point(3, 0),
            end = new Point(3, 2),
            wordDatas = [[new Point(3, 0), new Point(3, 1)], []],
        };
        board.data[3, 0].Set('Ж', 0, 0);
        board.data[3, 1].Set('У', 0, 1);
        board.data[3, 2].Set('К', 0, 2);
        board.data[2, 1].Set('É', 1, 0);
        // Only the second word is still to be found, although the first one's letters are on the
        // board. Read accepts that; whether a board can be played is a question for Unplayable.
        board.wordsCount = [new Word("ÉTÉ", 1)];
        board.points.Add(new Point(3, 0));

        string text = BoardDocument.Write(board);
        GameCore read = BoardDocument.Read(text);

        Assert.DoesNotContain(" ", text);
        // Letters outside ASCII are written as themselves and not as escapes. An empty cell is the
        // exception: its zero character is escaped, with -1 for both word and letter.
        Assert.Contains("\"c\":\"Ж\"", text);
        Assert.Contains("{\"c\":\"\\u0000\",\"no\":-1,\"l\":-1}", text);
        Assert.StartsWith("{\"data\":", text);
        // Writing the restored board again must give the same text, so a written member that Read
        // drops or alters is noticed even if no line below names it.
        Assert.Equal(text, BoardDocument.Write(read));
        Assert.True(read.data[0, 0].IsEmpty);
        Assert.Equal('É', read.data[2, 1].c);
        Assert.Equal(["ÉTÉ"], read.wordsCount.Select(w => w.word));
        Assert.Equal(new Point(3, 2), read.end);
        Assert.Equal(2, read.wordDatas![0].Count);
        Assert.Equal((12, 2, 1), (read.level, read.crossPoint, read.countLenth));
    }

    [Fact]
    public void The_packaged_tutorial_board_reads_with_the_same_reader()
    {
        string text = File.ReadAllText(Path.Combine(SessionStage.RepositoryRoot(), "content", "us", "guide.json"));
        GameCore board = BoardDocument.Read(text);

        Assert.Equal((8, 8), (board.dataHeight, board.dataWidth));
        Assert.Equal("DOG", board.GetWord(0));
        // Word 0 can be removed from the start, so the tutorial's DOG is playable at once.
        Assert.True(board.FindCanRemove()[0]);
        Assert.Null(BoardDocument.Unplayable(board));
    }

    /// <summary>
    /// AB fills row 1 and CD row 0, leaving no empty cell, so a single change is enough to break
    /// the match between letters and words.
    /// </summary>
    private static GameCore TwoWordBoard()
    {
        var words = new List<Word> { new("AB", 0), new("CD", 1) };
        var board = new GameCore(GameCore.EmptyGrid(2, 2), words, 12);
        board.data[1, 0].Set('A', 0, 0);
        board.data[1, 1].Set('B', 0, 1);
        board.data[0, 0].Set('C', 1, 0);
        board.data[0, 1].Set('D', 1, 1);
        return board;
    }

    /// <summary>
    /// Each case holds a label, a change to the whole board, and a part of the expected reason, or
    /// null if the board stays playable. Finding a word takes two steps, clearing its cells and
    /// removing it from wordsCount: both together are valid, but removing CD from the list alone
    /// leaves "a letter of word 1" behind.
    /// </summary>
    public static TheoryData<string, Action<GameCore>, string?> Boards() => new()
    {
        { "whole", _ => { }, null },
        { "one word found", b => { b.data[0, 0].Clear(); b.data[0, 1].Clear(); b.wordsCount.RemoveAll(w => w.no == 1); }, null },
        { "every cell empty", b => { foreach (Point p in new[] { new Point(0, 0), new Point(0, 1), new Point(1, 0), new Point(1, 1) }) { b.data[p.i, p.j].Clear(); } }, "word 0 left to find is not all on the board" },
        { "a letter of a found word", b => b.wordsCount.RemoveAll(w => w.no == 1), "holds a letter of word 1" },
        { "nothing left", b => b.wordsCount.Clear(), "no word left" },
        { "a word left twice", b => b.wordsCount.Add(new Word("AB", 0)), "is there twice" },
        { "a word left that the board lacks", b => b.wordsCount.Add(new Word("XY", 7)), "not one of the board's words" },
        { "one letter twice", b => b.data[0, 0].Set('A', 0, 0), "already placed" },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void A_board_is_playable_when_its_letters_are_exactly_those_of_the_words_left(string what, Action<GameCore> change, string? problem)
    {
        // A new board for each case, because the change alters it in place.
        GameCore board = TwoWordBoard();
        change(board);
        string? why = BoardDocument.Unplayable(board);
        if (problem is null)
        {
            Assert.True(why is null, what + ": " + why);
        }
        else
        {
            Assert.Contains(problem, why);
        }
    }

    [Fact]
    public void A_board_larger_than_any_grid_is_refused_before_its_cells_are_read()
    {
        string row = "[" + string.Join(",", Enumerable.Repeat("{\"c\":\"A\",\"no\":0,\"l\":0}", 3)) + "]";
        // MaxSide is 32, so this makes 33 rows. The message must speak of the rows and not of a
        // cell.
        string text = "{\"data\":[" + string.Join(",", Enumerable.Repeat(row, BoardDocument.MaxSide + 1)) + "],\"words\":[{\"word\":\"A\",\"no\":0}]}";
        Assert.Contains("33 rows", Assert.Throws<FormatException>(() => BoardDocument.Read(text)).Message);
    }

    /// <summary>
    /// In order: two letters in one cell, rows of unequal length, letter 3 of a word with one
    /// letter, and no data at all. ThrowsAny accepts any exception type, so only the refusal itself
    /// is fixed here.
    /// </summary>
    [Theory]
    [InlineData("{\"data\":[[{\"c\":\"AB\",\"no\":0,\"l\":0}]],\"words\":[{\"word\":\"A\",\"no\":0}]}")]
    [InlineData("{\"data\":[[{\"c\":\"A\",\"no\":0,\"l\":0}],[]],\"words\":[{\"word\":\"A\",\"no\":0}]}")]
    [InlineData("{\"data\":[[{\"c\":\"A\",\"no\":0,\"l\":3}]],\"words\":[{\"word\":\"A\",\"no\":0}]}")]
    [InlineData("{\"words\":[]}")]
    public void A_document_that_is_not_a_sound_board_is_refused(string text)
    {
        Assert.ThrowsAny<Exception>(() => BoardDocument.Read(text));
    }

    // A document of rows x columns cells of "A" (word 0, letter 0), with extra members.
    private static string Document(int rows, int columns, string extra = "")
    {
        string row = "[" + string.Join(",", Enumerable.Repeat("{\"c\":\"A\",\"no\":0,\"l\":0}", columns)) + "]";
        // The extra text goes straight after the words array, so it has to begin with its own
        // comma.
        return "{\"data\":[" + string.Join(",", Enumerable.Repeat(row, rows)) + "],\"words\":[{\"word\":\"A\",\"no\":0}]" + extra + "}";
    }

    /// <summary>
    /// Both limits are tried from each side: 32 by 32 is read, while 33 or 0 rows or columns are
    /// refused. The accepted documents repeat one letter in all their cells, which Read allows; a
    /// letter placed twice is reported only by Unplayable.
    /// </summary>
    public static TheoryData<string, string?> Documents => new()
    {
        { Document(BoardDocument.MaxSide, BoardDocument.MaxSide), null }, // the largest board there is
        { Document(BoardDocument.MaxSide + 1, 1), "33 rows, not 1 to 32" },
        { Document(1, BoardDocument.MaxSide + 1), "33 columns, not 1 to 32" },
        { "{\"data\":[[]],\"words\":[]}", "0 columns, not 1 to 32" },
        { "{\"data\":[],\"words\":[]}", "0 rows, not 1 to 32" },
        { "{\"data\":[[{\"c\":\"A\",\"no\":0,\"l\":0}],[]],\"words\":[]}", "row 1 of the board has 0 cells, not 1" },
        { "{\"data\":[[{\"c\":\"AB\",\"no\":0,\"l\":0}]],\"words\":[]}", "cell (0,0) holds \"AB\", not one letter" },
        { Document(2, 2, ",\"points\":5,\"wordDatas\":\"x\""), null }, // members of the wrong kind are left out
    };

    [Theory]
    [MemberData(nameof(Documents))]
    public void A_document_is_read_within_its_bounds_and_a_refusal_says_why(string text, string? problem)
    {
        if (problem is null)
        {
            GameCore board = BoardDocument.Read(text);
            Assert.True(board.dataHeight > 0 && board.dataWidth > 0);
            // Holds for the case with "points":5 as well: a member of the wrong kind leaves the
            // list empty instead of failing the read.
            Assert.Empty(board.points);
            return;
        }

        Assert.Contains(problem, Assert.Throws<FormatException>(() => BoardDocument.Read(text)).Message);
    }

    [Fact]
    public void A_written_board_names_its_size_and_its_points()
    {
        GameCore board = TwoWordBoard();
        board.points.Add(new Point(1, 0));

        string text = BoardDocument.Write(board);

        Assert.Contains("\"dataWidth\":2,\"dataHeight\":2", text);
        // In the text, i is the row and j the column, in the same order as the Point constructor.
        Assert.Contains("\"points\":[{\"i\":1,\"j\":0}]", text);
        Assert.Equal(new Point(1, 0), Assert.Single(BoardDocument.Read(text).points));
    }

    [Theory]
    [InlineData(0, 2, "names word 0 letter 2")] // AB has letters 0 and 1 only
    [InlineData(0, -1, "names word 0 letter -1")]
    [InlineData(5, 0, "names word 5 letter 0")]
    public void A_document_whose_cell_names_a_letter_its_word_does_not_have_is_refused(int no, int l, string problem)
    {
        GameCore board = TwoWordBoard();
        // Overwrites B's cell so that it names a letter outside its word, or a word number that
        // the board does not have; Read checks both against the words of the document.
        board.data[1, 1].Set('B', no, l);

        Assert.Contains(problem, Assert.Throws<FormatException>(() => BoardDocument.Read(BoardDocument.Write(board))).Message);
    }
}
