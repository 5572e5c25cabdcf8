namespace Trelva.Engine.Logging;

/// <summary>
/// The game's debug log: lines go to stderr, to an optional file and to any listeners (tests capture through
/// <see cref="Capture"/>). Safe to call from any thread; a failing file never stops the game.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    // Each listener hears the lines of the run it was added in (see ProcessScope): side by side runs stay apart.
    private static readonly List<(object? Run, Action<LogLevel, string> Listener)> Listeners = new();
    private static LogFile? file;
    private static bool fileWanted;

    /// <summary>The size at which the log file is moved aside and begun again.</summary>
    public const long DefaultMaxFileBytes = 2 * 1024 * 1024;

    /// <summary>
    /// Whether lines are also written to stderr (on by default). Whatever it says, lines go to stderr while a
    /// log file was asked for and cannot be written, so that nothing is lost unseen.
    /// </summary>
    public static bool WriteToConsole { get; set; } = true;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warn(string message) => Write(LogLevel.Warn, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Error(string message, Exception error) => Write(LogLevel.Error, message + ": " + error);

    /// <summary>
    /// Appends every further line to a file (for example in the data folder), rotated at <paramref name="maxBytes"/>;
    /// null stops it. False when the file cannot be opened: the lines then go to stderr.
    /// </summary>
    public static bool SetFile(string? path, long maxBytes = DefaultMaxFileBytes)
    {
        lock (Gate)
        {
            file?.Dispose();
            file = null;
            fileWanted = path is not null;
            if (path is null)
            {
                return true;
            }

            try
            {
                file = LogFile.Open(path, maxBytes);
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"[warn] log file {path} cannot be opened ({e.Message}); the log goes to the terminal");
                return false;
            }
        }
    }

    /// <summary>Calls the listener for every line until the returned handle is disposed.</summary>
    public static IDisposable Listen(Action<LogLevel, string> listener)
    {
        lock (Gate)
        {
            Listeners.Add((ProcessScope.Values, listener));
        }

        return new Subscription(listener);
    }

    /// <summary>Records every line logged while the capture is open (from any thread).</summary>
    public static LogCapture Capture() => new();

    private static void Write(LogLevel level, string message)
    {
        string tag = level switch { LogLevel.Warn => "[warn] ", LogLevel.Error => "[error] ", _ => "[info] " };
        lock (Gate)
        {
            try
            {
                file?.WriteLine($"{DateTime.UtcNow:yyyy-MM-dd HH:mm:ss.fff} {tag}{message}");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"[warn] log file {file?.PathName} cannot be written ({e.Message}); the log goes to the terminal");
                DropFile();
            }

            if (WriteToConsole || (fileWanted && file is null))
            {
                Console.Error.WriteLine(tag + message);
            }

            object? run = ProcessScope.Values;
            for (int i = 0; i < Listeners.Count; i++)
            {
                if (ReferenceEquals(Listeners[i].Run, run))
                {
                    Listeners[i].Listener(level, message);
                }
            }
        }
    }

    private static void DropFile()
    {
        LogFile? broken = file;
        file = null;
        try
        {
            broken?.Dispose();
        }
        catch (IOException)
        {
            // Its last bytes could not be flushed either; the terminal has the line.
        }
    }

    private sealed class Subscription : IDisposable
    {
        private Action<LogLevel, string>? listener;

        public Subscription(Action<LogLevel, string> listener) => this.listener = listener;

        public void Dispose()
        {
            lock (Gate)
            {
                if (listener is not null)
                {
                    Listeners.RemoveAll(l => l.Listener == listener);
                    listener = null;
                }
            }
        }
    }
}
