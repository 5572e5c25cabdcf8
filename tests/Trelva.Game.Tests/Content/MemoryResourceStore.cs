/*
 * Stands in for packaged files in loader tests: the writing methods fill a dictionary and return
 * the store for chaining, and Read serves the bytes back.
 */
using Trelva.Engine.Resources;
using Trelva.Game.Content;

namespace Trelva.Game.Tests.Content;

/// <summary>Packaged resources held in memory.</summary>
public sealed class MemoryResourceStore : IResourceStore
{
    private readonly Dictionary<string, byte[]> files = new();

    public MemoryResourceStore Packed(string name, string text)
    {
        files[name] = PackedFile.Pack(text);
        return this;
    }

    public MemoryResourceStore Raw(string name, byte[] bytes)
    {
        // The array is kept without a copy, and a later call with the same name replaces it.
        files[name] = bytes;
        return this;
    }

    public MemoryResourceStore Remove(string name)
    {
        files.Remove(name);
        return this;
    }

    public MemoryResourceStore Text(string name, string text) => Raw(name, System.Text.Encoding.UTF8.GetBytes(text));

    public byte[]? Read(string name) => files.TryGetValue(name, out byte[]? bytes) ? bytes : null;
}
