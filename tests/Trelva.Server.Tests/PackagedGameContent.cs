extern alias game;
using game::Trelva.Game.Content;
using Trelva.Engine.Resources;

namespace Trelva.Server.Tests;

/// <summary>The packaged files a game run needs: thirty small levels, a dictionary and the built-in configuration.</summary>
internal sealed class PackagedGameContent : IResourceStore
{
    private readonly Dictionary<string, byte[]> files = new()
    {
        ["lus"] = PackedFile.Pack(string.Join('\n', Enumerable.Range(0, 30).Select(i => $"CAT;DOG;BIRD---Tip {i}"))),
        ["dus"] = PackedFile.Pack("act\ngod\ncat\n"),
        ["Config"] = System.Text.Encoding.UTF8.GetBytes("""{"init_coins": 200, "sync_every_x": 33, "after_level": 4}"""),
    };

    public byte[]? Read(string name) => files.TryGetValue(name, out byte[]? bytes) ? bytes : null;
}
