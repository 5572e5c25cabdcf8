using Trelva.Engine;
using Trelva.Game.Ads;
using Trelva.Game.Economy;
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
        // Early: on a first start the consent form comes over the loading scene within a second.
        g.Wait(0.4);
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

        // A word dragged out as a player would: the board mid-play, the word in the list, its word box.
        string? found = DragAWord(g, main);
        if (found is not null)
        {
            g.Wait(2.5);
            g.Shoot("mid-play", "Mid-play: " + found + " found and flown into the list");
        }
        else
        {
            g.Skip("mid-play", "Mid-play: a word found", "no word could be dragged on the board");
        }

        Box(g, "word-box", "The word box of a found word", () => main.ShowCanvasWord(found ?? main.controlGame?.game?.wordsCount.FirstOrDefault()?.word ?? "TREE"));
        BonusPanel(g, main);
        Shop(g, main);
        FreeCoins(g, main);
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
            // The autoplay would press Next at once (and an interstitial may follow): its hand leaves the card.
            if (g.Host.Scenes.FindNode("ControlMain")?.GetComponent<AutoPlayer>() is { } autoPlayer)
            {
                autoPlayer.StopAllRoutines();
                autoPlayer.Enabled = false;
            }

            // An interstitial may come with the win: closed as a player would, the card is behind it.
            if (g.WaitFor(() => Overlay(g.Host) is { screen.FullScreen: not null }, 4) && Overlay(g.Host) is { } ad)
            {
                Close(g, ad);
            }

            g.Wait(1.0);
            g.Shoot("level-complete", "Level complete: the card, the gift's progress and Next");
        }
        else
        {
            g.Skip("level-complete", "Level complete", "the autoplay did not win the level in 90 s");
        }
    }

    private static readonly string[] BonusSamples = ["TOP", "PEN", "HOPE", "CHEER", "PINE"];

    /// <summary>The bonus button opens the bonus panel; its close button shuts it.</summary>
    private static void BonusPanel(GalleryDriver g, ControlMain main)
    {
        const string caption = "The bonus panel: the words found beyond the level's";
        if (main.buttonBonusWord is not { ActiveInHierarchy: true } button)
        {
            g.Skip("bonus-panel", caption, "the bonus button was not on screen");
            return;
        }

        // A few words found beyond the level's, so the panel shows its entries (the tour does not save them).
        if (main.controlGame is { } game && game.listBonusWords.Count == 0)
        {
            game.listBonusWords.AddRange(BonusSamples);
        }

        g.Tap(button);
        if (!g.WaitFor(() => main.isShowBonusWord, 3))
        {
            g.Skip("bonus-panel", caption, "the bonus button opened nothing");
            return;
        }

        g.Wait(1.0);
        g.Shoot("bonus-panel", caption);
        g.Back();
        g.Wait(0.6);
    }

    /// <summary>The shop, the store's own dialog for its first product, and the way out of both.</summary>
    private static void Shop(GalleryDriver g, ControlMain main)
    {
        main.ShowCanvasShop();
        g.Wait(1.2);
        if (!main.IsCanvasShop())
        {
            g.Skip("shop", "The shop", "nothing opened");
            return;
        }

        g.Shoot("shop", "The shop");
        StoreDialog? dialog = g.Host.Scenes.FindNode("StoreDialog")?.GetComponent<StoreDialog>();
        if (main.canvasShop?.GetComponent<CanvasShop>()?.buttons.FirstOrDefault() is { } buy && dialog is not null)
        {
            g.Tap(buy.Node);
            if (g.WaitFor(() => dialog.IsShown, 3))
            {
                g.Wait(0.8);
                g.Shoot("store-dialog", "The store's dialog for a purchase");
                g.Tap(dialog.buttonCancel!.Node);
                g.WaitFor(() => !dialog.IsShown, 3);
                g.Wait(0.6);
            }
            else
            {
                g.Skip("store-dialog", "The store's dialog for a purchase", "a price button opened no dialog");
            }
        }

        // Leaving the shop offers free coins when a video is ready; that box is pictured next.
        g.Back();
    }

    /// <summary>Free coins, as the shop leaves it (or opened on its own), closed with its own button.</summary>
    private static void FreeCoins(GalleryDriver g, ControlMain main)
    {
        const string caption = "Free coins for a video";
        if (!main.IsCanvasFreeCoins())
        {
            main.ShowCanvasFreeCoins();
        }

        g.Wait(1.2);
        if (!main.IsCanvasFreeCoins())
        {
            g.Skip("free-coins", caption, "nothing opened");
            return;
        }

        g.Shoot("free-coins", caption);
        if (main.FreeCoins?.buttonCloseFree1 is { } close)
        {
            g.Tap(close.Node);
        }

        g.Wait(0.8);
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

    // Drags along the first word the board can give now, from its first tile to its last; the word, or null.
    private static string? DragAWord(GalleryDriver g, ControlMain main)
    {
        if (main.controlGame is not { game: { } board } game)
        {
            return null;
        }

        int no = Array.IndexOf(board.FindCanRemove(), true);
        if (no < 0)
        {
            return null;
        }

        List<Trelva.Game.Board.Point> run = board.GetCanRemovePoints(no);
        if (game.QuadAt(run[0]) is not { } first || game.QuadAt(run[^1]) is not { } last)
        {
            return null;
        }

        string word = string.Concat(run.Select(p => game.QuadAt(p)?.Letter ?? "?"));
        g.Perform(Gestures.Drag(g.Input, g.Host.Screen.UiToScreen(first.Node.WorldPosition), g.Host.Screen.UiToScreen(last.Node.WorldPosition)));
        return word;
    }

    private static bool CloseOffered(HouseAdOverlay overlay, Platform.Ads.ShownAd ad) =>
        ad.CanClose && (ad.Format != Platform.Ads.AdFormat.Rewarded || ad.Rewarded) && overlay.closeButton is { ActiveInHierarchy: true };

    private static HouseAdOverlay? Overlay(GameHost host) =>
        host.Scenes.FindNode(HouseAdOverlay.NodeName)?.GetComponent<HouseAdOverlay>();
}
