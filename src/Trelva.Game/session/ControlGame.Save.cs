using System.Numerics;
using Trelva.Game.Board;
using Trelva.Game.Shell.Prefs;

namespace Trelva.Game.Session;

// The saved level in play: files in the data folder and a few keys of the settings store.
public partial class ControlGame
{
    public const string GameDataFile = SessionSave.GameDataFile;
    public const string GameCompleteFile = SessionSave.GameCompleteFile;
    public const string CanvasOffsetFile = SessionSave.CanvasOffsetFile;

    private SessionSave? sessionSave;

    public GameCore? gameSave;
    public int levelSave;
    /// <summary>
    /// Indexed by word number; true means the word still has letters on the board, so false marks a
    /// found word.
    /// </summary>
    public bool[]? completeSave;

    /// <summary>The files and keys of the saved session.</summary>
    public SessionSave Saved => sessionSave ??= new SessionSave(Files, new PlayerSettings(Host.Settings));

    /// <summary>Writes the session; with <paramref name="clearNo"/> the boost target is forgotten in the store too.</summary>
    public void GameSave(bool clearNo)
    {
        if (game is null)
        {
            return;
        }

        gameSave = game;
        levelSave = controlMain.level;
        completeSave = Saved.Save(game, levelSave, wordsNo.Count, hintCountSave, magnifiterCountSave, canvasQuadOffset, magnifiterNo, clearNo);
    }

    public void SaveGameData(GameCore board) => Saved.SaveBoard(board);

    /// <summary>The saved board, or null; a save that cannot be read is reported and ignored.</summary>
    public GameCore? LoadGameData() => Saved.LoadBoard(() => LogEvent("Error_LoadGameData_NotLoadBug"));

    public void SaveGameComplete(bool[]? flags) => Saved.SaveComplete(flags);

    public bool[]? LoadGameComplete() => Saved.LoadComplete();

    public void SaveGameLevel(int level) => Saved.SaveLevel(level);

    public int LoadGameLevel() => Saved.LoadLevel();

    public void SaveHintCountSave(int n) => Saved.SaveHintUses(n);

    public int LoadHintCountSave() => Saved.LoadHintUses();

    public void SaveMagnifiterCountSave(int n) => Saved.SaveMagnifierUses(n);

    public int LoadMagnifiterCountSave() => Saved.LoadMagnifierUses();

    /// <summary>Stores the target word; with none (-1) the key is deleted, which reads back the same.</summary>
    public void SaveMagnifiterNoSave(int n) => Saved.SaveMagnifierTarget(n);

    public int LoadMagnifiterNoSave() => Saved.LoadMagnifierTarget();

    public void ClearMagnifiterNoSave() => Saved.ClearMagnifierTarget();

    public void SaveCanvasQuadOffset(float x) => Saved.SaveOffset(x);

    public float LoadCanvasQuadOffset() => Saved.LoadOffset();

    // Gold tiles are not stored; they live only as long as the run.
    public void SaveGoldQuadPoint()
    {
    }

    public Dictionary<Point, bool>? LoadGoldQuadPoint() => null;

    /// <summary>Rebuilds the level in play from the saved session; any failure is the caller's to report.</summary>
    public void GameRecover(List<Word> list)
    {
        SortByLength(list);
        ShowBoostCounts();
        LoadBonusState();
        canvasQuadOffset = LoadCanvasQuadOffset();
        SetWordList(list);
        GameCore board = gameSave ?? throw new InvalidOperationException("no saved board");
        height = board.dataHeight;
        width = board.dataWidth;
        ComputeSizes();
        ComputeQuadOffset();

        canvasQuadOffset = OnScreenOffset(board, canvasQuadOffset);
        board.ClearStartAndEnd();
        game = board;
        board.GravityVerticalMove();
        board.GravityHorizontalMove();
        CreateShadows();
        BuildQuads(guide: false, gold: true);

        // A word is found exactly when none of its letters is left; the board says so even if the flags file lags behind it.
        bool[] onBoard = LettersLeft(board);
        for (int k = 0; k < wordsNo.Count; k++)
        {
            bool stored = completeSave is not null && k < completeSave.Length ? completeSave[k] : onBoard[k];
            if (!stored || !onBoard[k])
            {
                canvasGameText.ShowButton(k);
            }
        }

        isWin = false;
        magnifiterNo = LoadMagnifiterNoSave();
        // Each stored use shows one more letter of a word: no more than a word has letters.
        int longest = list.Count == 0 ? 0 : list.Max(w => w.word.Length);
        int storedHints = Math.Clamp(LoadHintCountSave(), 0, longest);
        int storedMarks = Math.Clamp(LoadMagnifiterCountSave(), 0, longest);
        if (magnifiterNo >= 0 && (magnifiterNo >= onBoard.Length || !onBoard[magnifiterNo]))
        {
            // The target was removed just before the save; nothing is left to reveal.
            magnifiterNo = -1;
            storedHints = 0;
            storedMarks = 0;
        }

        ShowCanRemove(0.2f, -1);
        hintCountSave = storedHints;
        for (int k = 0; k < hintCountSave && game is not null; k++)
        {
            canvasGameText.ShowCompleteWordHintWithoutAnimation(wordsNo, TargetIndex(), ref magnifiterNo);
        }

        magnifiterCountSave = storedMarks;
        for (int k = 0; k < magnifiterCountSave && magnifiterNo >= 0; k++)
        {
            ShowQuadMagnifierWithoutAnimation(wordsNo, TargetIndex());
        }
    }

    /// <summary>
    /// The stored centring of the block, kept to what leaves every column that holds a letter inside the board's
    /// 1040 units: a value from a damaged file would put the tiles off screen.
    /// </summary>
    private float OnScreenOffset(GameCore board, float stored)
    {
        int left = board.dataWidth;
        int right = -1;
        for (int j = 0; j < board.dataWidth; j++)
        {
            for (int i = 0; i < board.dataHeight; i++)
            {
                if (!board.data[i, j].IsEmpty)
                {
                    left = Math.Min(left, j);
                    right = Math.Max(right, j);
                }
            }
        }

        float half = MathF.Max(BoardUnits, size.X * width) / 2;
        float low = -half + size.X * width / 2 - left * size.X;
        float high = half + size.X * width / 2 - (right + 1) * size.X;
        return right < 0 || !float.IsFinite(stored) || low > high ? 0 : Math.Clamp(stored, low, high);
    }

    private static bool[] LettersLeft(GameCore board)
    {
        int count = 0;
        foreach (Word w in board.words)
        {
            // The highest word number decides the length, so numbers 0, 2 and 5 give six entries,
            // and a board without words gives an empty array.
            count = Math.Max(count, w.no + 1);
        }

        var left = new bool[count];
        for (int i = 0; i < board.dataHeight; i++)
        {
            for (int j = 0; j < board.dataWidth; j++)
            {
                Status s = board.data[i, j];
                // Empty cells and tiles whose number matches no entry are passed over.
                if (!s.IsEmpty && s.no >= 0 && s.no < count)
                {
                    left[s.no] = true;
                }
            }
        }

        return left;
    }
}
