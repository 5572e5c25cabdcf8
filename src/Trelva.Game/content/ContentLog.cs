namespace Trelva.Game.Content;

/// <summary>
/// Where content problems are reported: one seam, so that the whole content area logs through whatever the
/// game's log is pointed at. Content errors always name the resource and, where there is one, the line.
/// </summary>
public static class ContentLog
{
    /// <summary>Receives each line and whether it reports an error; the game's log unless a test listens instead.</summary>
    public static Action<bool, string> Sink { get => RunContext.Current.ContentLogSink; set => RunContext.Current.ContentLogSink = value; }

    public static void Write(string line) => Sink(false, line);

    /// <summary>A content error in a resource, at a 1-based line, or for the whole file when the line is 0.</summary>
    public static void Error(string resource, int line, string message) =>
        Sink(true, line > 0 ? $"<Content> error: {resource} line {line}: {message}" : $"<Content> error: {resource}: {message}");

    /// <summary>A failure that is not about one file's content.</summary>
    public static void Failure(string line) => Sink(true, line);
}
