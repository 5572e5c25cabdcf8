using Trelva.Engine;
using Trelva.Engine.Logging;
using Trelva.Platform.Java;

namespace Trelva.Game.Content;

/// <summary>
/// What one run of the game decided before it started: the content language asked for on the command line, the
/// phone runtime the locale questions go to, the UI texts in use and where content problems are reported. The
/// program sets them through its <c>GameSetup</c>; the older static names (<see cref="ControlLoading.JavaRuntime"/>,
/// <see cref="ContentLog.Sink"/>, <see cref="LocalizationManager.Instance"/>, <see cref="ControlLoading.LanguageOverride"/>)
/// read and write the run's values.
/// </summary>
public sealed class RunContext
{
    private static readonly ProcessLocal<RunContext> Live = new(() => new RunContext());

    /// <summary>The run in progress (each test run has its own).</summary>
    public static RunContext Current => Live.Value;

    /// <summary>The language chosen on the command line (lower case, known), which wins over the system's; null when none.</summary>
    public string? Language { get; internal set; }

    public IJavaRuntime JavaRuntime { get; set; } = new DesktopJavaRuntime();

    /// <summary>The UI texts of the content language, shared by every localised text view.</summary>
    public LocalizationManager Localization { get; set; } = new();

    /// <summary>Receives each content line and whether it reports an error; the game's log unless a test listens instead.</summary>
    public Action<bool, string> ContentLogSink { get; set; } = ToGameLog;

    private static void ToGameLog(bool isError, string line)
    {
        if (isError)
        {
            Log.Error(line);
        }
        else
        {
            Log.Info(line);
        }
    }
}
