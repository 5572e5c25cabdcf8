/*
 * Checks the settings store's file handling: saving, held saves, damaged or odd files, single bad
 * values, failed saves and processes killed mid-save. Values live in memory until Save, so the
 * tests open a second store on the same path to see what really reached the disk. Input that
 * cannot be fully used is kept under SetAsidePath while the store carries on with what it could
 * read. The kill tests run the store in a child process and follow its progress through its
 * standard output.
 */
using System.Diagnostics;
using Trelva.Engine.Logging;
using Trelva.Engine.Storage;

namespace Trelva.Engine.Tests;

public sealed class SettingsStoreTests : IDisposable
{
    /// <summary>
    /// Not created here: a store's first save makes the folder, and tests that plant a file create
    /// it themselves.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "trelva-settings-" + Guid.NewGuid().ToString("N"));

    private string StorePath => Path.Combine(dir, "settings.json");

    public void Dispose()
    {
        // Deleting a folder that was never made throws DirectoryNotFoundException, an IOException,
        // and cleanup trouble should not fail a test.
        try
        {
            Directory.Delete(dir, true);
        }
        catch (IOException)
        {
        }
    }

    [Fact]
    public void Saves_held_together_reach_the_file_at_once_when_the_last_hold_ends()
    {
        var store = new SettingsStore(StorePath);
        store.SetInt("gold", 1);
        store.Save();
        using (store.HoldSaves())
        {
            store.SetInt("gold", 500);
            // While held, Save answers true although nothing is written yet, so callers inside a
            // hold see no failure.
            Assert.True(store.Save());
            // Holds nest: ending this inner one must not write, as the checks after it show.
            using (store.HoldSaves())
            {
                store.SetInt("hint", 5);
                store.Save();
            }

            // A fresh store reads only the file, which still has the value saved before the hold.
            Assert.Equal(1, new SettingsStore(StorePath).GetInt("gold"));
            Assert.False(new SettingsStore(StorePath).HasKey("hint"));
        }

        var again = new SettingsStore(StorePath);
        Assert.Equal(500, again.GetInt("gold"));
        Assert.Equal(5, again.GetInt("hint"));
    }

    [Fact]
    public void Values_round_trip_through_the_file_and_a_key_holds_one_kind_at_a_time()
    {
        var store = new SettingsStore(StorePath);
        store.SetInt("gold", 250);
        store.SetString("name", "Zoë \"quoted\"\nline");
        store.SetInt("gone", 1);
        store.DeleteKey("gone");
        // Setting an int over a string under one key removes the string, so later only the int is
        // found.
        store.SetString("switch", "text");
        store.SetInt("switch", 7);
        Assert.True(store.Save());

        var again = new SettingsStore(StorePath);
        Assert.Equal(250, again.GetInt("gold"));
        Assert.Equal("Zoë \"quoted\"\nline", again.GetString("name"));
        Assert.False(again.HasKey("gone"));
        Assert.Equal(-1, again.GetInt("gone", -1));
        Assert.Equal(7, again.GetInt("switch"));
        Assert.Equal("", again.GetString("switch"));
    }

    [Fact]
    public void Values_not_saved_are_not_on_disk()
    {
        var store = new SettingsStore(StorePath);
        store.SetInt("a", 1);
        store.Save();
        store.SetInt("a", 2);
        Assert.Equal(1, new SettingsStore(StorePath).GetInt("a"));
    }

    [Theory]
    [InlineData("{\"ints\": {\"a\": 1}")]           // cut short
    [InlineData("\u0000\u0001garbage")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"ints\": {\"a\": \"not a number\"}}")]
    public void A_damaged_file_is_set_aside_logged_and_the_store_starts_empty(string content)
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(StorePath, content);
        using LogCapture log = Log.Capture();

        var store = new SettingsStore(StorePath);

        Assert.False(store.HasKey("a"));
        Assert.NotNull(store.SetAsidePath);
        // The damaged contents are kept exactly as they were, so nothing is lost when the next
        // save writes a new file in their place.
        Assert.Equal(content, File.ReadAllText(store.SetAsidePath!));
        Assert.True(log.Contains(LogLevel.Warn, StorePath, "defaults"));
        store.SetInt("a", 5);
        Assert.True(store.Save());
        Assert.Equal(5, new SettingsStore(StorePath).GetInt("a"));
    }

    [Fact]
    public void An_unreadable_store_is_set_aside_too()
    {
        // The folder must be moved away, not just reported, or the save below could not put a file
        // at this path.
        Directory.CreateDirectory(StorePath); // a folder where the file should be cannot be read as one
        var store = new SettingsStore(StorePath);
        Assert.NotNull(store.SetAsidePath);
        store.SetInt("a", 1);
        Assert.True(store.Save());
    }

    [Fact]
    public void A_failed_save_is_reported_and_keeps_the_values()
    {
        Directory.CreateDirectory(dir);
        // A file where the store's folder should be: the folder cannot be created, so the save has
        // to fail.
        string blocked = Path.Combine(dir, "file-not-folder");
        File.WriteAllText(blocked, "");
        var store = new SettingsStore(Path.Combine(blocked, "settings.json"));
        store.SetInt("a", 3);
        using LogCapture log = Log.Capture();
        // The failure comes back as false and a log entry, not as an exception, and the value in
        // memory stays usable.
        Assert.False(store.Save());
        Assert.Equal(3, store.GetInt("a"));
        Assert.True(log.Contains(LogLevel.Error, "could not be saved"));
    }

    [Theory]
    [InlineData("1.5")]
    [InlineData("99999999999")]
    [InlineData("-99999999999")]
    [InlineData("\"x\"")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("{}")]
    [InlineData("true")]
    public void A_bad_value_costs_only_its_own_key(string gold)
    {
        Directory.CreateDirectory(dir);
        // The same raw value is planted in both parts, between good keys, so one content tests a
        // bad int and a bad string.
        string content = $"{{\"ints\": {{\"level\": 4, \"gold\": {gold}, \"hint\": 2}}, \"strings\": {{\"name\": \"Ann\", \"bad\": {gold}}}}}";
        File.WriteAllText(StorePath, content);
        using LogCapture log = Log.Capture();

        var store = new SettingsStore(StorePath);

        Assert.Equal((4, 2, "Ann"), (store.GetInt("level"), store.GetInt("hint"), store.GetString("name")));
        Assert.False(store.HasKey("gold"));
        // Quoted text is wrong as an int but right as a string: for "x", gold is dropped while bad
        // is kept. The other values are wrong in both parts.
        bool isText = gold.StartsWith('"');
        Assert.Equal(isText, store.HasKey("bad"));
        Assert.True(log.Contains(LogLevel.Warn, StorePath, "\"gold\"", isText ? "" : "\"bad\""));
        // Even one dropped key sets a full copy aside, so the unreadable value can still be
        // recovered.
        Assert.Equal(content, File.ReadAllText(store.SetAsidePath!));
        Assert.True(store.Save());
        Assert.Equal(4, new SettingsStore(StorePath).GetInt("level"));
    }

    [Fact]
    public void A_byte_order_mark_is_read_past()
    {
        Directory.CreateDirectory(dir);
        // These three bytes are the UTF-8 byte order mark. A file starting with it is not damaged,
        // so nothing is set aside.
        File.WriteAllBytes(StorePath, [0xEF, 0xBB, 0xBF, .. "{\"ints\": {\"level\": 4}, \"strings\": {}}"u8]);
        var store = new SettingsStore(StorePath);
        Assert.Equal(4, store.GetInt("level"));
        Assert.Null(store.SetAsidePath);
    }

    [Fact]
    public void A_part_of_the_wrong_kind_keeps_the_other_part()
    {
        Directory.CreateDirectory(dir);
        // The strings part is an array, not an object, so it is dropped alone and level is still
        // read.
        File.WriteAllText(StorePath, "{\"ints\": {\"level\": 4}, \"strings\": [1]}");
        var store = new SettingsStore(StorePath);
        Assert.Equal(4, store.GetInt("level"));
        Assert.NotNull(store.SetAsidePath);
    }

    [Fact]
    public async Task A_pipe_in_place_of_the_file_is_set_aside_without_waiting()
    {
        Directory.CreateDirectory(dir);
        BoundedReadTests.MakePipe(StorePath);
        // Opening a pipe that has no writer can block for ever, so the load runs on another thread
        // and the time limit turns a hang into a failure.
        SettingsStore store = await Task.Run(() => new SettingsStore(StorePath)).WaitAsync(TimeSpan.FromSeconds(60));
        Assert.False(store.HasKey("level"));
        Assert.NotNull(store.SetAsidePath);
        store.SetInt("level", 3);
        Assert.True(store.Save());
        Assert.Equal(3, new SettingsStore(StorePath).GetInt("level"));
    }

    private Process StartChild(string mode)
    {
        string dll = typeof(ChildProgram).Assembly.Location;
        // The test assembly itself is started again; the first argument picks what the child does
        // and the second names the store.
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        info.ArgumentList.Add(dll);
        info.ArgumentList.Add(mode);
        info.ArgumentList.Add(StorePath);
        return Process.Start(info)!;
    }

    [Fact]
    public void A_saved_value_survives_the_process_being_killed()
    {
        using Process child = StartChild("save-and-wait");
        // Waiting for this line ensures the save has returned before the kill; otherwise the test
        // would race the child.
        Assert.Equal("saved", child.StandardOutput.ReadLine());
        child.Kill();
        child.WaitForExit();

        var store = new SettingsStore(StorePath);
        // Letters outside ASCII also check that the text comes back unchanged from another
        // process.
        Assert.Equal("Ülkü Ωμέγα", store.GetString("name"));
        Assert.Equal(125, store.GetInt("level"));
    }

    [Fact]
    public void A_process_killed_while_saving_leaves_a_whole_store_behind()
    {
        for (int round = 0; round < 3; round++)
        {
            using Process child = StartChild("save-forever");
            int saved = -1;
            // The rounds stop after 20, 57 and 94, so the kill falls at different points in the
            // child's run.
            int target = 20 + round * 37;
            // A null line means the child ended early; leaving the loop then avoids waiting for
            // ever.
            while (saved < target && child.StandardOutput.ReadLine() is { } line)
            {
                saved = int.Parse(line);
            }

            child.Kill();
            child.WaitForExit();

            var store = new SettingsStore(StorePath);
            Assert.Null(store.SetAsidePath);
            int counter = store.GetInt("counter", -1);
            // The child runs on between its last line read here and the kill, so the store may be
            // ahead of saved but never behind it.
            Assert.True(counter >= saved, $"store holds {counter}, but {saved} had been saved");
            // The text ends with the number it was saved with, so ints and strings must come from
            // the same save, not a mix of two.
            Assert.EndsWith(counter.ToString(), store.GetString("blob"));
        }
    }
}
