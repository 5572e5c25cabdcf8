using Trelva.Engine.Raylib.Text;

namespace Trelva.Engine.Raylib;

/// <summary>How the desktop window is opened.</summary>
public sealed record WindowOptions
{
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    public string Title { get; init; } = "Trelva";

    /// <summary>Where the window's size and place are remembered between runs; none when null.</summary>
    public string? PlacementFile { get; init; }

    /// <summary>True when the size was asked for (a command-line size wins over the remembered one).</summary>
    public bool SizeGiven { get; init; }

    /// <summary>True to open no sound device at all.</summary>
    public bool Mute { get; init; }

    /// <summary>Finds the font file; the default asks fontconfig, then the usual font folders.</summary>
    public FontLocator? Fonts { get; init; }

    /// <summary>Frames per second the loop is held to; 0 runs as fast as it can (for measuring).</summary>
    public int TargetFps { get; init; } = 60;

    /// <summary>
    /// Paint the bottom of the frame that stayed the same (the background, panels at rest) once and copy it while the
    /// rest moves; off only to compare against frames painted in full.
    /// </summary>
    public bool CacheStaticLayers { get; init; } = true;

    /// <summary>Write a PNG of the window here after <see cref="ScreenshotAfterSeconds"/>, then ask to close.</summary>
    public string? ScreenshotFile { get; init; }
    public double ScreenshotAfterSeconds { get; init; } = 1;
}
