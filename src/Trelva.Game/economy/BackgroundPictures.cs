using Trelva.Engine.Backend;
using Trelva.Game.Economy.Backgrounds;

namespace Trelva.Game.Economy;

/// <summary>
/// The chapter pictures, painted from their index on first use. The last few asked for are kept, so the chapter on
/// screen, the one before it and the next one cost nothing again; an older one is let go (a player who plays on
/// for hours would otherwise keep every chapter's picture) and painted anew if its chapter comes back. Painting the
/// next chapter's picture can start early on a worker thread.
/// </summary>
public sealed class BackgroundPictures(int width, int height)
{
    /// <summary>How many pictures are kept: the loading screen's, the chapter's, the one before and the next.</summary>
    public const int Kept = 4;

    private readonly Dictionary<int, (Lazy<TextureData> Picture, long Used)> pictures = new();
    private readonly object gate = new();
    private long uses;

    public int Width { get; } = Math.Max(8, width);
    public int Height { get; } = Math.Max(8, height);

    /// <summary>Pictures for a UI area of that size, at a third of its units (they are soft, so this is plenty).</summary>
    public static BackgroundPictures ForUiSize(float uiWidth, float uiHeight) =>
        new((int)(uiWidth / 3), (int)(uiHeight / 3));

    /// <summary>Picture <paramref name="index"/> (any integer; it wraps around the 70 chapters).</summary>
    public TextureData Get(int index) => Entry(index).Value;

    /// <summary>Starts painting a picture in the background if it is not painted yet.</summary>
    public void Prepare(int index)
    {
        Lazy<TextureData> entry = Entry(index);
        if (!entry.IsValueCreated)
        {
            ThreadPool.QueueUserWorkItem(_ => _ = entry.Value);
        }
    }

    public int Count
    {
        get
        {
            lock (gate)
            {
                return pictures.Count;
            }
        }
    }

    private Lazy<TextureData> Entry(int index)
    {
        int i = ((index % ChapterBackgroundPainter.Count) + ChapterBackgroundPainter.Count) % ChapterBackgroundPainter.Count;
        lock (gate)
        {
            Lazy<TextureData> entry = pictures.TryGetValue(i, out (Lazy<TextureData> Picture, long Used) kept)
                ? kept.Picture
                : new Lazy<TextureData>(() => ChapterBackgroundPainter.Paint(i, Width, Height), LazyThreadSafetyMode.ExecutionAndPublication);
            pictures[i] = (entry, ++uses);
            if (pictures.Count > Kept)
            {
                int oldest = i;
                long oldestUse = long.MaxValue;
                foreach ((int chapter, (Lazy<TextureData> _, long used)) in pictures)
                {
                    if (used < oldestUse)
                    {
                        (oldest, oldestUse) = (chapter, used);
                    }
                }

                pictures.Remove(oldest);
            }

            return entry;
        }
    }
}
