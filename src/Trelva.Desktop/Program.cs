/*
 * Turns the command line into a showcase, gallery, headless or windowed run and returns its exit
 * code. Main parses the options, then prepares the data folder, log, notifications and optional
 * memory log before choosing among the last three. Those share the local function Setup, which
 * builds a GameSetup from the run's options and an input driver. Under autoplay, the delegate from
 * JournalTo passes each line to the memory log and then appends it to the journal file.
 */
using Trelva.Desktop.Gallery;
using Trelva.Desktop.Showcase;
using Trelva.Engine;
using Trelva.Engine.Logging;
using Trelva.Engine.Resources;
using Trelva.Game.Content;
using Trelva.Game.Scenes;
using Trelva.Game.Session;
using Trelva.Game.Settings;
using Trelva.Platform.Notifications;

namespace Trelva.Desktop;

/// <summary>The desktop game: reads the options, opens the window and plays until it is closed.</summary>
public static class Program
{
    public const int ExitBadOptions = 2;
    public const int ExitNoDataFolder = 4;

    public static int Main(string[] args)
    {
        DesktopOptions options;
        try
        {
            options = DesktopOptions.Parse(args, Environment.GetEnvironmentVariable);
        }
        catch (OptionsException e)
        {
            Console.Error.WriteLine($"Trelva: {e.Message}");
            Console.Error.WriteLine(DesktopOptions.Usage);
            return ExitBadOptions;
        }

        // Returns before the folder, log and setup below exist, so the showcase cannot rely on
        // them.
        if (options.Showcase)
        {
            return DesktopRun.Run(options, ShowcaseScene.Name, ShowcaseScene.Build);
        }

        try
        {
            // Succeeds when the folder already exists. It must come before the log and the
            // journal, whose files lie inside it.
            Directory.CreateDirectory(options.DataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Trelva: the data folder {options.DataFolder} cannot be used: {e.Message}");
            return ExitNoDataFolder;
        }

        // The log goes to its file; the terminal shows only what the player must read.
        Log.SetFile(Path.Combine(options.DataFolder, "trelva.log"));
        Log.WriteToConsole = false;
        Log.Info($"data folder {options.DataFolder}" + (options.Server is null ? "" : $", game server {options.Server}"));
        var resources = new FolderResourceStore(Path.Combine(AppContext.BaseDirectory, "resources"));

        // Reminders go to the desktop's notification service; the autoplay leaves none behind.
        NotifySendService? notificationService = NotifySendService.Find();
        // Gallery runs get the silent implementation too, so neither kind of run schedules
        // reminders on the player's desktop.
        ILocalNotifications notifications = options.AutoPlay is null && options.GalleryFolder is null
            ? new DesktopLocalNotifications(options.DataFolder, notificationService, log: Log.Info)
            : new NoLocalNotifications();
        using MemoryLog? memory = options.MemoryLogFile is null ? null : new MemoryLog(options.MemoryLogFile, options.MemoryLogSeconds);
        // Null without autoplay; a memory log then never hears of a level and keeps writing level
        // 0.
        Action<string>? journal = options.AutoPlay is null ? null : JournalTo(Path.Combine(options.DataFolder, JournalFile), memory);
        // Options come from the run parameter because the gallery supplies its own, while
        // notifications and journal are captured and shared by every setup.
        GameSetup Setup(DesktopOptions run, IInputDriver? input) => new()
        {
            Notifications = notifications,
            NotificationService = notificationService,
            Server = run.Server,
            Addresses = new OutreachAddresses(run.SupportEmail, run.PrivacyUrl),
            DeveloperMode = run.Developer,
            LevelJump = run.Level,
            AutoPlayLevels = run.AutoPlay,
            AutoPlayInput = input,
            Journal = journal,
            Language = run.Language,
        };

        if (options.GalleryFolder is not null)
        {
            // The cast yields null when the backend is no input driver. Tested before Headless, so
            // the gallery wins if both are set.
            return GalleryRun.Run(options, resources, (run, host) => Setup(run, host.Backend as IInputDriver));
        }

        if (options.Headless)
        {
            return HeadlessRun.Run(options, resources, host => GameLaunch.Start(host, Setup(options, new HeadlessInputDriver(host.Headless))));
        }

        return DesktopRun.Run(
            options,
            resources,
            host => GameLaunch.Start(host, Setup(options, host.Backend as IInputDriver)),
            options.AutoPlay is null ? null : backend => new AutoPlayBackend(backend));
    }

    /// <summary>The autoplay's record of gold, levels and level starts, one JSON line each, for soak runs.</summary>
    public const string JournalFile = "autoplay_journal.jsonl";

    // Each line is handed to the system before the game goes on, so a killed run keeps every line it wrote.
    private static Action<string> JournalTo(string path, MemoryLog? memory) => line =>
    {
        // Noted before the write, so the memory log follows the level even when the journal file
        // fails.
        memory?.Note(line);
        try
        {
            // Opens, appends and closes for each line; a journal from an earlier run is continued,
            // not replaced.
            File.AppendAllText(path, line + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"the autoplay journal {path} cannot be written: {e.Message}");
        }
    };
}
