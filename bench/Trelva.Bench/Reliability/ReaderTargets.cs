/*
 * Builds the list of readers that can be fuzzed without starting the game, each with a good input
 * and a check. Checks on packaged content swap one resource in a copy of the packed store, while
 * those on files work in a fresh folder under scratch. Most results are thrown away, because what
 * is tested is that no exception gets out; the settings check also compares what was stored. The
 * ad and consent targets are added at the end.
 */
using System.Text;
using Trelva.Engine.Resources;
using Trelva.Engine.Storage;
using Trelva.Game.Board;
using Trelva.Game.Content;
using Trelva.Game.Online;
using Trelva.Game.Session;

namespace Trelva.Bench.Reliability;

/// <summary>The readers of outside data that run without a game: the settings store and the packaged content.</summary>
public static class ReaderTargets
{
    /// <summary>
    /// The packed store must already hold lus, dus, gus, tus and Config, whose bytes are the good
    /// inputs.
    /// </summary>
    public static List<ReaderTarget> Build(BytesResourceStore packed, string scratch)
    {
        byte[] settings = Encoding.UTF8.GetBytes("{\"ints\": {\"level\": 4, \"gold\": 310, \"hint\": 2, \"reset\": 3, \"magnifier\": 1, \"hintuse\": 1}, \"strings\": {\"hintword\": \"CAT\"}}");
        return
        [
            new ReaderTarget("settings store", settings, bytes => Settings(scratch, bytes, null))
            {
                CheckSpecial = kind => Settings(scratch, null, kind),
            },
            Packed(packed, "lus", (text, name) => Trelva.Game.Content.LevelFile.Parse(text, name) is { Count: > 0 } levels ? levels : null),
            Packed(packed, "dus", (text, _) => BonusWordFile.Parse(text)),
            new ReaderTarget("guide board gus", packed["gus"]!, Guide),
            new ReaderTarget("text table tus", packed["tus"]!, bytes =>
            {
                // The swap is made in a copy, so the damage does not reach the other targets,
                // which share the packed store.
                _ = TranslationLoader.TryRead(packed.With("tus", bytes), "tus");
                return null;
            }),
            new ReaderTarget("configuration document", packed["Config"]!, bytes =>
            {
                // Read and applied as at start-up, then the built-in values are put back for the next input.
                ConfigDocument document = ConfigDocument.Parse(Encoding.UTF8.GetString(bytes));
                // A document that is not an object is not applied.
                if (document.IsObject)
                {
                    GameConfig.Apply(document);
                }

                GameConfig.ResetValues();
                return null;
            }),
            new ReaderTarget("packaged file on disk", packed["lus"]!, bytes => PackedOnDisk(scratch, bytes, null))
            {
                CheckSpecial = kind => PackedOnDisk(scratch, null, kind),
            },
            .. AdReaderTargets.Build(scratch),
        ];
    }

    /// <summary>Damage at both levels: in the gzip stream, or in the text that was then packed whole.</summary>
    private static ReaderTarget Packed<T>(BytesResourceStore packed, string name, Func<string, string, T?> parse)
        where T : class
    {
        byte[] good = packed[name]!;
        // Unpacked once here, so that the text can be damaged before packing as well as the stream
        // after it.
        string text = PackedFile.Unpack(name, good);
        return new ReaderTarget("packed " + name, good, bytes =>
        {
            // Half the inputs are damaged text packed whole: the check is on the first byte, so a run repeats.
            byte[] input = bytes.Length > 0 && bytes[0] % 2 == 0 ? bytes : PackedFile.Pack(Encoding.UTF8.GetString(new ByteMutator(bytes.Length).Mutate(Encoding.UTF8.GetBytes(text))));
            // In the damaged-text case the given bytes lend only their length, as the seed: an
            // input of 700 bytes always damages the text with seed 700. Empty input takes that way
            // too, with seed 0.
            _ = PackedContent.Read(packed.With(name, input), name, name, parse);
            return null;
        });
    }

    /// <summary>As the session reads the tutorial board: the errors it catches are the reader's contract.</summary>
    private static (FuzzFinding, string)? Guide(byte[] bytes)
    {
        try
        {
            GameCore board = BoardDocument.Read(Encoding.UTF8.GetString(bytes));
            // Run for its exceptions only: a board that reads well but cannot be won is no finding
            // here.
            _ = BoardDocument.Unplayable(board);
        }
        catch (Exception e) when (e is FormatException or System.Text.Json.JsonException or KeyNotFoundException or InvalidOperationException)
        {
        }

        return null;
    }

    /// <summary>
    /// Reads a damaged settings file, changes a value, saves, and reads again with a second store.
    /// Exactly one of bytes and special must be given.
    /// </summary>
    private static (FuzzFinding, string)? Settings(string scratch, byte[]? bytes, SpecialFile? special)
    {
        string folder = FreshFolder(scratch);
        string path = Path.Combine(folder, "settings.json");
        // A file beside the settings that the store has no reason to touch; its text is compared
        // at the end.
        string neighbour = Path.Combine(folder, "game_game_data.txt");
        File.WriteAllText(neighbour, "board");
        if (special is SpecialFile kind)
        {
            SpecialFiles.Plant(path, kind);
        }
        else
        {
            File.WriteAllBytes(path, bytes!);
        }

        var store = new SettingsStore(path);
        // Changing the value means the second store has something new to show. From the good
        // input, level 4 becomes 5, and 5 must come back.
        store.SetInt("level", store.GetInt("level") + 1);
        // Saving must work whatever stood in the file's place, a special file included.
        if (!store.Save())
        {
            return (FuzzFinding.Spoiled, "the store could not be saved after reading");
        }

        var again = new SettingsStore(path);
        // The file just saved must be accepted as it is: a set-aside path on the second store
        // counts as a failure even if the level matches.
        if (again.SetAsidePath is not null || again.GetInt("level") != store.GetInt("level"))
        {
            return (FuzzFinding.Spoiled, "the store written after a damaged one does not read back");
        }

        return File.ReadAllText(neighbour) == "board" ? null : (FuzzFinding.Spoiled, "another file of the folder changed");
    }

    /// <summary>
    /// Unlike the packed targets, this one goes through a store that reads from disk, so opening
    /// and reading the file are tested as well as unpacking. That is why it can take special files.
    /// </summary>
    private static (FuzzFinding, string)? PackedOnDisk(string scratch, byte[]? bytes, SpecialFile? special)
    {
        string folder = FreshFolder(scratch);
        string path = Path.Combine(folder, "lus");
        if (special is SpecialFile kind)
        {
            SpecialFiles.Plant(path, kind);
        }
        else
        {
            File.WriteAllBytes(path, bytes!);
        }

        _ = PackedContent.Read(new FolderResourceStore(folder), "lus", "lus", (text, name) => Trelva.Game.Content.LevelFile.Parse(text, name) is { Count: > 0 } levels ? levels : null);
        return null;
    }

    /// <summary>
    /// Each input gets a folder with a new name, so nothing is left over from the one before, and a
    /// check that was abandoned cannot write into a later one's files. The folders stay until the
    /// fuzz run deletes scratch.
    /// </summary>
    public static string FreshFolder(string scratch)
    {
        string folder = Path.Combine(scratch, Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return folder;
    }
}
