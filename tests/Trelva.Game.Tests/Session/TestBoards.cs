using Trelva.Game.Board;

namespace Trelva.Game.Tests.GameSession;

/// <summary>Small hand-made boards, written as rows of letters ('.' empty) with the cells of each word listed.</summary>
public static class TestBoards
{
    /// <summary>
    /// 8 x 8, level words CAT, DOG, BIRD (numbers 0, 1, 2). CAT along the bottom row from the left, DOG down column 3,
    /// BIRD down column 4: dragging DOG upwards spells GOD, CAT backwards TAC.
    /// </summary>
    public static GameCore CatDogBird(int level)
    {
        var words = new List<Word> { new("CAT", 0), new("DOG", 1), new("BIRD", 2) };
        var board = new GameCore(GameCore.EmptyGrid(8, 8), words, level);
        Put(board, 0, (7, 0), (7, 1), (7, 2));
        Put(board, 1, (5, 3), (6, 3), (7, 3));
        Put(board, 2, (4, 4), (5, 4), (6, 4), (7, 4));
        return board;
    }

    /// <summary>CAT and DOG where DOG cannot be read: once CAT is found the board is stuck.</summary>
    public static GameCore CatAndScatteredDog(int level)
    {
        var words = new List<Word> { new("CAT", 0), new("DOG", 1) };
        var board = new GameCore(GameCore.EmptyGrid(8, 8), words, level);
        Put(board, 0, (7, 0), (7, 1), (7, 2));
        Put(board, 1, (6, 3), (7, 3), (7, 4));
        return board;
    }

    /// <summary>One word: finding it wins the level.</summary>
    public static GameCore OnlyCat(int level)
    {
        var words = new List<Word> { new("CAT", 0) };
        var board = new GameCore(GameCore.EmptyGrid(8, 8), words, level);
        Put(board, 0, (7, 2), (7, 3), (7, 4));
        return board;
    }

    public static List<Word> WordsOf(GameCore board) => board.words.ConvertAll(w => new Word(w.word, w.no));

    private static void Put(GameCore board, int no, params (int I, int J)[] cells)
    {
        string word = board.words.Find(w => w.no == no)!.word;
        for (int l = 0; l < cells.Length; l++)
        {
            board.data[cells[l].I, cells[l].J].Set(word[l], no, l);
        }
    }
}
