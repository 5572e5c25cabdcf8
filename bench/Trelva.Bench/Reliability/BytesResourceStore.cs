/*
 * Serves resources from a dictionary of byte arrays whose names match by exact case; an unknown
 * name reads as null.
 */
using Trelva.Engine.Resources;

namespace Trelva.Bench.Reliability;

/// <summary>Packaged resources held in memory, so that one of them can be swapped for a damaged copy.</summary>
public sealed class BytesResourceStore : IResourceStore
{
    private readonly Dictionary<string, byte[]> files = new(StringComparer.Ordinal);

    public byte[]? this[string name]
    {
        get => files.GetValueOrDefault(name);
        set
        {
            if (value is null)
            {
                files.Remove(name);
            }
            else
            {
                files[name] = value;
            }
        }
    }

    public byte[]? Read(string name) => files.GetValueOrDefault(name);

    /// <summary>
    /// The copy has its own dictionary but shares the arrays, so the swap leaves this store as it
    /// was. Null bytes make the resource missing from the copy.
    /// </summary>
    public BytesResourceStore With(string name, byte[]? bytes)
    {
        var copy = new BytesResourceStore();
        foreach ((string key, byte[] value) in files)
        {
            copy.files[key] = value;
        }

        copy[name] = bytes;
        return copy;
    }
}
