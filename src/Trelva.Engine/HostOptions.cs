using Trelva.Engine.Resources;

namespace Trelva.Engine;

/// <summary>What a host is given besides its backend.</summary>
public sealed class HostOptions
{
    /// <summary>The persistent data folder (settings, saved sessions, logs); a temporary folder when null.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The packaged resources; none when null.</summary>
    public IResourceStore? Resources { get; init; }

    /// <summary>File name of the settings store inside the data folder.</summary>
    public string SettingsFileName { get; init; } = "settings.json";

    /// <summary>When set, the log is also appended to this file in the data folder.</summary>
    public string? LogFileName { get; init; }

    /// <summary>
    /// Compact the heap once a scene loaded in the background is activated: loading leaves megabytes of garbage
    /// behind that the collector would otherwise keep resident. A full blocking collection stops every thread of
    /// the process, so only a program that runs one game sets it.
    /// </summary>
    public bool CompactAfterSceneLoad { get; init; }

    /// <summary>
    /// Write the saves (the settings store, the session's files) on a thread of their own, so that a frame never
    /// waits for the disk; the host waits for them when it quits. Off by default: a test reads the files at once.
    /// </summary>
    public bool BackgroundSaves { get; init; }

    /// <summary>Replaces the network for web requests (tests).</summary>
    public HttpMessageHandler? HttpHandler { get; init; }
}
