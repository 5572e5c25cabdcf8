/*
 * Checks a stored guide board held as JSON and adds each problem found to the ErrorList it is
 * given. Validate parses the bytes through JsonCheck, checks the point lists, then reads "words"
 * and "wordsCount" into dictionaries from word number to word. The first is used for the guide
 * word, the second for the grid, where CheckCell tests one cell at a time and CheckGrid then
 * judges the board as a whole. A check whose input has the wrong shape reports that and returns,
 * so the code after it can index without testing again.
 */
using System.Text.Json;
using Trelva.Game.Content;

namespace Trelva.ContentTool;

/// <summary>
/// Checks guide.json: a stored board whose cells are labelled consistently with its words, whose letters have
/// settled, and whose word at the language's guide index is the language's guide word.
/// </summary>
public static class GuideBoardValidator
{
    /// <summary>
    /// One NUL character, so its length is 1 like that of a real letter. CheckCell must compare
    /// with it before it tests the length and the alphabet.
    /// </summary>
    private const string EmptyLetter = "\u0000";

    public static void Validate(string file, string code, byte[] bytes, ErrorList errors)
    {
        if (JsonCheck.Parse(file, bytes, errors) is not (JsonDocument document, JsonCheck check))
        {
            return;
        }

        // The elements read below are views into the document, so all reading has to happen before
        // it is disposed.
        using (document)
        {
            JsonElement root = document.RootElement;
            if (!check.Object(root, "$"))
            {
                return;
            }

            int? width = check.Int(root, "$", "dataWidth");
            int? height = check.Int(root, "$", "dataHeight");
            foreach (string name in new[] { "level", "crossPoint", "countLenth" })
            {
                // The value is dropped; the call is made for the error it adds when the member is
                // missing or not an integer.
                check.Int(root, "$", name);
            }

            CheckPoints(check, root, "points", allowNull: false, asList: true);
            CheckPoints(check, root, "start", allowNull: true, asList: false);
            CheckPoints(check, root, "end", allowNull: true, asList: false);
            CheckWordDatas(check, root);

            Dictionary<int, string> words = ReadWords(check, root, "words");
            Dictionary<int, string> remaining = ReadWords(check, root, "wordsCount");
            foreach ((int no, string word) in remaining)
            {
                // Number and text must both agree. With "words" holding 1 = DOG, a "wordsCount"
                // entry 1 = DOT is an error. The reverse is not checked: a word may be in "words"
                // only.
                if (!words.TryGetValue(no, out string? same) || same != word)
                {
                    check.Error("$.wordsCount", $"word \"{word}\" number {no} is not among \"words\"");
                }
            }

            CheckGuideWord(check, code, words);
            // A null size was already reported by Int, and without both sizes there is nothing to
            // compare the rows with, so the grid is skipped.
            if (width is int w && height is int h && check.Member(root, "$", "data") is JsonElement data)
            {
                CheckGrid(check, code, data, w, h, remaining);
            }
        }
    }

    /// <summary>
    /// Reads a list of word and number pairs. Entries that cannot be read are reported and left
    /// out, and a missing list gives an empty dictionary, so callers need no null test.
    /// </summary>
    private static Dictionary<int, string> ReadWords(JsonCheck check, JsonElement root, string name)
    {
        Dictionary<int, string> words = new();
        string path = "$." + name;
        if (check.Member(root, "$", name) is not JsonElement list || !check.Array(list, path))
        {
            return words;
        }

        int index = 0;
        foreach (JsonElement entry in list.EnumerateArray())
        {
            // The index moves on before any continue, so paths still match array positions after a
            // skipped entry.
            string entryPath = $"{path}[{index++}]";
            if (!check.Object(entry, entryPath))
            {
                continue;
            }

            string? word = check.String(entry, entryPath, "word");
            int? no = check.Int(entry, entryPath, "no");
            // TryAdd keeps the first word of a repeated number, and later checks compare against
            // that one.
            if (word is not null && no is int number && !words.TryAdd(number, word))
            {
                check.Error(entryPath, $"word number {number} appears twice");
            }
        }

        return words;
    }

    /// <summary>
    /// Looks in "words" rather than "wordsCount", so the guide word passes even when it is no
    /// longer among the words on the board.
    /// </summary>
    private static void CheckGuideWord(JsonCheck check, string code, Dictionary<int, string> words)
    {
        LanguageInfo language = LanguageTable.Find(code);
        if (!words.TryGetValue(language.GuideWordIdx, out string? word))
        {
            check.Error("$.words", $"has no word number {language.GuideWordIdx}, the tutorial's guide word \"{language.GuideWord}\"");
        }
        else if (word != language.GuideWord)
        {
            check.Error("$.words", $"word number {language.GuideWordIdx} is \"{word}\", but the tutorial asks for \"{language.GuideWord}\"");
        }
    }

    /// <summary>
    /// Row i counts downwards and column j across. The cells are read first, filling both labels
    /// and filled; the two passes after that rely on a complete reading.
    /// </summary>
    private static void CheckGrid(JsonCheck check, string code, JsonElement data, int width, int height, Dictionary<int, string> remaining)
    {
        if (!check.Array(data, "$.data"))
        {
            return;
        }

        if (data.GetArrayLength() != height)
        {
            check.Error("$.data", $"has {data.GetArrayLength()} rows, but dataHeight is {height}");
            return;
        }

        string alphabet = Alphabets.Upper(code);
        // Pairs of word number and letter index that a matching cell has claimed. CheckCell adds
        // them, and the pass over the remaining words looks for gaps.
        HashSet<(int No, int L)> labels = new();
        bool[,] filled = new bool[height, width];
        for (int i = 0; i < height; i++)
        {
            JsonElement row = data[i];
            string rowPath = $"$.data[{i}]";
            if (!check.Array(row, rowPath))
            {
                // Stops the whole grid check, since a half-read board would make the later passes
                // report missing letters that were merely not read.
                return;
            }

            if (row.GetArrayLength() != width)
            {
                check.Error(rowPath, $"has {row.GetArrayLength()} cells, but dataWidth is {width}");
                return;
            }

            for (int j = 0; j < width; j++)
            {
                filled[i, j] = CheckCell(check, row[j], $"{rowPath}[{j}]", alphabet, remaining, labels);
            }
        }

        // CheckCell rejects a second claim and this pass finds absent ones, so together they
        // require each letter in exactly one cell. For CAT as number 3 with only (3, 0) and (3, 2)
        // claimed, letter 1 is reported.
        foreach ((int no, string word) in remaining)
        {
            for (int l = 0; l < word.Length; l++)
            {
                if (!labels.Contains((no, l)))
                {
                    check.Error("$.data", $"letter {l} of word \"{word}\" (number {no}) is in no cell");
                }
            }
        }

        for (int j = 0; j < width; j++)
        {
            for (int i = 1; i < height; i++)
            {
                // A column reading empty, letter, letter from the top passes. Letter, empty,
                // letter fails at i = 1 and is reported at row 0, the cell with the letter; the
                // break limits this to one error per column.
                if (filled[i - 1, j] && !filled[i, j])
                {
                    check.Error($"$.data[{i - 1}][{j}]", "letter stands above an empty cell; the board must be settled");
                    break;
                }
            }
        }
    }

    /// <summary>Checks one cell; true when it holds a letter.</summary>
    private static bool CheckCell(JsonCheck check, JsonElement cell, string path, string alphabet, Dictionary<int, string> remaining, HashSet<(int, int)> labels)
    {
        // The reads stop at the first that fails, so a malformed cell gets one error here. It then
        // counts as empty in the settling pass.
        if (!check.Object(cell, path) || check.String(cell, path, "c") is not string letter
            || check.Int(cell, path, "no") is not int no || check.Int(cell, path, "l") is not int l)
        {
            return false;
        }

        if (letter == EmptyLetter)
        {
            if (no != -1 || l != -1)
            {
                check.Error(path, "an empty cell must have no = -1 and l = -1");
            }

            return false;
        }

        if (letter.Length != 1)
        {
            check.Error(path, $"\"c\" must be one letter, not \"{letter}\"");
            // True although the letter is unusable: the cell is occupied, and calling it empty
            // could add a misleading settling error.
            return true;
        }

        if (!alphabet.Contains(letter[0]))
        {
            check.Error(path, $"'{letter}' is not an upper-case letter of the language");
        }

        // The order matters: the word must be found before l is tested against its length, and l
        // must be in range before it is used as an index. Only a matching letter reaches Add. For
        // CAT, 'A' with l = 1 is claimed, while l = 3 is out of range.
        if (!remaining.TryGetValue(no, out string? word))
        {
            check.Error(path, $"no = {no} is not the number of a word still on the board (\"wordsCount\")");
        }
        else if (l < 0 || l >= word.Length || word[l] != letter[0])
        {
            check.Error(path, $"'{letter}' labelled letter {l} of \"{word}\" does not match that word");
        }
        else if (!labels.Add((no, l)))
        {
            check.Error(path, $"letter {l} of \"{word}\" stands in more than one cell");
        }

        return true;
    }

    private static void CheckPoints(JsonCheck check, JsonElement root, string name, bool allowNull, bool asList)
    {
        string path = "$." + name;
        // Member reports an absent member even where allowNull is set; that flag only lets an
        // explicit JSON null through.
        if (check.Member(root, "$", name) is not JsonElement value || (allowNull && value.ValueKind == JsonValueKind.Null))
        {
            return;
        }

        if (!asList)
        {
            CheckPoint(check, value, path);
            return;
        }

        if (check.Array(value, path))
        {
            int index = 0;
            foreach (JsonElement point in value.EnumerateArray())
            {
                CheckPoint(check, point, $"{path}[{index++}]");
            }
        }
    }

    private static void CheckWordDatas(JsonCheck check, JsonElement root)
    {
        // A list of point lists, or null. The null test has to come before Array, which would
        // report null as an error.
        if (check.Member(root, "$", "wordDatas") is not JsonElement value || value.ValueKind == JsonValueKind.Null || !check.Array(value, "$.wordDatas"))
        {
            return;
        }

        int index = 0;
        foreach (JsonElement points in value.EnumerateArray())
        {
            string path = $"$.wordDatas[{index++}]";
            if (check.Array(points, path))
            {
                int p = 0;
                foreach (JsonElement point in points.EnumerateArray())
                {
                    CheckPoint(check, point, $"{path}[{p++}]");
                }
            }
        }
    }

    /// <summary>
    /// Checks only that i and j are integers; they are not compared with the board's size.
    /// </summary>
    private static void CheckPoint(JsonCheck check, JsonElement point, string path)
    {
        if (check.Object(point, path))
        {
            check.Int(point, path, "i");
            check.Int(point, path, "j");
        }
    }
}
