using System.Globalization;
using Trelva.Engine.Logging;
using Trelva.Game.Board;
using Trelva.Game.Shell.Prefs;

namespace Trelva.Game.Session;

/// <summary>
/// The saved level in play: the board, its found words, the bonus words and the reveal counters, as small files of
/// the data folder and a few keys of the settings store. Every file is replaced whole; a file that cannot be read
/// reads as "nothing saved" and is reported, so that a damaged save never stops the game.
/// </summary>
public sealed class SessionSave(FileManager files, PlayerSettings prefs)
{
    public const string GameDataFile = "/game_game_data.txt";
    public const string GameCompleteFile = "/game_game_complete.txt";
    public const string CanvasOffsetFile = "/game_canvas_offset.txt";
    public const string BonusCountFile = "/game_bonus_count.txt";
    public const string BonusNeedFile = "/game_bonus_need.txt";
    public const string BonusGoldFile = "/game_bonus_gold.txt";
    public const string BonusWordsFile = "/game_bonus_words.txt";
    public const int DefaultBonusNeed = 5;
    public const int DefaultBonusGold = 10;

    /// <summary>More bonus words, or a larger bonus reward, than any play comes to: a larger stored number is damage.</summary>
    public const int MaxBonusCount = 100_000;
    public const int MaxBonusGold = 100_000;

    public FileManager Files { get; } = files;

    public PlayerSettings Prefs { get; } = prefs;

    /// <summary>
    /// Saves the level in play and returns its found-word flags (a word is found when none of its letters is left on
    /// the board). With <paramref name="clearTarget"/> the magnifier's target is forgotten and the reveal counters
    /// start again. A full or read-only disk is logged and the previous save stays whole.
    /// </summary>
    public bool[] Save(GameCore board, int level, int wordCount, int hintUses, int magnifierUses, float offset, int magnifierTarget, bool clearTarget)
    {
        bool[] complete = new bool[Math.Max(wordCount, board.words.Count)];
        for (int i = 0; i < board.dataHeight; i++)
        {
            for (int j = 0; j < board.dataWidth; j++)
            {
                int no = board.data[i, j].no;
                if (!board.data[i, j].IsEmpty && no >= 0 && no < complete.Length)
                {
                    complete[no] = true;
                }
            }
        }

        try
        {
            SaveBoard(board);
            SaveLevel(level);
            SaveComplete(complete);
            SaveHintUses(hintUses);
            SaveMagnifierUses(magnifierUses);
            SaveOffset(offset);
            SaveMagnifierTarget(magnifierTarget);
            if (clearTarget)
            {
                ClearMagnifierTarget();
                SaveMagnifierUses(0);
                SaveHintUses(0);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("<ControlGame> the level could not be saved: " + e.Message);
        }

        return complete;
    }

    public void SaveBoard(GameCore board) => Files.WriteText(GameDataFile, BoardDocument.Write(board));

    /// <summary>The saved board, or null when there is none; a board that cannot be read is logged and gives null too.</summary>
    public GameCore? LoadBoard(Action? onDamaged = null)
    {
        try
        {
            string text = Files.ReadText(GameDataFile);
            return text.Length > 0 ? BoardDocument.Read(text) : null;
        }
        catch (Exception e)
        {
            Log.Error("<ControlGame> the saved board cannot be read: " + e.Message);
            onDamaged?.Invoke();
            return null;
        }
    }

    public void SaveComplete(bool[]? flags)
    {
        if (flags is null)
        {
            return;
        }

        try
        {
            Files.WriteBytes(GameCompleteFile, Array.ConvertAll(flags, f => f ? (byte)1 : (byte)0));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    public bool[]? LoadComplete()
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

    public void SaveLevel(int level) => Prefs.Set(PlayerSettings.Level, level);

    public int LoadLevel() => Prefs.Get(PlayerSettings.Level);

    public void SaveHintUses(int n) => Prefs.Set(PlayerSettings.HintUse, n);

    public int LoadHintUses() => Prefs.Get(PlayerSettings.HintUse);

    public void SaveMagnifierUses(int n) => Prefs.Set(PlayerSettings.MagicUse, n);

    public int LoadMagnifierUses() => Prefs.Get(PlayerSettings.MagicUse);

    /// <summary>Stores the magnifier's target word; with none (-1) the key is deleted, which reads back the same.</summary>
    public void SaveMagnifierTarget(int n)
    {
        if (n < 0)
        {
            ClearMagnifierTarget();
        }
        else
        {
            Prefs.Set(PlayerSettings.MagnifiterNo, n);
        }

        Prefs.Save();
    }

    public int LoadMagnifierTarget() => Prefs.Get(PlayerSettings.MagnifiterNo);

    public void ClearMagnifierTarget() => Prefs.Delete(PlayerSettings.MagnifiterNo);

    public void SaveOffset(float x) => Files.WriteText(CanvasOffsetFile, x.ToString("R", CultureInfo.InvariantCulture));

    public float LoadOffset() => ReadNumber(CanvasOffsetFile, 0f);

    public void SaveBonusWords(IEnumerable<string> words) => Files.WriteText(BonusWordsFile, string.Join(' ', words));

    public List<string> LoadBonusWords()
    {
        try
        {
            string text = Files.ReadText(BonusWordsFile);
            return text.Length == 0 ? new List<string>() : new List<string>(text.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new List<string>();
        }
    }

    public void SaveBonusCount(int n) => WriteInt(BonusCountFile, n);

    public int LoadBonusCount() => ReadInt(BonusCountFile, 0, 0, MaxBonusCount);

    public void SaveBonusNeed(int n) => WriteInt(BonusNeedFile, n);

    public int LoadBonusNeed() => ReadInt(BonusNeedFile, DefaultBonusNeed, 1, MaxBonusCount);

    public void SaveBonusGold(int n) => WriteInt(BonusGoldFile, n);

    public int LoadBonusGold() => ReadInt(BonusGoldFile, DefaultBonusGold, 1, MaxBonusGold);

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

    // A need or reward of 0 or less would pay on every bonus word, a count past any play is damage: such a file
    // reads as its default, and says so.
    private int ReadInt(string file, int fallback, int min, int max)
    {
        try
        {
            string text = Files.ReadText(file).Trim();
            if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v))
            {
                return fallback;
            }

            if (v < min || v > max)
            {
                Log.Error($"<ControlGame> {file.TrimStart('/')} holds {v}, outside {min}..{max}: {fallback} is used");
                return fallback;
            }

            return v;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return fallback;
        }
    }

    private void WriteInt(string file, int value) => Files.WriteText(file, value.ToString(CultureInfo.InvariantCulture));
}
