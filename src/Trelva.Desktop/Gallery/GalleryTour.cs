using Trelva.Engine;
using Trelva.Game.Ads;
using Trelva.Game.Session;
using Trelva.Game.Shell;

namespace Trelva.Desktop.Gallery;

/// <summary>
/// The screens of the gallery, in the order a player meets them. A screen the game cannot show in this build is
/// listed as missing with the reason, so the index tells what is there and what is not.
/// </summary>
public static class GalleryTour
{
    /// <summary>A player's first start: loading, the consent form, the tutorial.</summary>
    public static void FirstStart(GalleryDriver g)
    {
        g.Wait(1.2);
        g.Shoot("loading", "Loading: the chapter picture and its progress bar");

        HouseAdOverlay? overlay = null;
        if (g.WaitFor(() => (overlay = Overlay(g.Host)) is { screen.ConsentForm: not null }))
        {
            g.Wait(0.6);
            g.Shoot("consent", "The consent form of a first start");
            if (overlay!.consentForm?.Find("Card/ButtonConsent") is { ActiveInHierarchy: true } yes)
            {
                g.Tap(yes);
            }
            else
            {
                overlay.AnswerConsent(true);
            }
        }
        else
        {
            g.Skip("consent", "The consent form of a first start", "no consent form was shown");
        }

        g.WaitFor(() => g.Main?.controlGame is { isStart: true });
        g.Wait(1.5);
        g.Shoot("tutorial", "The tutorial: the guide word lit, the rest dimmed");
    }

    /// <summary>A player at a level of the first chapters: the title, the game and every box that opens over it.</summary>
    public static void InPlay(GalleryDriver g)
    {
        // From the ad level on, an app-open ad may come before the game scene.
        g.WaitFor(() => Overlay(g.Host)?.screen?.FullScreen is not null || g.Host.Scenes.ActiveScene?.Name == "Game", 25);
        if (Overlay(g.Host) is { screen.FullScreen: not null } appOpen)
        {
            g.Wait(0.8);
            g.Shoot("app-open", "An app-open ad before the game scene");
            Close(g, appOpen);
        }

        g.WaitFor(() => g.Host.Scenes.ActiveScene?.Name == "Game");
        g.Wait(0.7);
        g.Shoot("title", "The level's title screen");

        g.WaitFor(() => g.Main?.controlGame is { isStart: true });
        g.Wait(2.0);
        g.Shoot("game", "A level in play, the banner below it");

        if (g.Main is not { } main)
        {
            g.Skip("boxes", "The boxes over a level in play", "the game scene did not open");
            return;
        }

        Box(g, "word-box", "The word box of a found word", () => main.ShowCanvasWord(main.controlGame?.game?.words.FirstOrDefault()?.word ?? "TREE"));
        Box(g, "shop", "The shop", main.ShowCanvasShop);
        Box(g, "free-coins", "Free coins for a video", main.ShowCanvasFreeCoins);
        Box(g, "settings", "Settings", main.ShowCanvasSettings);
        Box(g, "rating", "The rating box", () => main.ShowCanvasRate(true));
        Box(g, "update", "The update box", () => main.ShowCanvasRate(false));
        Box(g, "level-map", "The level map", main.ShowCanvasLevel);
        Box(g, "check-in", "The daily gift", main.ShowCanvasCheckin);
        FullScreenAd(g, "interstitial", "An interstitial between levels", main.ShowInterstitial);
        FullScreenAd(g, "rewarded-video", "A rewarded video counting down", () => main.ShowRewardVideo(0));
    }

    /// <summary>The autoplay wins a level: the level-complete card.</summary>
    public static void LevelComplete(GalleryDriver g)
    {
        if (g.WaitFor(() => g.Main is { isShowNext: true }, 90))
        {
            g.Wait(1.6);
            g.Shoot("level-complete", "Level complete: the card, the gift's progress and Next");
        }
        else
        {
            g.Skip("level-complete", "Level complete", "the autoplay did not win the level in 90 s");
        }
    }

    private static void Box(GalleryDriver g, string name, string caption, Action open)
    {
        Node? before = g.Main?.messageBox;
        try
        {
            open();
        }
        catch (Exception e) when (e is InvalidOperationException or NullReferenceException or NotSupportedException)
        {
            g.Skip(name, caption, $"could not be opened: {e.Message}");
            return;
        }

        g.Wait(1.2);
        if (g.Main?.messageBox == before && name is not ("level-map" or "word-box"))
        {
            g.Skip(name, caption, "nothing opened");
            return;
        }

        g.Shoot(name, caption);
        g.Back();
        g.Wait(0.6);
    }

    private static void FullScreenAd(GalleryDriver g, string name, string caption, Action ask)
    {
        ask();
        HouseAdOverlay? overlay = Overlay(g.Host);
        if (!g.WaitFor(() => overlay?.screen?.FullScreen is not null, 6))
        {
            g.Skip(name, caption, "no ad was ready to show");
            return;
        }

        g.Wait(1.5);
        g.Shoot(name, caption);
        Close(g, overlay!);
        g.Wait(1.0);
    }

    // As a player would: a video is watched to its end, any ad is closed with its button once the button is on
    // screen (the ad may allow closing a frame before the overlay shows the button, so it is the button we wait for).
    private static void Close(GalleryDriver g, HouseAdOverlay overlay)
    {
        g.WaitFor(() => overlay.screen?.FullScreen is not { } ad || CloseOffered(overlay, ad), 40);
        if (overlay.screen?.FullScreen is { } shown && CloseOffered(overlay, shown))
        {
            g.Wait(0.2);
            g.Tap(overlay.closeButton!);
        }

        g.WaitFor(() => overlay.screen?.FullScreen is null, 5);
    }

    private static bool CloseOffered(HouseAdOverlay overlay, Platform.Ads.ShownAd ad) =>
        ad.CanClose && (ad.Format != Platform.Ads.AdFormat.Rewarded || ad.Rewarded) && overlay.closeButton is { ActiveInHierarchy: true };

    private static HouseAdOverlay? Overlay(GameHost host) =>
        host.Scenes.FindNode(HouseAdOverlay.NodeName)?.GetComponent<HouseAdOverlay>();
}
