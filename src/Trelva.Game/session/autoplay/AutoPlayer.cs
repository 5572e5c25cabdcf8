using System.Collections;
using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Logging;
using Trelva.Engine.Timing;
using Trelva.Engine.UI;
using Trelva.Game.Board;
using Trelva.Game.Session.Tiles;

namespace Trelva.Game.Session;

/// <summary>
/// The developer autoplay: plays a number of levels by itself with real drags over the tiles (the words the board's
/// own search finds), uses a boost now and then, presses Next, and quits the app when done.
/// </summary>
public partial class AutoPlayer : Behaviour
{
    private const float Pause = 0.35f;
    private const float NextPatience = 8f;

    public ControlGame controlGame = null!;
    public ISessionHost controlMain = null!;
    public IInputDriver input = null!;

    /// <summary>Levels to win before quitting.</summary>
    public int levels = 1;

    /// <summary>Every this many levels the magnifier is used once, and the level after that the shuffle.</summary>
    public int boostEvery = 3;

    /// <summary>Visits to the shop now and then (none without it).</summary>
    public IAutoPlayShopping? shopping;

    /// <summary>Quit the app when the levels are played (tests may keep it running).</summary>
    public bool quitWhenDone = true;

    public int LevelsWon { get; private set; }

    public bool Done { get; private set; }

    protected override void Start() => StartRoutine(Play());

    private IEnumerator Play()
    {
        bool wasWon = false;
        while (LevelsWon < levels)
        {
            if (controlGame.isWin && !wasWon)
            {
                LevelsWon++;
                Log.Info("<AutoPlay> level won (" + LevelsWon + " of " + levels + ")");
            }

            wasWon = controlGame.isWin;
            if (LevelsWon >= levels)
            {
                break;
            }

            if (AdInFront)
            {
                yield return null;
                continue;
            }

            if (ControlGame.isShowMessageBox || controlGame.isGuideMode2 || ControlGame.isShowShop)
            {
                // A message box, a guide or the shop (a boost short of gold opens it) is in the way: Back closes it,
                // as it would for a player.
                yield return Wait.Seconds(1f);
                if (ControlGame.isShowMessageBox || controlGame.isGuideMode2 || ControlGame.isShowShop)
                {
                    input.PressBack();
                }

                yield return Wait.Seconds(Pause);
                continue;
            }

            if (controlGame.isWin)
            {
                yield return PressNext();
                continue;
            }

            if (!CanPlay())
            {
                yield return null;
                continue;
            }

            int boost = LevelsWon % boostEvery;
            if (boost == 1 && !usedBoostThisLevel && controlGame.buttonMagnifier is { } magnifier)
            {
                usedBoostThisLevel = true;
                yield return Tap(magnifier.Node);
                yield return Wait.Seconds(Pause);
                continue;
            }

            if (boost == 2 && !usedBoostThisLevel && controlGame.buttonReset is { } reset)
            {
                usedBoostThisLevel = true;
                yield return Tap(reset.Node);
                yield return Wait.Seconds(Pause);
                continue;
            }

            if (shopping?.Due(controlMain.level) == true)
            {
                yield return shopping.Visit();
                continue;
            }

            yield return DragAWord();
            yield return Wait.Seconds(Pause);
        }

        Done = true;
        Log.Info("<AutoPlay> " + LevelsWon + " levels played");
        if (quitWhenDone)
        {
            controlMain.QuitApp();
        }
    }

    private bool usedBoostThisLevel;
    private int boostLevel = -1;

    private bool CanPlay()
    {
        if (boostLevel != controlMain.level)
        {
            boostLevel = controlMain.level;
            usedBoostThisLevel = false;
        }

        ControlGame g = controlGame;
        if (!g.isStart || g.game is null || g.isAutoMove || g.isAsync || g.isWin || g.isShowBonus
            || ControlGame.isShowShop || g.IsInvoking(nameof(ControlGame.GameHorizontalMove)))
        {
            return false;
        }

        foreach (ImageQuad quad in g.quads)
        {
            if (quad.isCanOp && (quad.moveMode != 0 || Vector3.Distance(quad.rect.AnchoredPosition3D, quad.targetPosition) > 2f))
            {
                return false;
            }
        }

        return true;
    }

    private IEnumerator DragAWord()
    {
        GameCore board = controlGame.game!;
        bool[] flags = board.FindCanRemove();
        int guide = Content.ControlLoading.getGuidWordIdx();

        // The tutorial asks for its guide word; elsewhere any findable word will do.
        int no = controlGame.isGuideMode && guide >= 0 && guide < flags.Length && flags[guide] ? guide : Array.IndexOf(flags, true);
        if (no < 0)
        {
            // Stuck for a moment: the automatic shuffle is on its way.
            yield return Wait.Seconds(Pause);
            yield break;
        }

        List<Point> run = board.GetCanRemovePoints(no);
        ImageQuad? first = controlGame.QuadAt(run[0]);
        ImageQuad? last = controlGame.QuadAt(run[^1]);
        if (first is null || last is null)
        {
            yield break;
        }

        yield return Gestures.Drag(input, Host.Screen.UiToScreen(first.Node.WorldPosition), Host.Screen.UiToScreen(last.Node.WorldPosition));
    }

    private IEnumerator PressNext()
    {
        double since = Time.Time;
        while (controlGame.isWin)
        {
            if (AdInFront)
            {
                yield return null;
                since = Time.Time;
                continue;
            }

            if (VideoButton() is { } video)
            {
                yield return Tap(video.Node);
                yield return Wait.Seconds(1f);
                continue;
            }

            Button? button = NextButton();
            if (button is not null)
            {
                yield return Tap(button.Node);
                yield return Wait.Seconds(1f);
                continue;
            }

            if (Time.Time - since > NextPatience)
            {
                // No Next button in this scene: go on as Next would.
                controlGame.GameStop();
                controlGame.GameNext();
                yield return Wait.Seconds(1f);
                yield break;
            }

            yield return null;
        }
    }

    private Button? NextButton()
    {
        foreach (Button? b in new[] { controlGame.canvasGameText.buttonCollect, controlGame.canvasGameText.buttonNext })
        {
            if (b is not null && b.Node.ActiveInHierarchy && b.IsInteractable())
            {
                return b;
            }
        }

        return null;
    }

    private IEnumerator Tap(Node node) => Gestures.Tap(input, node);
}
