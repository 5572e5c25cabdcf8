/*
 * Turns a GameCore into JSON text and back, and tells whether a board can still be finished. Write
 * streams the cells, word lists, points and counters into a memory buffer. Read parses them,
 * refuses a grid of the wrong shape, builds the GameCore, fills in its state and runs CheckLabels
 * last. Read accepts a board whose labels exist among its words; Unplayable is the stricter test
 * against the words left, and Read does not call it. Both halves use the same property names, so
 * these must change together, and boards already stored depend on them.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Trelva.Game.Board;

/// <summary>
/// The stored form of a board: one compact JSON object, used for the saved level in play and for the packaged
/// tutorial board. Letters are written as themselves; only control characters are escaped.
/// </summary>
public static class BoardDocument
{
    /// <summary>Far beyond any grid the game lays out (10x12) or a tutorial uses; a bigger stored board is not ours.</summary>
    public const int MaxSide = 32;

    /// <summary>The most words a stored board may name.</summary>
    public const int MaxWords = 64;

    /// <summary>
    /// The default encoder would write a letter such as é as a six-character escape; this one keeps
    /// it as it is. It also leaves HTML characters such as &lt; unescaped, so the text must not go
    /// into a page unencoded.
    /// </summary>
    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Write(GameCore board)
    {
        using var buffer = new MemoryStream();
        // The writer holds output back until it is flushed, so its block must end, disposing it,
        // before the buffer is turned into a string.
        using (var json = new Utf8JsonWriter(buffer, WriterOptions))
        {
            json.WriteStartObject();
            json.WriteStartArray("data");
            for (int r = 0; r < board.dataHeight; r++)
            {
                json.WriteStartArray();
                for (int c = 0; c < board.dataWidth; c++)
                {
                    Status s = board.data[r, c];
                    json.WriteStartObject();
                    // A char always gives a string of length one, even '\0', which is written as
                    // an escape; that is what lets Read demand exactly one character per cell.
                    json.WriteString("c", s.c.ToString());
                    json.WriteNumber("no", s.no);
                    json.WriteNumber("l", s.l);
                    json.WriteEndObject();
                }

                json.WriteEndArray();
            }

            json.WriteEndArray();
            // Read ignores these two numbers and takes the size from the rows themselves.
            json.WriteNumber("dataWidth", board.dataWidth);
            json.WriteNumber("dataHeight", board.dataHeight);
            WriteWords(json, "wordsCount", board.wordsCount);
            WriteWords(json, "words", board.words);
            json.WriteStartArray("points");
            foreach (Point p in board.points)
            {
                WritePoint(json, p);
            }

            json.WriteEndArray();
            json.WritePropertyName("start");
            WritePoint(json, board.start);
            json.WritePropertyName("end");
            WritePoint(json, board.end);
            json.WritePropertyName("wordDatas");
            // A null here stays distinct from an empty list: Read assigns wordDatas only when it
            // finds an array.
            if (board.wordDatas is null)
            {
                json.WriteNullValue();
            }
            else
            {
                json.WriteStartArray();
                foreach (List<Point> run in board.wordDatas)
                {
                    json.WriteStartArray();
                    foreach (Point p in run)
                    {
                        WritePoint(json, p);
                    }

                    json.WriteEndArray();
                }

                json.WriteEndArray();
            }

            json.WriteNumber("level", board.level);
            json.WriteNumber("crossPoint", board.crossPoint);
            json.WriteNumber("countLenth", board.countLenth);
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>Rebuilds a board; raises <see cref="FormatException"/> or a JSON error for a document that is not a board.</summary>
    public static GameCore Read(string text)
    {
        using JsonDocument document = JsonDocument.Parse(text);
        JsonElement root = document.RootElement;
        // Properties fetched with GetProperty are required: a missing one raises
        // KeyNotFoundException, and a value of the wrong kind InvalidOperationException. Those
        // fetched with TryGetProperty may be absent.
        JsonElement rows = root.GetProperty("data");
        int height = rows.GetArrayLength();
        // The size is checked before the grid is allocated, so a document can ask for at most 32 x
        // 32 = 1024 cells. Refusing zero rows also makes rows[0] below valid.
        if (height == 0 || height > MaxSide)
        {
            throw new FormatException("the board has " + height + " rows, not 1 to " + MaxSide);
        }

        int width = rows[0].GetArrayLength();
        if (width == 0 || width > MaxSide)
        {
            throw new FormatException("the board has " + width + " columns, not 1 to " + MaxSide);
        }

        var data = new Status[height, width];
        for (int r = 0; r < height; r++)
        {
            JsonElement row = rows[r];
            // The first row sets the width; a rectangular array has no place for a longer row and
            // would keep null cells after a shorter one.
            if (row.GetArrayLength() != width)
            {
                throw new FormatException("row " + r + " of the board has " + row.GetArrayLength() + " cells, not " + width);
            }

            for (int c = 0; c < width; c++)
            {
                JsonElement cell = row[c];
                string letter = cell.GetProperty("c").GetString() ?? "";
                if (letter.Length != 1)
                {
                    throw new FormatException("cell (" + r + "," + c + ") holds \"" + letter + "\", not one letter");
                }

                data[r, c] = new Status(letter[0], cell.GetProperty("no").GetInt32(), cell.GetProperty("l").GetInt32());
            }
        }

        List<Word> words = ReadWords(root.GetProperty("words"));
        var board = new GameCore(data, words, root.TryGetProperty("level", out JsonElement level) ? level.GetInt32() : 0);
        // Without this property the board keeps the remaining words its constructor gave it.
        if (root.TryGetProperty("wordsCount", out JsonElement remaining))
        {
            board.wordsCount = ReadWords(remaining);
        }

        if (root.TryGetProperty("points", out JsonElement points) && points.ValueKind == JsonValueKind.Array)
        {
            foreach (JsonElement p in points.EnumerateArray())
            {
                board.points.Add(ReadPoint(p)!);
            }
        }

        board.start = root.TryGetProperty("start", out JsonElement start) ? ReadPoint(start) : null;
        board.end = root.TryGetProperty("end", out JsonElement end) ? ReadPoint(end) : null;
        if (root.TryGetProperty("wordDatas", out JsonElement runs) && runs.ValueKind == JsonValueKind.Array)
        {
            board.wordDatas = new List<List<Point>>();
            foreach (JsonElement run in runs.EnumerateArray())
            {
                var list = new List<Point>();
                // An entry that is not an array still adds an empty list, because wordDatas is
                // indexed by word number and skipping one would shift every later word.
                if (run.ValueKind == JsonValueKind.Array)
                {
                    foreach (JsonElement p in run.EnumerateArray())
                    {
                        list.Add(ReadPoint(p)!);
                    }
                }

                board.wordDatas.Add(list);
            }
        }

        board.crossPoint = root.TryGetProperty("crossPoint", out JsonElement cross) ? cross.GetInt32() : 0;
        board.countLenth = root.TryGetProperty("countLenth", out JsonElement count) ? count.GetInt32() : 0;
        // This needs both the cells and the word list in place. It looks at all words, found or
        // not, so a cell of a found word passes here and is caught only by Unplayable.
        CheckLabels(board);
        return board;
    }

    /// <summary>
    /// Null when the board can be played to its end, else why not. The letters on the board must be exactly those
    /// of the words still to find, each word's letters once: a board that shows other letters, or none, could
    /// never be won.
    /// </summary>
    public static string? Unplayable(GameCore board)
    {
        // CheckRemainingWords reports by exception, and its message becomes the result. Only
        // FormatException is turned into text; anything else reaches the caller.
        try
        {
            CheckRemainingWords(board);
            return null;
        }
        catch (FormatException e)
        {
            return e.Message;
        }
    }

    private static void CheckRemainingWords(GameCore board)
    {
        if (board.words.Count > MaxWords)
        {
            throw new FormatException("the board names " + board.words.Count + " words, more than " + MaxWords);
        }

        if (board.wordsCount.Count == 0)
        {
            throw new FormatException("the board has no word left to find");
        }

        // Maps each remaining word's number to one flag per letter. For "CAT" with number 2 the
        // flags start as three false; cells labelled (2,0), (2,1) and (2,2) set them all. A second
        // (2,1) is refused in the grid loop, and a missing (2,2) in the last loop.
        var seen = new Dictionary<int, bool[]>();
        foreach (Word w in board.wordsCount)
        {
            // TryAdd comes last because it also registers the word: only a non-empty word matching
            // the board's list in both number and text gets flags, and a number already registered
            // makes it return false.
            if (!board.words.Exists(x => x.no == w.no && x.word == w.word) || w.word.Length == 0 || !seen.TryAdd(w.no, new bool[w.word.Length]))
            {
                throw new FormatException("the word left \"" + w.word + "\" (" + w.no + ") is not one of the board's words, or is there twice");
            }
        }

        for (int r = 0; r < board.dataHeight; r++)
        {
            for (int c = 0; c < board.dataWidth; c++)
            {
                Status s = board.data[r, c];
                if (s.IsEmpty)
                {
                    continue;
                }

                // Only the upper end of s.l is tested here, so the label must not be negative;
                // CheckLabels guarantees that for a board from Read.
                if (!seen.TryGetValue(s.no, out bool[]? letters) || s.l >= letters.Length || letters[s.l])
                {
                    throw new FormatException("cell (" + r + "," + c + ") holds a letter of word " + s.no + " that is found or already placed");
                }

                letters[s.l] = true;
            }
        }

        // The grid loop catches surplus letters but cannot notice absent ones; a flag still false
        // means that letter is in no cell.
        foreach ((int no, bool[] letters) in seen)
        {
            if (Array.IndexOf(letters, false) >= 0)
            {
                throw new FormatException("word " + no + " left to find is not all on the board");
            }
        }
    }

    // A cell naming a word the board does not have would crash the session later, far from the cause.
    private static void CheckLabels(GameCore board)
    {
        for (int r = 0; r < board.dataHeight; r++)
        {
            for (int c = 0; c < board.dataWidth; c++)
            {
                Status s = board.data[r, c];
                // Empty cells may carry any labels. For a filled cell, word 3 "TREE" allows
                // letters 0 to 3, so label 4 is refused, as is a number no word has.
                if (!s.IsEmpty && !board.words.Exists(w => w.no == s.no && s.l >= 0 && s.l < w.word.Length))
                {
                    throw new FormatException("cell (" + r + "," + c + ") names word " + s.no + " letter " + s.l + ", which the board does not have");
                }
            }
        }
    }

    private static void WriteWords(Utf8JsonWriter json, string name, List<Word> words)
    {
        json.WriteStartArray(name);
        foreach (Word w in words)
        {
            json.WriteStartObject();
            json.WriteString("word", w.word);
            json.WriteNumber("no", w.no);
            json.WriteEndObject();
        }

        json.WriteEndArray();
    }

    /// <summary>
    /// Keeps order and duplicates and turns a null word into an empty one; CheckRemainingWords
    /// refuses such entries among the words left.
    /// </summary>
    private static List<Word> ReadWords(JsonElement array)
    {
        var words = new List<Word>();
        foreach (JsonElement w in array.EnumerateArray())
        {
            words.Add(new Word(w.GetProperty("word").GetString() ?? "", w.GetProperty("no").GetInt32()));
        }

        return words;
    }

    private static void WritePoint(Utf8JsonWriter json, Point? p)
    {
        if (p is null)
        {
            json.WriteNullValue();
            return;
        }

        json.WriteStartObject();
        json.WriteNumber("i", p.i);
        json.WriteNumber("j", p.j);
        json.WriteEndObject();
    }

    /// <summary>
    /// Mirrors WritePoint: JSON null gives null, so an unset start or end survives the round trip.
    /// i is the row and j the column.
    /// </summary>
    private static Point? ReadPoint(JsonElement e) =>
        e.ValueKind == JsonValueKind.Null ? null : new Point(e.GetProperty("i").GetInt32(), e.GetProperty("j").GetInt32());
}
