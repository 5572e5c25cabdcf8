using Trelva.Engine.Backend;
using Trelva.Testing.Window;

namespace Trelva.Desktop.Tests;

/// <summary>One screenshot of the showcase, taken before its first burst of confetti, shared by the checks.</summary>
public sealed class ShowcaseScreenshot : IDisposable
{
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "trelva-showcase-" + Guid.NewGuid().ToString("N"));
    private readonly Lazy<PngImage> picture;

    public ShowcaseScreenshot()
    {
        picture = new(() => ScreenshotRun.Take(
            typeof(Program).Assembly.Location,
            "--showcase", "--screenshot", "{screenshot}", "--after", "1", "--mute", "--data-dir", dataFolder).Picture);
    }

    public PngImage Picture => picture.Value;

    /// <summary>Window pixels per reference unit: the default 540x960 window is half the 1080x1920 reference.</summary>
    public const float Scale = 0.5f;

    public static Rgb Of(ColorF c) => new((byte)MathF.Round(c.R * 255), (byte)MathF.Round(c.G * 255), (byte)MathF.Round(c.B * 255));

    public static Rgb Mix(ColorF a, ColorF b, float t) => Of(new ColorF(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, 1));

    public Rgb AtReference(float x, float y) => Picture.At((int)(x * Scale), (int)(y * Scale));

    public void Dispose()
    {
        if (Directory.Exists(dataFolder))
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }
}
