using System.Numerics;
using Trelva.Engine.Backend;
using Trelva.Engine.Logging;
using Trelva.Engine.UI;
using Trelva.Game.Board;
using Trelva.Game.Content;
using Trelva.Game.Online;
using Trelva.Game.Session.Tiles;
using Trelva.Game.Shell.Colors;

namespace Trelva.Game.Session;

// Starting, building, winning and leaving a level.
public partial class ControlGame
{
    /// <summary>The gift every tenth level brings.</summary>
    public const int GiftGold = 25;

    /// <summary>
    /// Compared with the level just won, before it is raised, and levels count from 0: 9 is the
    /// tenth level. The position in this table picks the entry of milestoneTokens, so the two must
    /// keep the same order.
    /// </summary>
    private static readonly int[] MilestoneLevels = [9, 19, 29, 49, 99, 199, 499, 999, 1999, 3999];

    /// <summary>
    /// Lays the next level out while its title screen shows, on a worker thread: the frames of the title go on
    /// meanwhile. The level's start (<see cref="GameStart"/>) and the shuffle wait for it before they use the layout
    /// (or the word list, which the layout puts in its order), so the boards are those of a layout made at once.
    /// </summary>
    public void GamePreInit(List<Word> list)
    {
        WaitForPreparation();
        int level = controlMain.level;
        preparing = Task.Run(() => Prepare(list, level));
    }

    private GameCore? Prepare(List<Word> list, int level)
    {
        try
        {
            return layout.AsyncInit(list, level);
        }
        catch (LayoutException e)
        {
            Log.Error("<ControlGame> level " + level + " cannot be laid out: " + e.Message);
            return null;
        }
    }

    /// <summary>Takes the layout made during the title, once it is done (at once when none is being made).</summary>
    public void WaitForPreparation()
    {
        if (preparing is not { } task)
        {
            return;
        }

        preparing = null;
        try
        {
            gameStart = task.GetAwaiter().GetResult();
        }
        catch (Exception e)
        {
            Log.Error("<ControlGame> the next level could not be laid out", e);
            gameStart = null;
        }
    }

    /// <summary>
    /// Builds the level on screen, resuming its saved session when it belongs to this level. False, with nothing
    /// built, when the level's words cannot be laid out (a fault of the level file, logged with its event).
    /// </summary>
    public bool GameStart(List<Word> list, bool isGuide)
    {
        WaitForPreparation();
        if (game is not null || quads.Count > 0)
        {
            ReturnQuads();
            ClearShadows();
            game = null;
        }

        SetButtonInteractable(buttonBonusWord?.Node, true);
        if (isGuide)
        {
            isGuideMode = true;
        }

        wordsNo = new List<Word>(list);
        SortByLength(list);
        controlSound.PlayTileDrop();
        isNew = true;
        buttonBonusWord?.Display();

        gameSave = LoadGameData();
        levelSave = LoadGameLevel();
        completeSave = LoadGameComplete();
        TintButtons();

        // The tutorial level resumes its own save like any level (its tiles then take no tutorial look).
        if (CanResume(list))
        {
            try
            {
                GameRecover(list);
                controlMain.journal?.Invoke($"{{\"start\":{controlMain.level},\"resumed\":true}}");
                return true;
            }
            catch (Exception e)
            {
                Log.Error("<ControlGame> the saved level could not be rebuilt: " + e.Message);
                LogEvent("Error_GameRecover_NotLoadBug");
                ReturnQuads();
                ClearShadows();
                ClearQuadMagnifiter();
                canvasGameText.ClearCompleteTextNow();
                game = null;
            }
        }

        try
        {
            GameFromBeginning(list, isGuide);
        }
        catch (LayoutException e)
        {
            Log.Error("<ControlGame> level " + controlMain.level + " cannot be laid out: " + e.Message);
            LogEvent("Error_Layout_NotLoadBug");
            game = null;
            return false;
        }

        controlMain.journal?.Invoke($"{{\"start\":{controlMain.level},\"resumed\":false}}");
        return true;
    }

    private bool CanResume(List<Word> list)
    {
        if (levelSave != controlMain.level || gameSave is null || gameSave.level != controlMain.level
            || gameSave.words.Count != list.Count)
        {
            return false;
        }

        foreach (Word w in list)
        {
            if (!gameSave.words.Exists(s => s.word == w.word))
            {
                return false;
            }
        }

        // A save of this level that reads but could never be won is damaged: the level starts fresh.
        if (BoardDocument.Unplayable(gameSave) is string why)
        {
            Log.Error("<ControlGame> the saved board cannot be played: " + why);
            LogEvent("Error_LoadGameData_NotLoadBug");
            return false;
        }

        return true;
    }

    /// <summary>Builds a fresh level: the tutorial board, or the layout made while the title showed.</summary>
    public void GameFromBeginning(List<Word> list, bool isGuide)
    {
        // Laid out first: a level that cannot be laid out throws before anything of it is on screen.
        GameCore board = isGuide ? ReadGuideBoard() ?? NewLayout(list) : TakeGameStart(list);
        ShowBoostCounts();
        LoadBonusState();
        SetWordList(list);

        if (board.level >= 10)
        {
            board.CutData();
        }

        game = board;
        height = board.dataHeight;
        width = board.dataWidth;
        ComputeSizes();
        canvasQuadOffset = size.X * 0.5f * board.GetHorizontalOffset();
        CreateShadows();
        ComputeQuadOffset();
        BuildQuads(isGuide && isGuideMode, gold: false);
        isWin = false;
        ShowCanRemove(0.2f, -1);
        GameSave(false);
    }

    // The layout made during the title screen, when it is for these words; otherwise one made now.
    private GameCore TakeGameStart(List<Word> list)
    {
        GameCore? prepared = gameStart;
        // Cleared before the test, so a prepared board is used at most once and one that does not
        // fit is dropped. Word and number must both match, because tiles and list slots are found
        // by number.
        gameStart = null;
        if (prepared is not null && prepared.level == controlMain.level && prepared.words.Count == list.Count
            && list.TrueForAll(w => prepared.words.Exists(p => p.word == w.word && p.no == w.no)))
        {
            return prepared;
        }

        return NewLayout(list);
    }

    /// <summary>
    /// Unlike GamePreInit, this lets a LayoutException pass to the caller; the finally block still
    /// clears isAsync, which would otherwise keep input and boosts blocked.
    /// </summary>
    private GameCore NewLayout(List<Word> list)
    {
        isAsync = true;
        try
        {
            return layout.AsyncInit(list, controlMain.level);
        }
        finally
        {
            isAsync = false;
        }
    }

    private GameCore? ReadGuideBoard()
    {
        string name = controlMain.langugeData?.GuideDataPath ?? ControlLoading.GetTheGuideFile();
        try
        {
            byte[]? bytes = Host.Resources.Read(name);
            if (bytes is null)
            {
                Log.Error("<ControlGame> no tutorial board " + name + ": the first level is played instead");
                isGuideMode = false;
                return null;
            }

            GameCore board = BoardDocument.Read(System.Text.Encoding.UTF8.GetString(bytes));
            return BoardDocument.Unplayable(board) is string why ? throw new FormatException(why) : board;
        }
        catch (Exception e) when (e is FormatException or System.Text.Json.JsonException or KeyNotFoundException or InvalidOperationException)
        {
            Log.Error("<ControlGame> the tutorial board " + name + " cannot be read: " + e.Message);
            isGuideMode = false;
            return null;
        }
    }

    private void SetWordList(List<Word> list)
    {
        listString = new List<Word>(list);
        listComplete = listString.ConvertAll(w => w.word);
        canvasGameText.SetCompleteText(listComplete);
    }

    /// <summary>Shows a boost's new stock on its button, whoever changed it (a boost used, a gift, a purchase).</summary>
    public void ShowBoostCount(Boost boost, int count) => boostButtons.GetValueOrDefault(boost)?.SetCount(count);

    private void ShowBoostCounts()
    {
        // Prices come from the configuration, which may have changed since the buttons were made.
        foreach ((Boost boost, BoostButton button) in boostButtons)
        {
            button.SetPrice(boost.Price());
            button.SetCount(controlMain.GetBoostCount(boost));
        }
    }

    /// <summary>
    /// The widest the block of tiles may be, in UI units: 40 units short of the full width on each side, so that a
    /// wide board (seven columns or more) keeps a margin from the window's edges instead of nearly touching them.
    /// </summary>
    private const int BoardUnits = 1000;

    /// <summary>Tile size from the room between the selection bubble and the bottom button group, and at most <see cref="BoardUnits"/> / columns.</summary>

    private void ComputeSizes()
    {
        float canvasHeight = GameCanvasHeight;
        float bubbleY = canvasGameText.GetImageSelectPosition().Y;
        sizeOffset = canvasHeight - shadowY - 20 - 45 - 20 + bubbleY;
        float t = MathF.Min(sizeOffset / height, BoardUnits / width);
        size = new Vector2(t, t);
        scale = t / 130f;
    }

    /// <summary>
    /// The vertical centre of the grid. Half the grid's height is added here and taken off again
    /// where the bottom edge is needed, so the bottom row rests at the same height above shadowY
    /// however many rows there are.
    /// </summary>
    private void ComputeQuadOffset() =>
        quadOffset = 20 * scale - (GameCanvasHeight / 2 - shadowY) + size.Y * height / 2 - 2;

    /// <summary>
    /// Falls back to the tile canvas and then to the screen, so the sizes can be worked out without
    /// a game canvas.
    /// </summary>
    private float GameCanvasHeight => canvasGame?.Node.Size.Y ?? canvasQuad?.Node.Size.Y ?? Host.Screen.UiSize.Y;

    private void BuildQuads(bool guide, bool gold)
    {
        EnsurePool();
        TileColors colors = LevelColors();
        GameCore board = game!;
        for (int i = 0; i < board.dataHeight; i++)
        {
            for (int j = 0; j < board.dataWidth; j++)
            {
                Status s = board.data[i, j];
                if (s.IsEmpty)
                {
                    continue;
                }

                ImageQuad quad = TakeQuad();
                quad.Node.SetParent(canvasQuad?.Node ?? Node);
                quad.SetColors(colors);
                // A pooled tile still carries the state of its last use, so each flag, look and
                // label is set anew. Cell, size and offsets come before CalculateTargetPosition,
                // which must have them to place the tile.
                quad.isGuide = false;
                quad.isHint = false;
                quad.SetDefault();
                quad.SetNormal();
                quad.SetScale(1, 1, 1);
                quad.SetHeightAndWidth(height, width);
                var cell = new Point(i, j);
                quad.SetDataPosition(cell, guide);
                quad.SetSize(size.X, size.Y);
                quad.SetOffset(quadOffset);
                quad.SetNoAndL(s.no, s.l);
                quad.SetHorizontalOffset(canvasQuadOffset);
                quad.CalculateTargetPosition();
                quad.SetPosition();
                quad.SetMoveMode(1);
                quad.SetDropSpeed(500, 5000);
                quad.SetText(s.c.ToString());
                quad.Show();
                // Written for each tile, not just for gold ones, so that a mark left from an
                // earlier level is cleared.
                quad.IsGoldQuad = gold && goldQuadList.ContainsKey(cell);
                quads.Add(quad);
            }
        }
    }

    private ImageQuad TakeQuad()
    {
        if (pool is not null)
        {
            return pool.GetObject();
        }

        throw new InvalidOperationException("ControlGame has no tile template or pool holder");
    }

    private TileColors LevelColors() =>
        new(ColorSchemes.blockNormalColorByLevel(controlMain.level, controlMain.test_bg),
            ColorSchemes.blockSelectColorByLevel(controlMain.level, controlMain.test_bg),
            ColorSchemes.blockHintColorByLevel(controlMain.level, controlMain.test_bg));

    private void TintButtons()
    {
        ColorF ui = ColorSchemes.uiColorByLevel(controlMain.level, controlMain.test_bg);
        foreach (Image? image in new[]
                 {
                     buttonBonusBg, buttonVideoBg, buttonHint1Bg, buttonHint2Bg, buttonShuffleBg, settingButtonSupportBg,
                     settingButtonPrivacyBg, rateButtonBg, updateButtonBg, guideGotItBg, dailyCollectBg, freecoinsWatchBg,
                     completeNextButtonBg, completeCollectButtonBg,
                 })
        {
            if (image is not null)
            {
                // Takes the level's colour but keeps each image's own transparency.
                image.Color = ui.WithAlpha(image.Color.A);
            }
        }
    }

    /// <summary>The exchange sort by length the layout uses: texts move, the numbered objects stay.</summary>
    private static void SortByLength(List<Word> list)
    {
        for (int i = list.Count - 1; i >= 0; i--)
        {
            for (int j = 0; j < i; j++)
            {
                // Sorts short to long but may reorder words of equal length: lengths 5a, 5b, 3
                // become 3, 5b, 5a. A stable sort would pair texts and numbers differently, and
                // TakeGameStart would then refuse a board laid out with this order.
                if (list[i].word.Length < list[j].word.Length)
                {
                    (list[i].word, list[j].word) = (list[j].word, list[i].word);
                }
            }
        }
    }

    // ---- the win ----

    public void GameWin()
    {
        controlMain.ClearHintWord();
        controlMain.isShowNext = true;
        isWin = true;
        isStart = false;
        canvasButtonBack.Disappear();
        canvasButtonShop.SetInteractable(false);
        controlMain.DisableCanvasButtonBack();
        canvasGame?.Disappear();
        canvasGameText.HideTextLevel();
        controlSound.PlaySoundWin();
        imageUnbelievable?.Display();
        Invoke(HideImageUnbelievable, 1f);
        GameLevelUp();
        Invoke(ShowWin, 1.5f);
        FacebookModel.Instance?.SynchronizeData();
    }

    public void HideImageUnbelievable() => imageUnbelievable?.Disappear();

    public void GameLevelUp()
    {
        ClearBonusWordsOfLevel();
        int level = controlMain.level;
        if (level + 1 < ContentTables.listStrings.Count)
        {
            int milestone = Array.IndexOf(MilestoneLevels, level);
            if (milestone >= 0 && milestone < milestoneTokens.Length)
            {
                attribution?.TrackEvent(milestoneTokens[milestone]);
            }

            analytics?.LogEvent(
                "NewLevelPassed_" + ControlLoading.getSystemLanguageCode(),
                new Dictionary<string, string> { ["group" + (level + 1) / 100] = (level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) });
            if ((level + 1) % 10 == 0)
            {
                controlMain.OweGift(GiftGold);
            }

            controlMain.SetLevel(level + 1);
        }
        else
        {
            controlMain.SetIsAllComplete(true);
            isLastLevelWon = true;
        }

        canvasGameText.SetLevelUp(true);
    }

    public void ShowWin()
    {
        if (GameConfig.interad_delay == 0)
        {
            controlMain.ShowInterstitial();
            Log.Info("<Admob InterDelay> delay ad before next : 0");
        }

        canvasGameText.ShowNext(controlMain.level);

        // The word list gives way to the level-complete panel: the letters resting in its slots go with it.
        foreach (ImageQuad quad in quads)
        {
            quad.Hide();
        }

        controlSound.SetCurrentMusicWin();
        Invoke(Confetti, 0.5f);
        ClearShadows();
        canvasGameText.HideAllCanRemove();
    }

    public void Confetti()
    {
        controlSound.PlayConfetti();
        controlMain.PlayParticle();
    }

    /// <summary>After a won level: the next level's title screen, or the level map after the last level.</summary>
    public void GameNext()
    {
        controlMain.isShowNext = false;
        canvasButtonShop.SetInteractable(true);
        if (controlMain.level >= ContentTables.listStrings.Count || isLastLevelWon)
        {
            // Every level is done: the map lets the player choose one to play again.
            isLastLevelWon = false;
            controlMain.ShowCanvasLevel();
        }
        else
        {
            controlMain.SetLevel(controlMain.level);
            controlMain.DisplayCanvasGameTips();
        }
    }

    // ---- leaving ----

    public void GameStop()
    {
        // The word is already off the board, but the timers that would finish its removal are
        // cancelled below. The target and the flag are therefore reset by hand, before Leave
        // saves.
        if (isAutoMove)
        {
            magnifiterNo = -1;
            isAutoMove = false;
        }

        CancelInvoke();
        Leave(fade: true);
    }

    /// <summary>
    /// Leaves the other timers running; GameHorizontalMove and MagnifiterRemove, for instance,
    /// return early when there is no board.
    /// </summary>
    public void GameStopNow() => Leave(fade: false);

    private void Leave(bool fade)
    {
        if (isStart && !isWin)
        {
            GameSave(false);
        }

        isStart = false;
        p1 = null;
        p2 = null;
        game = null;
        ReturnQuads();
        ClearShadows();
        ClearQuadMagnifiter();
        if (fade)
        {
            canvasGameText.ClearCompleteText();
        }
        else
        {
            canvasGameText.ClearCompleteTextNow();
        }

        CancelInvoke(nameof(ShowCanRemoveNow));
    }

    private void ReturnQuads()
    {
        foreach (ImageQuad quad in quads)
        {
            // Tiles go back to the pool for the next level and are destroyed only when there is
            // none.
            if (pool is not null)
            {
                pool.SetObject(quad);
            }
            else
            {
                quad.Node.Destroy();
            }
        }

        quads.Clear();
    }

    // ---- tutorial ----

    /// <summary>Dims every tile but those of the guide word.</summary>
    public void SetQuadGuide()
    {
        int guideNo = ControlLoading.getGuidWordIdx();
        foreach (ImageQuad quad in quads)
        {
            if (quad.no != guideNo)
            {
                quad.SetIsGuide(true);
            }
        }
    }

    /// <summary>Tiles lifted above the tutorial dimmer go back to their own layer.</summary>
    public void ResetLayersSorting()
    {
        foreach (ImageQuad quad in quads)
        {
            // A tile at 105 returns to 5, while one at 100 or below is left alone.
            if (quad.canvas is { SortingOrder: > 100 } c)
            {
                c.SortingOrder -= 100;
            }
        }
    }

    // ---- banner room ----

    public void MoveBottomButton(float f)
    {
        if (bottomButtons is not null)
        {
            bottomButtons.AnchoredPosition += new Vector2(0, f);
        }

        // Only the anchor changes here. Tile size and offsets derived from shadowY keep their old
        // values until they are computed again.
        shadowY += f;
    }

    public void ResetBottomButton(float f)
    {
        if (bottomButtons is not null)
        {
            bottomButtons.AnchoredPosition -= new Vector2(0, f);
        }

        shadowY -= f;
        // A running level has to be rebuilt for the new room: GameStopNow saves it, RestartGame
        // brings it back, and the delayed GameReset lays the words out again.
        if (isStart)
        {
            controlMain.CanvasBack();
            GameStopNow();
            controlMain.RestartGame();
            Invoke(GameReset, 0.5f);
        }
    }

    private static void SetButtonInteractable(Engine.Node? owner, bool interactable)
    {
        if (owner?.GetComponent<Button>() is { } button)
        {
            button.Interactable = interactable;
        }
    }
}
