/*
 * Turns a touch drag or a held keyboard selection into a line of tiles, judges it on release and
 * plays out the result. Update sends a frame to ActiveTouch while a selection is held and to
 * ReleaseFrame otherwise; p1 anchors the selection between frames, and dragPending makes EndDrag
 * run once after it. FoundWord changes the GameCore, and the tiles then follow it by word number
 * and letter index. Sideways gravity may come half a second later, so hints and shadows are worked
 * out on a settled clone of the board.
 */
using System.Numerics;
using Trelva.Engine.Input;
using Trelva.Game.Ads;
using Trelva.Game.Board;
using Trelva.Game.Session.Tiles;

namespace Trelva.Game.Session;

// The drag over the tiles and what a released selection becomes.
public partial class ControlGame
{
    public const float IdleNudgeSeconds = 20f;
    /// <summary>
    /// Set once a selection has an anchor cell and cleared on the first released frame, so a touch
    /// that never reached the grid ends without a verdict.
    /// </summary>
    private bool dragPending;

    /// <summary>
    /// The board takes touches only while a level is in play and nothing stands in front of it: no bonus panel, shop,
    /// message box, second guide, ad or consent form, and no shuffle on its way.
    /// </summary>
    public bool IsBoardOpenToTouch =>
        isStart && game is not null && !isShowBonus && !isShowShop && !isShowMessageBox && !isGuideMode2 && !isAsync && !ControlAds.IsAdInFront;

    protected override void Update()
    {
        // Holds for one frame only: FoundWord sets it during EndDrag, and ReleaseFrame reads it
        // right after.
        isRemoveQuad = false;
        if (!IsBoardOpenToTouch)
        {
            // p1 and dragPending are left as they are, so a drag cut off here is carried on or
            // ended once the board is open again.
            isOperate = false;
            LeaveKeys();
            return;
        }

        bool active = Input.TouchCount > 0 && Input.GetTouch(0).Phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary;
        if (active)
        {
            // Drops the held key but not p1, so a keyboard selection keeps its anchor and the
            // finger moves its end.
            MouseTakesOver();
            ActiveTouch(MousePositionToDataPosition(Input.GetTouch(0).Position));
        }
        else if (ReadKeys() is Point held)
        {
            ActiveTouch(held);
        }
        else
        {
            ReleaseFrame();
        }
    }

    // One frame of a selection in progress, its end at the cell under the finger or the keyboard's cursor.
    private void ActiveTouch(Point? cell)
    {
        GameCore board = game!;
        noOperateTime = 0;
        // p1 is still null on the frame that sets the anchor, so isOperate turns true from the
        // second frame of a selection.
        if (p1 is not null)
        {
            isOperate = true;
        }

        // The line is rebuilt from p1 on each frame; without clearing first, tiles the finger has
        // moved back from would keep their selected look.
        board.ClearStartAndEnd();
        ClearSelectedLook();
        if (p1 is null)
        {
            p1 = cell;
            // A finger that lands off the grid leaves p1 null and is tried again next frame, so
            // the drag starts at the first cell it enters.
            if (p1 is null)
            {
                return;
            }
        }

        dragPending = true;
        // The cell cannot be null here: it has either just become the anchor, or p1 was already
        // set and MousePositionToDataPosition clamps to the grid.
        p2 = cell;
        board.GetStartAndEnd(p1, p2!);
        List<Point> points = board.points;
        foreach (Point p in points)
        {
            QuadAt(p)?.SetSelected();
        }

        selectCount = points.Count;
        // Sounds play only when the length changes: going from 3 to 4 letters plays the select
        // sound with 4, going back to 2 plays the deselect sound with 2.
        if (selectCount > 0 && selectCount != selectCountNow)
        {
            if (selectCount > selectCountNow)
            {
                controlSound.PlayLetterSelects(selectCount);
            }
            else
            {
                controlSound.PlayLetterDeselects(selectCount);
            }

            selectCountNow = selectCount;
        }

        if (!isGuideMode)
        {
            canvasGameText.SetSelectText(board.GetString());
        }

        // p3 remembers the last tile reached, so resting on it does not repeat SelectedOnce each
        // frame.
        if (points.Count > 0 && points[^1] != p3)
        {
            p3 = points[^1];
            QuadAt(p3)?.SelectedOnce();
        }
    }

    private void ReleaseFrame()
    {
        // Starting again from 0 lets the next selection sound its first letter. selectCount keeps
        // its value because EndDrag still reads it.
        selectCountNow = 0;
        noOperateTime += Time.DeltaTime;
        if (noOperateTime > IdleNudgeSeconds)
        {
            buttonMagnifier?.PlayAnimation();
            controlSound.PlayHintJiggle();
            // Restarting the count repeats the nudge after another 20 idle seconds instead of on
            // each frame from then on.
            noOperateTime = 0;
        }

        isOperate = false;
        if (dragPending)
        {
            dragPending = false;
            EndDrag();
        }

        // Tested after EndDrag, so the word that empties the board wins in the same frame.
        // Clearing isStart closes the board to touch before GameWin runs.
        if (game is not null && game.IsWin() && !isWin)
        {
            isStart = false;
            GameWin();
            return;
        }

        if (isRemoveQuad)
        {
            RefreshShowQuadMagnifier();
        }
    }

    private void EndDrag()
    {
        GameCore board = game!;
        if (!isAutoMove && board.start is not null && board.end is not null)
        {
            string text = board.GetString();
            // A single letter is no attempt at a word: it is let go without a verdict, sound or
            // shake.
            if (text.Length > 1)
            {
                // The order decides the verdict: a word of the level comes first, then a bonus
                // word if the level allows one now, and what is left is wrong.
                if (board.CompareString(out int no))
                {
                    canvasGameText.MarkSelection(SelectionVerdict.Found);
                    FoundWord(no);
                }
                else if (!isAllComplete && isNew && !isGuideMode && controlMain.CompareListBonusWord(text))
                {
                    BonusWord(text, board.GetSelectPoints());
                }
                else
                {
                    WrongWord(board);
                }
            }
        }

        // Cleared only after the verdict, since WrongWord and BonusWord need the selection. With
        // p1 null, points outside the grid give null again and boost keys are accepted.
        p1 = null;
        p2 = null;
        p3 = null;
        ClearSelectedLook();
        game?.ClearStartAndEnd();
        if (selectCount > 1)
        {
            canvasGameText.HideSelectText();
        }
        else
        {
            canvasGameText.HideSelectTextNow();
        }
    }

    private void WrongWord(GameCore board)
    {
        canvasGameText.MarkSelection(SelectionVerdict.Wrong);
        canvasGameText.PlayAnimationVibration();
        controlSound.PlaySoundVibration();
        // i is the row, so a selection along one row shakes sideways and one that spans rows
        // shakes up and down. The caller has checked that start and end are set.
        bool oneRow = board.start!.i == board.end!.i;
        foreach (Point p in board.points)
        {
            ImageQuad? quad = QuadAt(p);
            if (oneRow)
            {
                quad?.HorizontalVibration();
            }
            else
            {
                quad?.VerticalVibration();
            }
        }
    }

    /// <summary>
    /// The grid cell under a screen point, or null. Without an anchor only cells inside the grid count; during a
    /// drag the point is clamped to the grid's edge cells.
    /// </summary>
    public Point? MousePositionToDataPosition(Vector2 screenPosition)
    {
        Vector2 ui = Host.Screen.ScreenToUi(screenPosition);
        Vector2 local = canvasQuad is not null ? canvasQuad.Node.WorldToLocal(ui) : ui;
        // d is the distance from the grid's lower edge and f the distance from its left edge, both
        // in the canvas's local units.
        float d = local.Y - (quadOffset - size.Y * height / 2);
        float f = local.X - (canvasQuadOffset - size.X * width / 2);
        bool anchored = p1 is not null;
        // Must come before the casts below: they cut towards zero, so a point at -0.5 would
        // otherwise count as inside the first cell.
        if (d < 0 || f < 0)
        {
            if (!anchored)
            {
                return null;
            }

            d = MathF.Max(d, 0);
            f = MathF.Max(f, 0);
        }

        // Rows count down from the top while d grows upwards. With height 5 and cells of 100, d =
        // 250 gives 4 - 2 = row 2, and d = 520 gives row -1, which a drag clamps to 0. Both sides
        // of size must be at least 1, or the integer division throws.
        int row = height - 1 - (int)d / (int)size.Y;
        int column = (int)f / (int)size.X;
        if (row >= 0 && row < height && column >= 0 && column < width)
        {
            return new Point(row, column);
        }

        if (!anchored)
        {
            return null;
        }

        return new Point(Math.Clamp(row, 0, height - 1), Math.Clamp(column, 0, width - 1));
    }

    /// <summary>The found-word sequence: relabel and remove, tiles fly to the word list, gravity, target check, refresh.</summary>
    public void FoundWord(int no)
    {
        GameCore board = game!;
        board.CheckRemoveWord(no);
        // Has to run between the relabelling and the removal: the tiles read their new labels from
        // cells that RemoveWord is about to empty, and later steps find tiles by those labels.
        ResetQuadsData();
        board.RemoveWord();
        RemoveQuads(no);
        ApplyGravity();
        if (no == magnifiterNo)
        {
            ClearQuadMagnifiter();
        }
        else
        {
            CheckNowCanRemove();
        }

        // Asks ReleaseFrame to refresh the magnifier marks at the end of this frame.
        isRemoveQuad = true;
        ShowCanRemove(0.2f, no);
        ResetShadow();
        if (isGuideMode)
        {
            isGuideMode = false;
            controlMain.HideGuide();
            foreach (ImageQuad quad in quads)
            {
                if (quad.isGuide)
                {
                    quad.SetIsGuide(false);
                }
            }
        }
    }

    private void ApplyGravity()
    {
        GameCore board = game!;
        // Letters that have to fall do so first, and the sideways step waits half a second for
        // them. With nothing to fall, the columns close up at once.
        if (board.HasVerticalMove())
        {
            board.GravityVerticalMove();
            MoveQuads();
            Invoke(GameHorizontalMove, 0.5f);
        }
        else
        {
            board.GravityHorizontalMove();
            MoveQuads();
        }
    }

    public void GameHorizontalMove()
    {
        // Reached through a delayed call, so the game may be gone by now.
        if (game is null)
        {
            return;
        }

        game.GravityHorizontalMove();
        MoveQuads();
        ResetShadow();
    }

    /// <summary>Tiles follow the relabelling of the board.</summary>
    private void ResetQuadsData()
    {
        foreach (ImageQuad quad in quads)
        {
            if (quad.isCanOp && quad.dataPosition is { IsNoPosition: false } p)
            {
                Status s = game!.data[p.i, p.j];
                quad.SetNoAndL(s.no, s.l);
            }
        }
    }

    /// <summary>Every tile still on the board goes to the cell that now holds its letter.</summary>
    public void MoveQuads()
    {
        if (game is null)
        {
            return;
        }

        // Collected under the new cells, since the old keys of goldQuadList no longer match once
        // tiles have moved. An empty goldQuadList stays empty.
        var gold = new Dictionary<Point, bool>();
        ForEachLetter((cell, quad) =>
        {
            quad.SetMoveMode(0);
            quad.SetDataPosition(cell, false);
            quad.CalculateTargetPosition();
            if (quad.IsGoldQuad)
            {
                gold[cell] = true;
            }
        });
        if (goldQuadList.Count > 0)
        {
            goldQuadList = gold;
        }
    }

    /// <summary>For every letter on the board, the tile standing for it (same word number and letter index).</summary>
    private void ForEachLetter(Action<Point, ImageQuad> action)
    {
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

                ImageQuad? quad = QuadWithLabels(s.no, s.l);
                if (quad is not null)
                {
                    action(new Point(i, j), quad);
                }
            }
        }
    }

    private ImageQuad? QuadWithLabels(int no, int l)
    {
        foreach (ImageQuad quad in quads)
        {
            // The pair of no and l has to be unique among the tiles on the board; with a
            // duplicate, the first one in quads is taken and the other stays where it is.
            if (quad.isCanOp && quad.no == no && quad.l == l)
            {
                return quad;
            }
        }

        return null;
    }

    /// <summary>The tile on the board standing on a cell.</summary>
    public ImageQuad? QuadAt(Point? p)
    {
        if (p is null)
        {
            return null;
        }

        foreach (ImageQuad quad in quads)
        {
            // Cells are often built anew by the callers, so this comparison depends on Point being
            // equal by value.
            if (quad.isCanOp && quad.dataPosition == p)
            {
                return quad;
            }
        }

        return null;
    }

    private void ClearSelectedLook()
    {
        foreach (ImageQuad quad in quads)
        {
            if (quad.isCanOp)
            {
                quad.ClearSelected();
            }
        }
    }

    /// <summary>The found word's tiles fly into their slots of the word list.</summary>
    public void RemoveQuads(int no)
    {
        controlSound.PlaySoundRemove();
        IReadOnlyList<Engine.Node> slots = canvasGameText.GetSlots(no);
        canvasGameText.ShowButton(no);
        foreach (ImageQuad quad in quads)
        {
            if (!quad.isCanOp || quad.no != no)
            {
                continue;
            }

            // The letter index picks the slot: with 4 slots, l = 3 lands in the last one and l = 4
            // has none.
            if (quad.l >= 0 && quad.l < slots.Count)
            {
                Engine.Node slot = slots[quad.l];
                (Vector2 at, float w) = ImageQuad.SlotCentre(slot);
                float h = slot.LocalRect.Height * slot.WorldScale.Y;
                quad.HideImageAndMove(at.X, at.Y, 0, w, h, 0);
                quad.landingSlot = slot;
            }
            else
            {
                // No slot to land in: leave the board where it stands.
                quad.isCanOp = false;
                quad.Hide();
            }
        }

        // The 1.5 seconds outlast the half-second wait for the sideways step, so the board is
        // saved after it.
        Invoke(GameSaveInvoke, 1.5f);
    }

    public void GameSaveInvoke() => GameSave(false);

    /// <summary>Marks the findable words in the word list after <paramref name="time"/> seconds, and shuffles a stuck board.</summary>
    public void ShowCanRemove(float time, int no)
    {
        if (game is not null)
        {
            controlMain.SetHintWord(game.GetHint());
        }

        invokeCanRemove = no;
        // Words found in quick succession share one pass, which runs with the latest no. Passing
        // -1 excludes no word, since it matches no index.
        CancelInvoke(nameof(ShowCanRemoveNow));
        Invoke(ShowCanRemoveNow, time);
    }

    public void ShowCanRemoveNow()
    {
        if (game is null)
        {
            return;
        }

        // The pass can run before the sideways step, so it asks the settled board, where words
        // that are still apart may already have joined.
        GameCore settled = GetGameNextStatus();
        bool[] flags = settled.FindCanRemove();
        bool another = false;
        for (int k = 0; k < flags.Length; k++)
        {
            if (k == invokeCanRemove || flags[k])
            {
                canvasGameText.ShowCanRemove(k);
            }
            else
            {
                canvasGameText.HideCanRemove(k);
            }

            // The word just found keeps its mark but does not count as a move left. With flags
            // false, true, false and word 0 just found, 0 and 1 are marked and word 1 prevents a
            // shuffle.
            if (k != invokeCanRemove && flags[k])
            {
                another = true;
            }
        }

        // The win test keeps the last word from setting off a shuffle of an empty board.
        if (!another && !settled.IsWin())
        {
            GameReset();
            controlSound.PlayAutoShuffle();
        }

        invokeCanRemove = -1;
    }

    /// <summary>The board as it will be once gravity has settled.</summary>
    public GameCore GetGameNextStatus()
    {
        // Gravity must act on a board of its own here; on the live one it would take the sideways
        // step before its time.
        GameCore settled = game!.GameClone();
        settled.GravityVerticalMove();
        settled.GravityHorizontalMove();
        return settled;
    }

    // ---- shadows under the block ----

    private void CreateShadows()
    {
        ClearShadows();
        GameCore board = game!;
        bool[] bottom = board.HasBottomValue(out int span, out int offset);
        if (preShadow2 is not null && canvasQuad is not null)
        {
            shadow2 = preShadow2.Instantiate(canvasQuad.Node).GetComponent<ImageShadow2>();
            shadow2?.SetLength(span, offset, size.X, shadowY, scale, canvasQuadOffset);
            // With no bottom row the reference is dropped, so ResetShadow leaves the floor shadow
            // alone from then on.
            if (span == 0)
            {
                shadow2 = null;
            }
        }

        for (int j = 0; j < bottom.Length; j++)
        {
            if (bottom[j])
            {
                AddColumnShadow(j);
            }
        }
    }

    private void AddColumnShadow(int column)
    {
        if (preShadow is null || canvasQuad is null)
        {
            return;
        }

        ImageShadow1? shadow = preShadow.Instantiate(canvasQuad.Node).GetComponent<ImageShadow1>();
        if (shadow is null)
        {
            return;
        }

        shadow.Node.LocalScale = new Vector3(scale, scale, 1);
        shadow.SetDataPosition(column, width, size.X, shadowY, canvasQuadOffset);
        shadow.FadeIn();
        // Only shadows in this list are moved by ResetShadow or destroyed by ClearShadows.
        shadows.Add(shadow);
    }

    /// <summary>Shadows follow the settled board: floor as wide as its bottom row, one shadow per standing column.</summary>
    public void ResetShadow()
    {
        if (game is null)
        {
            return;
        }

        GameCore settled = GetGameNextStatus();
        bool[] bottom = settled.HasBottomValue(out int span, out int offset);
        if (shadow2 is not null && !shadow2.IsDestroyed)
        {
            shadow2.SetLength(span, offset, size.X, shadowY, scale, canvasQuadOffset);
            if (span == 0)
            {
                shadow2 = null;
            }
        }

        for (int j = 0; j < bottom.Length; j++)
        {
            if (!bottom[j])
            {
                // Runs backwards because RemoveAt shifts the entries behind it.
                for (int k = shadows.Count - 1; k >= 0; k--)
                {
                    if (shadows[k].dataPosition == j)
                    {
                        shadows[k].Destroy();
                        shadows.RemoveAt(k);
                    }
                }
            }
            else
            {
                foreach (ImageShadow1 s in shadows)
                {
                    s.ResetHorizontalOffset(width, size.X, shadowY, canvasQuadOffset);
                }

                // Adds a shadow only where a column has none: with columns 0 and 2 standing and
                // shadows at 0 and 1, the one at 1 goes and one at 2 is added.
                if (!shadows.Exists(s => s.dataPosition == j))
                {
                    AddColumnShadow(j);
                }
            }

            foreach (ImageShadow1 s in shadows)
            {
                // A shadow added late would otherwise stand after the children canvasQuad already
                // has.
                s.Node.SetAsFirstSibling();
            }
        }
    }

    public void ClearShadows()
    {
        // Shadows may already have been destroyed elsewhere, so each is checked before its node
        // is.
        if (shadow2 is not null && !shadow2.IsDestroyed)
        {
            shadow2.Node.Destroy();
        }

        shadow2 = null;
        foreach (ImageShadow1 s in shadows)
        {
            if (!s.IsDestroyed)
            {
                s.Node.Destroy();
            }
        }

        shadows.Clear();
    }
}
