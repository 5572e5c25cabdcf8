using Raylib_cs;
using Trelva.Engine.Backend;

namespace Trelva.Engine.Raylib.Rendering;

/// <summary>
/// GPU copies of the game's pictures: uploaded on first use, again when their version changes, freed when
/// no frame has drawn them for a while (a chapter background left behind) and on dispose.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    /// <summary>Frames a picture may go undrawn before its GPU copy is freed (about ten seconds at 60 fps).</summary>
    public const int IdleFrames = 600;

    private readonly Dictionary<TextureData, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<TextureData> idle = [];
    private long frame;

    public int Count => entries.Count;

    /// <summary>Once per painted frame: frees the copies of pictures that have not been drawn lately.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 60 != 0)
        {
            return;
        }

        idle.Clear();
        foreach ((TextureData data, Entry entry) in entries)
        {
            if (frame - entry.LastUsed > IdleFrames)
            {
                idle.Add(data);
            }
        }

        foreach (TextureData data in idle)
        {
            Raylib_cs.Raylib.UnloadTexture(entries[data].Texture);
            entries.Remove(data);
        }
    }

    public uint Get(TextureData data)
    {
        if (entries.TryGetValue(data, out Entry entry))
        {
            if (entry.Version == data.Version)
            {
                if (entry.LastUsed != frame)
                {
                    entries[data] = entry with { LastUsed = frame };
                }

                return entry.Texture.Id;
            }

            if (entry.Texture.Width == data.Width && entry.Texture.Height == data.Height)
            {
                fixed (byte* pixels = data.Pixels)
                {
                    Raylib_cs.Raylib.UpdateTexture(entry.Texture, pixels);
                }

                Texture2D updated = entry.Texture;
                Raylib_cs.Raylib.GenTextureMipmaps(&updated);

                entries[data] = entry with { Version = data.Version, LastUsed = frame };
                return entry.Texture.Id;
            }

            Raylib_cs.Raylib.UnloadTexture(entry.Texture);
        }

        Texture2D texture = Upload(data);
        entries[data] = new Entry(texture, data.Version, frame);
        return texture.Id;
    }

    public void Dispose()
    {
        foreach (Entry entry in entries.Values)
        {
            Raylib_cs.Raylib.UnloadTexture(entry.Texture);
        }

        entries.Clear();
    }

    private static Texture2D Upload(TextureData data)
    {
        fixed (byte* pixels = data.Pixels)
        {
            Image image = new()
            {
                Data = pixels,
                Width = data.Width,
                Height = data.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            Texture2D texture = Raylib_cs.Raylib.LoadTextureFromImage(image);

            // Mipmaps keep a picture drawn smaller than its pixels smooth instead of shimmering.
            Raylib_cs.Raylib.GenTextureMipmaps(&texture);
            Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            Raylib_cs.Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
    }

    private readonly record struct Entry(Texture2D Texture, int Version, long LastUsed);
}
