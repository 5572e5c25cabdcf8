namespace Trelva.Engine.Raylib.Text;

/// <summary>
/// The font being found and laid out on a worker (<see cref="GlyphFont.Prepare"/>) while the window opens; taken
/// once by <see cref="GlyphFont.Load(FontPreparation)"/>, or disposed when no window came.
/// </summary>
public sealed class FontPreparation : IDisposable
{
    private readonly Task<GlyphFont.PreparedFont> work;
    private bool taken;

    internal FontPreparation(Task<GlyphFont.PreparedFont> work) => this.work = work;

    /// <summary>Waits for the work and hands its result over; its atlas image then belongs to the caller.</summary>
    internal GlyphFont.PreparedFont Take()
    {
        if (taken)
        {
            throw new InvalidOperationException("The prepared font was taken already.");
        }

        taken = true;
        return work.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        if (!taken)
        {
            taken = true;
            work.GetAwaiter().GetResult().Atlas?.Discard();
        }
    }
}
