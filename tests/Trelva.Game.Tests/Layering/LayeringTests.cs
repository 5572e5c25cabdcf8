/*
 * Holds a hand-written table of which folder may use which against the graph that FolderGraph
 * reads out of the compiled game assembly. One test checks the table by itself for loops. Others
 * look in the graph for folders without a row, uses the table doesn't list, and uses by the bottom
 * folders. The last test checks the graph reader, since a reader that missed uses would let the
 * other checks pass. The graph is read on first use and shared by the tests, which only read it.
 */
using System.Reflection;
using Trelva.Game.Board;

namespace Trelva.Game.Tests.Layering;

/// <summary>The folder map of src/Trelva.Game/README.md, checked against what the compiled game really uses.</summary>
public sealed class LayeringTests
{
    /// <summary>Which folders each folder may use (besides the engine, which every folder but board/ may use).</summary>
    public static readonly Dictionary<string, string[]> Map = new()
    {
        ["board"] = [],
        ["ui"] = [],
        ["content"] = ["board", "ui", "platform"],
        ["online"] = ["board", "content", "platform"],
        ["ads"] = ["online", "content", "board", "platform"],
        ["shell.colors"] = [],
        ["shell.prefs"] = ["online"],
        ["shell.sound"] = [],
        ["session"] = ["board", "ui", "content", "online", "ads", "shell.colors", "shell.prefs", "shell.sound", "platform"],
        ["economy"] = ["session", "board", "ui", "content", "online", "ads", "shell.colors", "shell.prefs", "shell.sound", "platform"],
        ["panels"] = ["economy", "session", "board", "ui", "content", "online", "ads", "shell.colors", "shell.prefs", "shell.sound", "platform"],
        ["levelmap"] = ["economy", "session", "board", "ui", "content", "online", "ads", "shell.colors", "shell.prefs", "shell.sound", "platform"],
        ["settings"] = ["economy", "session", "board", "ui", "content", "online", "ads", "shell.colors", "shell.prefs", "shell.sound", "platform"],
        ["shell"] = ["panels", "economy", "levelmap", "settings", "session", "board", "ui", "content", "online", "ads", "shell.colors", "shell.prefs", "shell.sound", "platform"],
        ["scenes"] = ["shell", "panels", "economy", "levelmap", "settings", "session", "board", "ui", "content", "online", "ads", "shell.colors", "shell.prefs", "shell.sound", "platform"],
    };

    /// <summary>
    /// Uses against the map that the game still has, each to be taken out (here and in the code) when it goes; a
    /// new one fails the test, and so does one listed here that is gone.
    /// </summary>
    public static readonly string[] StillToUntangle = [];

    /// <summary>
    /// Reading walks the types and method bodies of the assembly, so it is done once. GameCore
    /// serves only to find the assembly on disk.
    /// </summary>
    private static readonly Lazy<FolderGraph> Game = new(() => FolderGraph.Read(typeof(GameCore).Assembly.Location));

    [Fact]
    public void The_map_has_no_loop()
    {
        var done = new HashSet<string>();
        var path = new List<string>();

        foreach (string folder in Map.Keys)
        {
            Visit(folder);
        }

        // Walks depth first: path is the chain from the starting folder to here, done the folders
        // entered so far. The path check must come first, because a folder on the path is already
        // in done and would return quietly. With a using b and b using a, the third call finds a
        // on the path and reports "a -> b -> a".
        void Visit(string folder)
        {
            Assert.False(path.Contains(folder), "loop in the map: " + string.Join(" -> ", path.Append(folder)));
            // A folder entered before has had its uses followed already, and a name without a row,
            // such as platform, is a leaf.
            if (!done.Add(folder) || !Map.TryGetValue(folder, out string[]? uses))
            {
                return;
            }

            path.Add(folder);
            foreach (string used in uses)
            {
                Visit(used);
            }

            // Without this a shared folder would look like a loop: online lists board and content,
            // and content lists board again.
            path.RemoveAt(path.Count - 1);
        }
    }

    [Fact]
    public void Every_folder_of_the_game_is_on_the_map()
    {
        // Takes both ends of each use, so a folder that is only used is found too. A folder with
        // no use in either direction isn't in the graph and goes unnoticed here.
        string[] unmapped = Game.Value.Edges.Keys.Concat(Game.Value.Edges.Values.SelectMany(v => v.Keys))
            .Distinct()
            .Where(f => f != "platform" && !Map.ContainsKey(f))
            .ToArray();

        Assert.Empty(unmapped);
    }

    [Fact]
    public void The_game_uses_its_folders_only_as_the_map_allows()
    {
        // A folder without a row has no allowed uses, so each of its uses lands here.
        var against = Game.Value.Edges
            .SelectMany(e => e.Value.Where(to => !Map.TryGetValue(e.Key, out string[]? uses) || !uses.Contains(to.Key))
                .Select(to => (Use: e.Key + " -> " + to.Key, Example: to.Value)))
            .ToList();

        string[] unexpected = against.Where(a => !StillToUntangle.Contains(a.Use)).Select(a => a.Use + " (" + a.Example + ")").ToArray();
        string[] gone = StillToUntangle.Where(u => against.All(a => a.Use != u)).ToArray();

        Assert.Empty(unexpected);
        Assert.Empty(gone);
    }

    [Theory]
    [InlineData("ui")]
    [InlineData("board")]
    public void A_bottom_folder_uses_no_other_folder_and_no_platform(string folder)
    {
        // Read adds a folder only with its first use of another one, so a missing entry means no
        // uses. The message is built even when the assertion holds, hence the null check.
        Assert.False(Game.Value.Edges.TryGetValue(folder, out var uses), uses is null ? "" : folder + " uses " + string.Join(", ", uses.Values));
    }

    [Fact]
    public void No_platform_stand_in_lives_in_the_game()
    {
        // GetInterfaces includes inherited interfaces, so a type is also caught when only its base
        // class implements one.
        string[] standIns = typeof(GameCore).Assembly.GetTypes()
            .Where(t => t.GetInterfaces().Any(i => i.Assembly.GetName().Name == "Trelva.Platform"))
            .Select(t => t.FullName!)
            .ToArray();

        Assert.Empty(standIns);
    }

    [Fact]
    public void The_graph_sees_uses_inside_method_bodies()
    {
        // The session reads the ad cover flag in one method body and names no ad type anywhere else.
        Assert.True(Game.Value.Edges.TryGetValue("session", out var session) && session.ContainsKey("ads"));
        // A listed sub-folder keeps both parts of its name, while other deeper namespaces are cut
        // at the first dot: session.tiles gives session.
        Assert.Equal("shell.sound", FolderGraph.FolderOf(new Mono.Cecil.TypeReference("Trelva.Game.Shell.Sound", "X", null, null)));
        Assert.Equal("session", FolderGraph.FolderOf(new Mono.Cecil.TypeReference("Trelva.Game.Session.Tiles", "X", null, null)));
    }
}
