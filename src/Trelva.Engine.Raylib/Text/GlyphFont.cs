using System.Text;
using Raylib_cs;
using Trelva.Engine.Backend;

namespace Trelva.Engine.Raylib.Text;

/// <summary>
/// The game's one font: a glyph atlas rendered at a large size and mipmapped, so that the renderer draws crisp text
/// at any size from it. Layout and measurement use the same metrics. The atlas holds the first block of
/// <see cref="CodepointRanges"/> and takes in each further block the first time a text needs one of its letters.
/// </summary>
public sealed unsafe class GlyphFont : ITextMeasurer, IDisposable
{
    /// <summary>Height of one line relative to the font size.</summary>
    public const float LineHeight = 1.2f;

    private const int AtlasBaseSize = 128;
    private const int AtlasPadding = 8;

    private readonly Dictionary<int, int> indexByCodepoint = [];
    private readonly byte[]? fileData;
    private readonly int ownerThread = Environment.CurrentManagedThreadId;
    private Glyph[] glyphs;
    private int fallbackIndex;
    private float capTop;
    private float capHeight;
    private Texture2D texture;
    private int loadedBlocks;
    private int wantedBlocks;

    private GlyphFont(Atlas atlas, int baseSize, byte[]? fileData, int blocks, string source)
    {
        BaseSize = baseSize;
        this.fileData = fileData;
        Source = source;
        loadedBlocks = blocks;
        wantedBlocks = blocks;
        glyphs = [];
        Take(atlas);
    }

    /// <summary>Times the atlas was built again to take in another block of letters.</summary>
    public int Rebuilds { get; private set; }

    /// <summary>Whether the atlas holds a glyph of its own for <paramref name="codepoint"/> now.</summary>
    public bool Holds(int codepoint) => indexByCodepoint.ContainsKey(codepoint);

    public Texture2D Texture => texture;

    public int TextureWidth => texture.Width;

    public int TextureHeight => texture.Height;

    /// <summary>Pixel size the atlas was rendered at.</summary>
    public int BaseSize { get; }

    /// <summary>The file the font came from, or "built-in".</summary>
    public string Source { get; }

    public bool IsBuiltIn => Source == BuiltInName;

    private const string BuiltInName = "built-in";

    /// <summary>Loads the system font found by <paramref name="locator"/>, or Raylib's built-in font with a message on stderr.</summary>
    public static GlyphFont Load(FontLocator locator) => Load(Prepare(locator));

    /// <summary>
    /// Finds the font and lays out its first atlas on a worker, which needs no window: started before the window
    /// opens, the letters are ready when it is. <see cref="Load(FontPreparation)"/> then makes the texture.
    /// </summary>
    public static FontPreparation Prepare(FontLocator locator) => new(Task.Factory.StartNew<PreparedFont>(
        () =>
        {
            string? path = locator.Find();
            if (path is null)
            {
                return new PreparedFont(null, null, null);
            }

            byte[] data;
            try
            {
                data = File.ReadAllBytes(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return new PreparedFont(path, null, null);
            }

            return new PreparedFont(path, data, Rasterize(data, 1));
        },
        CancellationToken.None,
        TaskCreationOptions.LongRunning,
        TaskScheduler.Default));

    /// <summary>Makes the font prepared by <see cref="Prepare"/> on the window's thread, or Raylib's built-in font with a message on stderr.</summary>
    public static GlyphFont Load(FontPreparation preparation)
    {
        PreparedFont prepared = preparation.Take();
        if (prepared.Path is not null)
        {
            if (prepared.Data is not null && prepared.Atlas is { } raster)
            {
                return new GlyphFont(Upload(raster), AtlasBaseSize, prepared.Data, 1, prepared.Path);
            }

            Console.Error.WriteLine($"Trelva: the font {prepared.Path} could not be read; text falls back to the built-in font.");
        }
        else
        {
            Console.Error.WriteLine(
                "Trelva: no bold sans-serif TrueType font with Greek and Cyrillic was found " +
                "(install fonts-dejavu-core or another, or fontconfig). Text falls back to the built-in font, which has Latin letters only.");
        }

        return LoadBuiltIn();
    }

    public Vec2 Measure(string text, float fontSize, bool bold)
    {
        Ensure(text);
        float width = 0;
        float scale = fontSize / BaseSize;
        foreach (Rune rune in text.EnumerateRunes())
        {
            width += GlyphFor(rune.Value).Advance * scale;
        }

        return new Vec2(width, fontSize * LineHeight);
    }

    public Glyph GlyphFor(int codepoint) => glyphs[indexByCodepoint.GetValueOrDefault(codepoint, fallbackIndex)];

    /// <summary>
    /// Takes every letter of <paramref name="text"/> that the atlas lacks but can hold into the atlas. The atlas is
    /// a texture, so it is only rebuilt on the thread that made it; elsewhere the wish waits for that thread's next
    /// call. Returns whether the atlas changed.
    /// </summary>
    public bool Ensure(string text)
    {
        if (fileData is not null)
        {
            foreach (Rune rune in text.EnumerateRunes())
            {
                if (!indexByCodepoint.ContainsKey(rune.Value) && CodepointRanges.BlockOf(rune.Value) is int block and >= 0)
                {
                    wantedBlocks |= 1 << block;
                }
            }
        }

        if (wantedBlocks == loadedBlocks || Environment.CurrentManagedThreadId != ownerThread)
        {
            return false;
        }

        Atlas? atlas = Build(fileData!, wantedBlocks);
        loadedBlocks = wantedBlocks; // a block the file cannot give is not asked for again
        if (atlas is null)
        {
            return false;
        }

        Raylib_cs.Raylib.UnloadTexture(texture);
        Take(atlas);
        Rebuilds++;
        return true;
    }

    /// <summary>
    /// Top of the line box for text centred in a box whose middle is at <paramref name="centerY"/>:
    /// capitals sit optically centred, half above and half below the middle.
    /// </summary>
    public float LineTopForCenter(float centerY, float fontSize) =>
        centerY - (capTop + capHeight / 2) * (fontSize / BaseSize);

    /// <summary>Distance from the top of the line box down to the baseline.</summary>
    public float BaselineBelowTop(float fontSize) => (capTop + capHeight) * (fontSize / BaseSize);

    public void Dispose()
    {
        if (texture.Id != 0)
        {
            Raylib_cs.Raylib.UnloadTexture(texture);
            texture = default;
        }
    }

    private void Take(Atlas atlas)
    {
        texture = atlas.Texture;
        glyphs = atlas.Glyphs;
        indexByCodepoint.Clear();
        for (int i = 0; i < atlas.Codepoints.Length; i++)
        {
            indexByCodepoint.TryAdd(atlas.Codepoints[i], i);
        }

        fallbackIndex = indexByCodepoint.GetValueOrDefault('?', 0);
        Glyph capital = glyphs[indexByCodepoint.GetValueOrDefault('H', fallbackIndex)];
        capTop = capital.OffsetY + atlas.Padding;
        capHeight = capital.SourceHeight - 2 * atlas.Padding;
    }

    private static Atlas? Build(byte[] data, int blocks) => Rasterize(data, blocks) is { } raster ? Upload(raster) : null;

    // Glyphs rendered and packed in memory: no window needed, so any thread may do it.
    private static RasterAtlas? Rasterize(byte[] data, int blocks)
    {
        int[] codepoints = CodepointRanges.Of(blocks);
        GlyphInfo* infos;
        fixed (byte* bytes = data)
        fixed (int* codes = codepoints)
        {
            infos = Raylib_cs.Raylib.LoadFontData(bytes, data.Length, AtlasBaseSize, codes, codepoints.Length, FontType.Default);
        }

        if (infos == null)
        {
            return null;
        }

        Rectangle* recs = null;
        Image image = Raylib_cs.Raylib.GenImageFontAtlas(infos, &recs, codepoints.Length, AtlasBaseSize, AtlasPadding, 0);
        Glyph[] glyphs = new Glyph[codepoints.Length];
        int[] values = new int[codepoints.Length];
        for (int i = 0; i < codepoints.Length; i++)
        {
            Rectangle r = recs[i];
            GlyphInfo g = infos[i];
            glyphs[i] = new Glyph(
                r.X - AtlasPadding,
                r.Y - AtlasPadding,
                r.Width + 2 * AtlasPadding,
                r.Height + 2 * AtlasPadding,
                g.OffsetX - AtlasPadding,
                g.OffsetY - AtlasPadding,
                g.AdvanceX != 0 ? g.AdvanceX : r.Width);
            values[i] = g.Value;
        }

        // Raylib makes a square atlas; the rows below the last glyph are cut off.
        int usedHeight = 1;
        for (int i = 0; i < codepoints.Length; i++)
        {
            usedHeight = Math.Max(usedHeight, (int)MathF.Ceiling(recs[i].Y + recs[i].Height) + AtlasPadding);
        }

        if (usedHeight < image.Height)
        {
            Raylib_cs.Raylib.ImageCrop(&image, new Rectangle(0, 0, image.Width, usedHeight));
        }

        Raylib_cs.Raylib.UnloadFontData(infos, codepoints.Length);
        Raylib_cs.Raylib.MemFree(recs);

        // One channel of coverage (the red channel in the shader) is all the texture needs: the grey-and-alpha
        // atlas's alpha, its channel 1.
        Image coverage = Raylib_cs.Raylib.ImageFromChannel(image, 1);
        Raylib_cs.Raylib.UnloadImage(image);
        Image chain = CoverageMipmaps.Build(coverage);
        Raylib_cs.Raylib.UnloadImage(coverage);
        return new RasterAtlas(chain, glyphs, values);
    }

    private static Atlas Upload(RasterAtlas raster)
    {
        // The image brings its mipmaps along (CoverageMipmaps).
        Texture2D texture = Raylib_cs.Raylib.LoadTextureFromImage(raster.Coverage);
        Raylib_cs.Raylib.UnloadImage(raster.Coverage);
        Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return new Atlas(texture, raster.Glyphs, raster.Codepoints, AtlasPadding);
    }

    private static GlyphFont LoadBuiltIn()
    {
        Font font = Raylib_cs.Raylib.GetFontDefault();
        Glyph[] glyphs = new Glyph[font.GlyphCount];
        int[] values = new int[font.GlyphCount];
        for (int i = 0; i < font.GlyphCount; i++)
        {
            Rectangle r = font.Recs[i];
            GlyphInfo g = font.Glyphs[i];
            glyphs[i] = new Glyph(r.X, r.Y, r.Width, r.Height, g.OffsetX, g.OffsetY, (g.AdvanceX != 0 ? g.AdvanceX : r.Width) + 1);
            values[i] = g.Value;
        }

        Image image = Raylib_cs.Raylib.LoadImageFromTexture(font.Texture);
        Texture2D texture = CoverageTexture(image);
        Raylib_cs.Raylib.UnloadImage(image);
        return new GlyphFont(new Atlas(texture, glyphs, values, 0), font.BaseSize, null, 1, BuiltInName);
    }

    /// <summary>
    /// The built-in atlas as one channel of coverage (the red channel in the shader): half the memory of Raylib's
    /// grey-and-alpha atlas.
    /// </summary>
    private static Texture2D CoverageTexture(Image atlas)
    {
        Image coverage = Raylib_cs.Raylib.ImageFromChannel(atlas, 3);
        Texture2D texture = Raylib_cs.Raylib.LoadTextureFromImage(coverage);
        Raylib_cs.Raylib.UnloadImage(coverage);
        Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Point);
        return texture;
    }

    private sealed record Atlas(Texture2D Texture, Glyph[] Glyphs, int[] Codepoints, int Padding);

    internal sealed record RasterAtlas(Image Coverage, Glyph[] Glyphs, int[] Codepoints)
    {
        /// <summary>Frees the image of an atlas that was never made into a texture.</summary>
        public void Discard() => Raylib_cs.Raylib.UnloadImage(Coverage);
    }

    /// <summary>What <see cref="Prepare"/> found: the font file, its bytes and its first atlas (null where that failed).</summary>
    internal sealed record PreparedFont(string? Path, byte[]? Data, RasterAtlas? Atlas);
}
