using Trelva.Engine.Backend;

namespace Trelva.Engine.Hosting;

/// <summary>
/// Text metrics without a font: every character is 0.55 of the size wide (0.6 bold), a line 1.2 high. Used
/// headless and for texts measured before they are on screen; deterministic, so tests can reckon with it.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public static readonly ApproximateTextMeasurer Instance = new();

    public Vec2 Measure(string text, float fontSize, bool bold) =>
        new(text.Length * fontSize * (bold ? 0.6f : 0.55f), fontSize * 1.2f);
}
