using System.Globalization;
using System.Numerics;
using Trelva.Engine.Logging;
using Trelva.Game.Board;
using Trelva.Game.Shell.Prefs;

namespace Trelva.Game.Session;

// The saved level in play: files in the data folder and a few keys of the settings store.
public partial class ControlGame
{
    public const string GameDataFile = "/game_game_data.txt";
    public const string GameCompleteFile = "/game_game_complete.txt";
    public const string CanvasOffsetFile = "/game_canvas_offset.txt";

    private PlayerSettings Prefs => new(Host.Settings);

    public GameCore? gameSave;
    public int levelSave;
    public bool[]? completeSave;

    /// <summary>Writes the session; with <paramref name="clearNo"/> the boost target is forgotten in the store too.</summary>
    public void GameSave(bool clearNo)
    {
        if (game is null)
        {
            return;
        }

        gameSave = game;
        levelSave = controlMain.level;
        completeSave = new bool[Math.Max(wordsNo.Count, game.words.Count)];
        for (int i = 0; i < game.dataHeight; i++)
        {
            for (int j = 0; j < game.dataWidth; j++)
            {
                int no = game.data[i, j].no;
                if (!game.data[i, j].IsEmpty && no >= 0 && no < completeSave.Length)
                {
                    completeSave[no] = true;
                }
            }
        }

        try
        {
            SaveGameData(game);
            SaveGameLevel(levelSave);
            SaveGameComplete(completeSave);
            SaveHintCountSave(hintCountSave);
            SaveMagnifiterCountSave(magnifiterCountSave);
            SaveCanvasQuadOffset(canvasQuadOffset);
            SaveMagnifiterNoSave(magnifiterNo);
            if (clearNo)
            {
                ClearMagnifiterNoSave();
                SaveMagnifiterCountSave(0);
                SaveHintCountSave(0);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full or read-only disk must not stop play; the previous save stays whole.
            Log.Error("<ControlGame> the level could not be saved: " + e.Message);
        }
    }

    public void SaveGameData(GameCore board) => Files.WriteText(GameDataFile, BoardDocument.Write(board));

    /// <summary>The saved board, or null; a save that cannot be read is reported and ignored.</summary>
    public GameCore? LoadGameData()
    {
        try
        {
            string text = Files.ReadText(GameDataFile);
            return text.Length > 0 ? BoardDocument.Read(text) : null;
        }
        catch (Exception e)
        {
            Log.Error("<ControlGame> the saved board cannot be read: " + e.Message);
            LogEvent("Error_LoadGameData_NotLoadBug");
            return null;
        }
    }

    public void SaveGameComplete(bool[]? flags)
    {
        if (flags is null)
        {
            return;
        }

        try
        {
            var bytes = new byte[flags.Length];
            for (int k = 0; k < flags.Length; k++)
            {
                bytes[k] = flags[k] ? (byte)1 : (byte)0;
            }

            Files.WriteBytes(GameCompleteFile, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    public bool[]? LoadGameComplete()
    {
        try
        {
            byte[] bytes = Files.ReadBytes(GameCompleteFile);
            return bytes.Length == 0 ? null : Array.ConvertAll(bytes, b => b == 1);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public void SaveGameLevel(int level) => Prefs.Set(PlayerSettings.Level, level);

    public int LoadGameLevel() => Prefs.Get(PlayerSettings.Level);

    public void SaveHintCountSave(int n) => Prefs.Set(PlayerSettings.HintUse, n);

    public int LoadHintCountSave() => Prefs.Get(PlayerSettings.HintUse);

    public void SaveMagnifiterCountSave(int n) => Prefs.Set(PlayerSettings.MagicUse, n);

    public int LoadMagnifiterCountSave() => Prefs.Get(PlayerSettings.MagicUse);

    /// <summary>Stores the target word; with none (-1) the key is deleted, which reads back the same.</summary>
    public void SaveMagnifiterNoSave(int n)
    {
        if (n < 0)
        {
            ClearMagnifiterNoSave();
            Prefs.Save();
            return;
        }

        Prefs.Set(PlayerSettings.MagnifiterNo, n);
        Prefs.Save();
    }

    public int LoadMagnifiterNoSave() => Prefs.Get(PlayerSettings.MagnifiterNo);

    public void ClearMagnifiterNoSave() => Prefs.Delete(PlayerSettings.MagnifiterNo);

    public void SaveCanvasQuadOffset(float x) => Files.WriteText(CanvasOffsetFile, x.ToString("R", CultureInfo.InvariantCulture));

    public float LoadCanvasQuadOffset() => ReadNumber(CanvasOffsetFile, 0f);

    // Gold tiles are not stored; they live only as long as the run.
    public void SaveGoldQuadPoint()
    {
    }

    public Dictionary<Point, bool>? LoadGoldQuadPoint() => null;

    private float ReadNumber(string file, float fallback)
    {
        try
        {
            string text = Files.ReadText(file).Trim();
            return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && float.IsFinite(v) ? v : fallback;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return fallback;
        }
    }

    private int ReadInt(string file, int fallback)
    {
        try
        {
            string text = Files.ReadText(file).Trim();
            return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : fallback;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return fallback;
        }
    }

    private void WriteInt(string file, int value) => Files.WriteText(file, value.ToString(CultureInfo.InvariantCulture));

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
                canvasGameText?.ShowButton(k);
            }
        }

        isWin = false;
        magnifiterNo = LoadMagnifiterNoSave();
        int storedHints = LoadHintCountSave();
        int storedMarks = LoadMagnifiterCountSave();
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
            canvasGameText?.ShowCompleteWordHintWithoutAnimation(wordsNo, TargetIndex(), ref magnifiterNo);
        }

        magnifiterCountSave = storedMarks;
        for (int k = 0; k < magnifiterCountSave && magnifiterNo >= 0; k++)
        {
            ShowQuadMagnifierWithoutAnimation(wordsNo, TargetIndex());
        }
    }

    private static bool[] LettersLeft(GameCore board)
    {
        int count = 0;
        foreach (Word w in board.words)
        {
            count = Math.Max(count, w.no + 1);
        }

        var left = new bool[count];
        for (int i = 0; i < board.dataHeight; i++)
        {
            for (int j = 0; j < board.dataWidth; j++)
            {
                Status s = board.data[i, j];
                if (!s.IsEmpty && s.no >= 0 && s.no < count)
                {
                    left[s.no] = true;
                }
            }
        }

        return left;
    }
}
