using Trelva.Game.Ads;
using Trelva.Game.Scenes;
using Trelva.Game.Tests.Shell;
using Trelva.Platform.Ads;

namespace Trelva.Game.Tests.Ads;

/// <summary>
/// The game scene with the ads started as the loading step starts them, over the desktop stand-ins on a fake clock
/// that moves with the game's frames, the window's ad layer, and spies for every screen a video can pay.
/// </summary>
public sealed class AdStage : IDisposable
{
    public AdStage(AdStandInSettings? settings = null, int level = 10, bool noAds = false)
    {
        Shell = new ShellStage(beforeStart: s =>
        {
            s.Host.Settings.SetInt("level", level);
            s.Host.Settings.SetInt("noads", noAds ? 1 : 0);
        });
        Ads = AdTestServices.Install(settings ?? new AdStandInSettings { InitSeconds = 0.5, LoadSeconds = 1, CloseSeconds = 1, VideoSeconds = 5 });
        Controls = Shell.Main.controlAds!;
        ControlAds.Instance = Controls;
        Spies = new RewardSpies(Environment.CurrentManagedThreadId);
        Controls.Connect(Shell.Main, Spies.GameText, Spies.Checkin, Spies, Spies);
        ControlAds.InitAds(Shell.Main, Ads.Services);
        Overlay = AdOverlayView.Build(Shell.Host.Scenes.ActiveScene!, Ads.Screen);
    }

    public ShellStage Shell { get; }

    public AdTestServices Ads { get; }

    public ControlAds Controls { get; }

    public RewardSpies Spies { get; }

    public HouseAdOverlay Overlay { get; }

    public ShownAd? InFront => Ads.Screen.FullScreen;

    /// <summary>Frames of 1/60 s; the network clock moves with the game's.</summary>
    public void Run(double seconds)
    {
        int frames = (int)Math.Round(seconds * 60);
        for (int i = 0; i < frames; i++)
        {
            Ads.Advance(1.0 / 60);
            Shell.Host.Step();
        }
    }

    /// <summary>Taps the close button as a player would; false when it is not offered.</summary>
    public bool TapClose()
    {
        if (Overlay.closeButton is not { ActiveInHierarchy: true } close)
        {
            return false;
        }

        Shell.Host.Tap(close);
        Run(0.2);
        return true;
    }

    public void Dispose()
    {
        Ads.Dispose();
        Shell.Dispose();
    }
}
