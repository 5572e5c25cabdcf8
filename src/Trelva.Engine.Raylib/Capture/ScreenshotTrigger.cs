namespace Trelva.Engine.Raylib.Capture;

/// <summary>
/// Decides the frame of a <c>--screenshot FILE --after SECONDS</c> run: the first frame painted once that
/// much time has passed is written out, and the next frame asks the app to close.
/// </summary>
public sealed class ScreenshotTrigger(string file, double afterSeconds)
{
    public string File { get; } = file;
    public double AfterSeconds { get; } = afterSeconds;

    /// <summary>True once the picture has been written (or failed to be).</summary>
    public bool Done { get; private set; }

    /// <summary>Whether the frame about to be presented at <paramref name="time"/> is the one to capture.</summary>
    public bool IsDue(double time) => !Done && time >= AfterSeconds;

    public void MarkDone() => Done = true;
}
