using Trelva.Platform.Notifications;
using Trelva.Game.Shell;

namespace Trelva.Game.Scenes;

/// <summary>What the program (or a test) decides about a run of the game.</summary>
public sealed class GameSetup
{
    public ILocalNotifications Notifications { get; init; } = new NoLocalNotifications();

    /// <summary>The desktop's notification service, which takes shown reminders away again; null when it has none.</summary>
    public INotificationService? NotificationService { get; init; }

    /// <summary>The support address and the privacy page.</summary>
    public Settings.OutreachAddresses Addresses { get; init; } = Settings.OutreachAddresses.Default;

    /// <summary>The game server's base address; null sends no request at all (the game runs on its cached or packaged configuration).</summary>
    public Online.ServerAddress? Server { get; init; }

    /// <summary>Shows the developer test panel.</summary>
    public bool DeveloperMode { get; init; }

    /// <summary>A 1-based level to start at (the developer level jump), or null.</summary>
    public int? LevelJump { get; init; }

    /// <summary>Levels the developer autoplay plays before the app ends, or null for a person at the controls.</summary>
    public int? AutoPlayLevels { get; init; }

    /// <summary>The pointer and Back key the autoplay drives.</summary>
    public Session.IInputDriver? AutoPlayInput { get; init; }

    /// <summary>The synthesised sounds (made once per process); null for a new bank.</summary>
    public Shell.Sound.SoundBank? Sounds { get; init; }

    /// <summary>The local clock; null for the system's.</summary>
    public Func<DateTime>? Now { get; init; }

    /// <summary>Enter play through the start screen as soon as the game scene runs.</summary>
    public bool EnterPlay { get; init; } = true;

    /// <summary>The in-app purchase service; null for the desktop store over the data folder.</summary>
    public Trelva.Platform.Purchases.IPurchaseService? Purchases { get; init; }

    /// <summary>Receives one JSON line per gold change, level change and level start (for soak runs); null for none.</summary>
    public Action<string>? Journal { get; init; }

    /// <summary>Called with the session controller as soon as it is made, before the scene connects it (tests give it their layout seed).</summary>
    public Action<Session.ControlGame>? OnSessionController { get; init; }

    /// <summary>The content language asked for on the command line (a code of the language table); null for the system's.</summary>
    public string? Language { get; init; }

    /// <summary>The phone runtime the locale, country and device questions go to; null for the desktop's.</summary>
    public Trelva.Platform.Java.IJavaRuntime? JavaRuntime { get; init; }

    /// <summary>Where content problems are reported (and whether each is an error); null for the game's log.</summary>
    public Action<bool, string>? ContentLog { get; init; }

    /// <summary>The UI texts the views show; null for the run's own table, which the loading scene fills.</summary>
    public Content.LocalizationManager? Localization { get; init; }

    /// <summary>Called with the main controller once the game scene is built (before it wakes).</summary>
    public Action<ControlMain>? OnGameScene { get; init; }
}
