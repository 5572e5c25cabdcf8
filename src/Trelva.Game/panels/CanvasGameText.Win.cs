/*
 * Runs the win screen as a chain of Invoke calls in which a step shows its views and queues what
 * follows. ShowNext starts it with the finished level's number; it ends at the Next button, or at
 * the gift and the Collect button when progress is shown and that number is a multiple of ten.
 * Collect and a finished reward video both set collectGold, launch the coins and then join the
 * Next button's way out, PressButtonNext, which cancels queued steps, hides the panel and enters
 * the next level. The fields levelNow, isDown, isReturn and collectGold carry state between steps.
 */
using System.Globalization;
using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Backend;
using Trelva.Engine.Logging;
using Trelva.Engine.UI;
using Trelva.Game.Content;
using Trelva.Game.Economy;
using Trelva.Game.Online;
using Trelva.Game.UI;

namespace Trelva.Game.Panels;

/// <summary>
/// The level-complete panel: a chain of timed steps from the win to Next, and the gift of every tenth level.
/// Leaving cancels every pending step, so a late one never shows on the next level.
/// </summary>
public partial class CanvasGameText
{
    public const string NextKey = "Next Button";
    public const string ReturnKey = "Return";
    public const int RewardSource = 3;

    private static readonly ColorF Grey = new(0.75f, 0.75f, 0.75f, 1);

    public void ShowNext(int level)
    {
        levelNow = level;
        GetComponent<UiTint>()?.Apply();
        // Has to come before TextMoveDown, which destroys the letter cells and empties their
        // lists.
        SetWord();
        if (textNext is not null)
        {
            // UpLevelButtonNext may have left ReturnKey here after an earlier win, so the key is
            // set again.
            textNext.key = NextKey;
            textNext.SetInsertStrings(new List<string> { Decimal(level) });
        }

        // True once no further level follows: with 100 entries, level 99 still counts up to 100,
        // while level 100 turns the button's text to ReturnKey.
        isReturn = level >= ContentTables.listStrings.Count;
        textLevelComplete?.SetInsertStrings(new List<string> { Decimal(level) });
        if (isLevelUp)
        {
            imageProgress2?.GetComponent<ImageProgress>()?.SetAmount(level);
            if (textProgress is not null)
            {
                // Adding 10 keeps the result in 0 to 9 even for a negative level, since the C#
                // remainder takes the sign of its left operand. Level 27 gives 7 and shows "7/10";
                // level 30 gives 0 and shows a full "10/10".
                int k = ((level % 10) + 10) % 10;
                textProgress.Value = k == 0 ? "10/10" : Decimal(k) + "/10";
            }
        }

        Invoke(ShowTextLevelComplete, 0.5f);
        TextMoveDown();
        gift?.Play(GiftDisplay.GiftInit);
        CanvasFade.FadeIn(completeCard);
    }

    public void ShowTextLevelComplete()
    {
        Pop(textLevelComplete?.Node, show: true);
        // Without a progress bar to show, Next is queued directly and comes 1 second after
        // ShowNext instead of 1.5.
        if (!isLevelUp || Main.GetIsAllComplete())
        {
            Invoke(ShowButtonNext, 0.5f);
        }
        else
        {
            Invoke(ShowProgress, 0.5f);
        }
    }

    public void ShowProgress()
    {
        // The filled part wears the level's colour on a pale track.
        if (imageProgress2 is not null)
        {
            imageProgress2.Color = Main.blockSelectColorByLevel().WithAlpha(imageProgress2.Color.A);
        }

        imageProgress1?.GetComponent<UIAlpha>()?.DisplayWithoutInteractable();
        textGiftCaption?.Display();
        Pop(imageProgress2?.Node, show: true);
        Pop(textProgress?.Node, show: true);
        // Queued ahead of ShowButtonNext with the same delay, because on a tenth level Progress
        // has to cancel that step before it runs.
        Invoke(Progress, 0.5f);
        Invoke(ShowButtonNext, 0.5f);
    }

    public void Progress()
    {
        controlSound?.PlayWinProgressBar();
        imageProgress2?.GetComponent<ImageProgress>()?.SetTarget(levelNow);
        if (levelNow % 10 == 0)
        {
            Invoke(PlayGiftAnimation, 0.5f);
            CancelInvoke(nameof(ShowButtonNext));
            // Counted from Progress, so Collect appears 2 seconds after the gift animation starts
            // and 4 seconds after ShowNext.
            Invoke(ShowButtonCollect, 2.5f);
        }
    }

    public void PlayGiftAnimation()
    {
        Pop(imageProgress2?.Node, show: false);
        imageProgress1?.GetComponent<UIAlpha>()?.DisappearWithoutInteractable();
        textGiftCaption?.Disappear();
        Pop(textProgress?.Node, show: false);
        gift?.Play(GiftDisplay.Gift);
    }

    public void ShowButtonCollect()
    {
        InterstitialHook(12);
        if (buttonCollect is not null)
        {
            buttonCollect.Interactable = true;
            buttonCollect.Node.AnchoredPosition3D = new Vector3(0, -124, 0);
            Pop(buttonCollect.Node, show: true);
        }

        textCollect?.GetComponent<TextAlpha>()?.Display();
    }

    public void ShowButtonNext()
    {
        if (buttonNext is null)
        {
            return;
        }

        buttonNext.Node.GetComponent<UIAlpha>()?.DisplayWithoutInteractable();
        buttonNext.Node.GetComponent<ButtonNext>()?.Display();
        textNext?.GetComponent<TextAlpha>()?.Display();
        // Presses are blocked while the button is still appearing.
        buttonNext.Interactable = false;
    }

    /// <summary>Fired by the Next button's clip once it has settled: the number counts up to the next level.</summary>
    public void UpLevelButtonNext()
    {
        controlSound?.PlayLevelIncrement();
        buttonNext?.Node.GetComponent<ButtonNext>()?.PlayAnimation();
        if (textNext is null)
        {
            return;
        }

        if (isReturn)
        {
            textNext.key = ReturnKey;
            textNext.SetInsertStrings(new List<string>());
        }
        else
        {
            textNext.SetInsertStrings(new List<string> { Decimal(levelNow + 1) });
        }
    }

    // ---- the gift of a tenth level ----

    public void OnClickButtonCollect()
    {
        if (buttonCollect is not null)
        {
            // Blocks a second press, which would queue a second payout.
            buttonCollect.Interactable = false;
        }

        collectGold = GiftGold;
        PlayAnimationBonusWords();
        // The coins leave after 0.1 seconds, so they have 0.9 seconds of flight before the panel
        // starts to close.
        Invoke(PressButtonCollect, 1f);
    }

    public void OnClickButtonReward()
    {
        Main.ShowRewardVideo(RewardSource);
        if (buttonReward is not null)
        {
            buttonReward.Interactable = false;
        }

        // Only greys the button; presses are blocked by Interactable above, so both are needed.
        DisableButtonReward();
    }

    /// <summary>
    /// Only raises a flag; the next Update clears it and calls OnRewardComplete. Several calls
    /// before that Update therefore pay once.
    /// </summary>
    public void FinishReward() => isFinishReward = true;

    public void OnRewardComplete()
    {
        if (buttonCollect is not null)
        {
            buttonCollect.Interactable = false;
        }

        // A literal separate from GiftGold, so a change to that constant does not reach this
        // amount.
        collectGold = 50;
        PlayAnimationBonusWords();
        Invoke(PressButtonCollect, 1f);
    }

    public void DisableButtonReward() => TintReward(Grey);

    public void EnableButtonReward() => TintReward(ColorF.White);

    public void PlayAnimationBonusWords()
    {
        Invoke(InstantiateGold, 0.1f);
        gift?.Play(GiftDisplay.Bonus2);
        controlSound?.PlayCollectCoin();
    }

    /// <summary>Five coins fly from the gift to the gold counter and bring <see cref="collectGold"/> between them.</summary>
    public void InstantiateGold()
    {
        if (preGold is null || canvasAnimation1 is null)
        {
            // With no coin template or no parent to fly in, the whole gift is paid at once, so the
            // player loses only the animation.
            Main.PayGift(collectGold);
            return;
        }

        Vector2 from = imageGoldBig?.WorldPosition ?? Node.WorldPosition;
        Vector2 to = imageShop?.WorldPosition ?? Vector2.Zero;
        int[] shares = GoldShares.Split(collectGold, GoldShares.Coins);
        // Orders run from the highest down to 1, while shares are indexed from 0: order 1 carries
        // shares[0].
        for (int order = GoldShares.Coins; order >= 1; order--)
        {
            Node coin = preGold.Instantiate(canvasAnimation1);
            coin.WorldPosition = from;
            ImageGold? flight = coin.GetComponent<ImageGold>();
            if (flight is null)
            {
                coin.Destroy();
                // A coin that cannot fly still has its share paid, so the total does not depend on
                // the prefab's components.
                Main.PayGift(shares[order - 1]);
                continue;
            }

            flight.controlMain ??= controlMain;
            flight.SetTargetPosition(to);
            flight.SetGold(shares[order - 1]);
            flight.isGift = true;
            flight.Move(order);
        }
    }

    public void PressButtonCollect()
    {
        Pop(buttonCollect?.Node, show: false);
        textCollect?.GetComponent<TextAlpha>()?.Disappear();
        Pop(buttonReward?.Node, show: false);
        textReward?.GetComponent<TextAlpha>()?.Disappear();
        PressButtonNext();
    }

    // ---- leaving ----

    public void OnClickButtonNext()
    {
        PressButtonNext();
        Main.PlaySoundClick();
    }

    /// <summary>
    /// The shared way out for Next and Collect. Steps are cancelled by method name, so a new timed
    /// step of the chain must be added to this list or it can still fire after the panel is left.
    /// </summary>
    public void PressButtonNext()
    {
        foreach (string step in new[]
        {
            nameof(ShowTextLevelComplete), nameof(ShowProgress), nameof(ShowButtonNext), nameof(Progress),
            "PlayAnimationImage", nameof(UpLevelButtonNext), nameof(PlayGiftAnimation), nameof(ShowButtonCollect),
        })
        {
            CancelInvoke(step);
        }

        if (buttonNext is not null)
        {
            buttonNext.Interactable = false;
        }

        controlGame?.GameStop();
        HideNext();
        Main.StopParticle();
        // Queued after the cancelling loop and not named in it; the short delay puts the level
        // change after the hiding has begun.
        Invoke(EnterNext, 0.1f);
    }

    /// <summary>
    /// Also called from Start to put the panel in its hidden state, so it has to work when nothing
    /// has been shown.
    /// </summary>
    public void HideNext()
    {
        imageProgress1?.GetComponent<UIAlpha>()?.DisappearWithoutInteractable();
        textGiftCaption?.Disappear();
        Pop(imageProgress2?.Node, show: false);
        buttonNext?.Node.GetComponent<UIAlpha>()?.DisappearWithoutInteractable();
        buttonNext?.Node.GetComponent<ButtonNext>()?.Disappear();
        textNext?.GetComponent<TextAlpha>()?.Disappear();
        Pop(textLevelComplete?.Node, show: false);
        Pop(textProgress?.Node, show: false);
        winWord?.Stop();
        winWord?.Hide();
        gift?.StopParticles();
        CanvasFade.FadeOut(gift?.Node);
        CanvasFade.FadeOut(completeCard);
        Invoke(TextMoveUp, 1f);
    }

    public void TextMoveDown()
    {
        // A second call would shift the words by another moveOffset, which the single TextMoveUp
        // could not take back.
        if (isDown)
        {
            return;
        }

        foreach (List<ImageComplete> cells in images)
        {
            foreach (ImageComplete cell in cells)
            {
                cell.DestroyCompelete();
            }

            // The lists are emptied but stay in the array, so a later ClearCompleteTextNow finds
            // no destroyed cells in them.
            cells.Clear();
        }

        MoveWords(-moveOffset);
        isDown = true;
        if (winWord is not null)
        {
            // A delegate rather than a colour, so the level's colour is looked up whenever the
            // word asks for it.
            winWord.selectColor = () => Main.blockSelectColorByLevel();
            winWord.SetWord(LocalizationManager.Instance.GetText(GameTextKeys.PraiseFor(levelNow)));
            winWord.Show();
            winWord.Play();
        }
    }

    public void TextMoveUp()
    {
        // HideNext queues this even when nothing was moved down, as at Start; without the test the
        // words would rise above their place.
        if (!isDown)
        {
            return;
        }

        MoveWords(moveOffset);
        isDown = false;
    }

    public void EnterNext()
    {
        controlGame?.GameNext();
        InterstitialHook(4);
    }

    /// <summary>
    /// The interstitial hook of a moment of the panel: 1 the Next button starts to appear, 2 it can be pressed,
    /// 12 the Collect button appears, 4 the next level is entered. Only the moment chosen by the configuration asks.
    /// </summary>
    public void InterstitialHook(int moment)
    {
        int delay = GameConfig.interad_delay;
        // With interad_delay 1, moments 1 and 12 ask for an ad; with 2, moments 2 and 12; with 4,
        // only moment 4. Any other pairing gives null and ends the call.
        string? line = moment switch
        {
            1 when delay == 1 => "<Admob InterDelay> delay ad before next : 1",
            2 when delay == 2 => "<Admob InterDelay> delay ad after next : 2",
            12 when delay is 1 or 2 => "<Admob InterDelay> delay ad before next : 1 2",
            4 when delay == 4 => "<Admob InterDelay> delay ad after next : 4",
            _ => null,
        };
        if (line is null)
        {
            return;
        }

        Main.ShowInterstitial();
        Log.Error(line);
    }

    // The doubling offer shows only when a video can actually be played.
    private void OfferDoubleReward()
    {
        if (buttonReward is null || !Main.IsRewardLoaded())
        {
            return;
        }

        buttonReward.Interactable = true;
        // Takes off the grey left by an earlier press on the offer.
        EnableButtonReward();
        Pop(buttonReward.Node, show: true);
        textReward?.GetComponent<TextAlpha>()?.Display();
    }

    private void MoveWords(float dy)
    {
        Move(textGameTipsText?.Node, dy);
        foreach (Node button in buttons)
        {
            Move(button, dy);
        }
    }

    private static void Move(Node? node, float dy)
    {
        if (node is null || node.IsDestroyed)
        {
            return;
        }

        UIPosition position = node.GetComponent<UIPosition>() ?? node.AddComponent<UIPosition>();
        // A node already given a target is moved from that target, not from where it is now, so
        // opposite moves cancel exactly. Sent from 0 to -1000 and turned back at -400, it returns
        // to 0 and not to 600.
        Vector3 from = position.flag ? position.targetPosition : node.AnchoredPosition3D;
        position.SetTargetPosition(from + new Vector3(0, dy, 0));
    }

    /// <summary>Fades and scales a view in or out with whichever of the motion components it carries.</summary>
    private static void Pop(Node? node, bool show)
    {
        if (node is null)
        {
            return;
        }

        if (show)
        {
            node.GetComponent<UIScale>()?.Display();
            node.GetComponent<UIAlpha>()?.DisplayWithoutInteractable();
            node.GetComponent<TextAlpha>()?.Display();
            // Only a node that carries CanvasAlpha is handed to CanvasFade; for others the
            // argument is null.
            CanvasFade.FadeIn(node.GetComponent<CanvasAlpha>() is null ? null : node);
        }
        else
        {
            node.GetComponent<UIScale>()?.Disappear();
            node.GetComponent<UIAlpha>()?.DisappearWithoutInteractable();
            node.GetComponent<TextAlpha>()?.Disappear();
            CanvasFade.FadeOut(node.GetComponent<CanvasAlpha>() is null ? null : node);
        }
    }

    // The tint falls on the button's own colour (the level's UI colour), the way a tint darkens a picture: a white
    // tint leaves it as it is, so the white label and icon stay readable on it.
    private void TintReward(ColorF tint)
    {
        if (buttonReward?.Node.GetComponent<Image>() is { } image)
        {
            // Starts from the level's colour, not the one now on the image, so repeated tints do
            // not pile up: 0.8 under Grey gives 0.6, and White brings back 0.8. The image's own
            // colour serves only when there is no controller.
            ColorF own = controlMain?.uiColorByLevel() ?? image.Color;
            image.Color = new ColorF(own.R * tint.R, own.G * tint.G, own.B * tint.B, image.Color.A);
        }

        if (textReward is not null)
        {
            // The current alpha is kept, so a tint does not disturb a fade in progress.
            textReward.Color = tint.WithAlpha(textReward.Color.A);
        }

        if (imageVedio is not null)
        {
            imageVedio.Color = tint.WithAlpha(imageVedio.Color.A);
        }
    }

    /// <summary>
    /// The invariant culture keeps the number's format the same under every device locale.
    /// </summary>
    private static string Decimal(int i) => i.ToString(CultureInfo.InvariantCulture);
}
