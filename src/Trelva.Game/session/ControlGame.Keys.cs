using Trelva.Engine.Input;
using Trelva.Game.Board;
using Trelva.Game.Session.Tiles;

namespace Trelva.Game.Session;

// Keyboard play: the arrows move a cursor over the tiles, Space or Enter holds a selection from the cursor's cell and
// releases it, and 1, 2 and 3 press the shuffle, hint and magnifier buttons. A held selection runs through the same
// frame-by-frame path as a drag, so it is checked, sounded and scored as one.
public partial class ControlGame
{
    private readonly Queue<GameKey> pendingKeys = new();
    private Point? keyCursor;
    private bool keySelecting;
    private bool keyCursorShown;

    /// <summary>The keyboard's cell, or null before an arrow key was used.</summary>
    public Point? KeyCursor => keyCursor;

    /// <summary>True while Space or Enter holds a selection open.</summary>
    public bool IsKeySelecting => keySelecting;

    /// <summary>
    /// Reads this frame's keys and returns the cursor's cell while a keyboard selection is held. A key that starts or
    /// ends a selection, or presses a boost, ends this frame's reading: the keys after it wait for the next frame,
    /// when the selection (or the box the boost opened) has taken effect.
    /// </summary>
    private Point? ReadKeys()
    {
        foreach (GameKey key in Input.KeysPressed)
        {
            pendingKeys.Enqueue(key);
        }

        while (pendingKeys.TryDequeue(out GameKey key))
        {
            noOperateTime = 0;
            if (!HandleKey(key))
            {
                break;
            }
        }

        ShowKeyCursor();
        return keySelecting ? keyCursor : null;
    }

    // True when the next key can be read in the same frame.
    private bool HandleKey(GameKey key)
    {
        switch (key)
        {
            case GameKey.Up:
                MoveKeyCursor(-1, 0);
                return true;
            case GameKey.Down:
                MoveKeyCursor(1, 0);
                return true;
            case GameKey.Left:
                MoveKeyCursor(0, -1);
                return true;
            case GameKey.Right:
                MoveKeyCursor(0, 1);
                return true;
            case GameKey.Select:
                ToggleKeySelection();
                return false;
            default:
                PressBoostKey(key - GameKey.Boost1);
                return false;
        }
    }

    private void MoveKeyCursor(int rows, int columns)
    {
        keyCursorShown = true;
        if (keyCursor is not { } from || !InGrid(from))
        {
            keyCursor = FirstKeyCell();
            return;
        }

        if (keySelecting)
        {
            // A selection may reach over gaps: it ends where the cursor stops, inside the grid.
            var next = new Point(Math.Clamp(from.i + rows, 0, height - 1), Math.Clamp(from.j + columns, 0, width - 1));
            keyCursor = next;
            return;
        }

        // Free moves hop to the next tile that way, over empty cells; with none the cursor stays.
        for (var p = new Point(from.i + rows, from.j + columns); InGrid(p); p = new Point(p.i + rows, p.j + columns))
        {
            if (QuadAt(p) is not null)
            {
                keyCursor = p;
                return;
            }
        }
    }

    private void ToggleKeySelection()
    {
        if (keySelecting)
        {
            // The next frame sees no held selection and releases it, exactly as a lifted finger.
            keySelecting = false;
            return;
        }

        keyCursorShown = true;
        if (keyCursor is not { } cell || !InGrid(cell) || QuadAt(cell) is null)
        {
            keyCursor ??= FirstKeyCell();
            return;
        }

        if (p1 is null)
        {
            keySelecting = true;
        }
    }

    private void PressBoostKey(int index)
    {
        if (isGuideMode || p1 is not null || index < 0 || index >= BoostTable.All.Count)
        {
            return;
        }

        boostButtons.GetValueOrDefault(BoostTable.All[index])?.button?.Click();
    }

    /// <summary>Where the cursor starts: the first letter of the guide word in the tutorial, else the top-left tile.</summary>
    private Point? FirstKeyCell()
    {
        ImageQuad? first = null;
        foreach (ImageQuad quad in quads)
        {
            if (!quad.isCanOp || quad.dataPosition.IsNoPosition)
            {
                continue;
            }

            if (isGuideMode && quad.no == 0 && quad.l == 0)
            {
                return quad.dataPosition;
            }

            if (first is null || (quad.dataPosition.i, quad.dataPosition.j).CompareTo((first.dataPosition.i, first.dataPosition.j)) < 0)
            {
                first = quad;
            }
        }

        return first?.dataPosition;
    }

    private Point? NearestTile(Point from)
    {
        Point? best = null;
        int bestDistance = int.MaxValue;
        foreach (ImageQuad quad in quads)
        {
            if (quad.isCanOp && !quad.dataPosition.IsNoPosition && InGrid(quad.dataPosition))
            {
                Point p = quad.dataPosition;
                int distance = Math.Abs(p.i - from.i) + Math.Abs(p.j - from.j);
                if (distance < bestDistance || (distance == bestDistance && (p.i, p.j).CompareTo((best!.i, best.j)) > 0))
                {
                    best = p;
                    bestDistance = distance;
                }
            }
        }

        return best;
    }

    private bool InGrid(Point p) => p.i >= 0 && p.i < height && p.j >= 0 && p.j < width;

    private void ShowKeyCursor()
    {
        if (tileCursor is null)
        {
            return;
        }

        if (keyCursorShown && keyCursor is null)
        {
            keyCursor = FirstKeyCell();
        }
        else if (!keySelecting && keyCursor is { } left && QuadAt(left) is null)
        {
            // The tile under the cursor was found or fell away: the cursor steps to the nearest one left.
            keyCursor = NearestTile(left) ?? left;
        }

        if (!keyCursorShown || keyCursor is not { } cell || !InGrid(cell))
        {
            tileCursor.Hide();
            return;
        }

        tileCursor.ShowAt(ImageQuad.CellPosition(cell, size, width, height, canvasQuadOffset, quadOffset), size, keySelecting);
    }

    /// <summary>A press of the mouse hides the cursor; a held keyboard selection carries on under the finger.</summary>
    private void MouseTakesOver()
    {
        keySelecting = false;
        pendingKeys.Clear();
        if (Input.GetTouch(0).Phase == TouchPhase.Began)
        {
            keyCursorShown = false;
            tileCursor?.Hide();
        }
    }

    /// <summary>While something stands in front of the board its keys are dropped and the cursor hides.</summary>
    private void LeaveKeys()
    {
        pendingKeys.Clear();
        keySelecting = false;
        tileCursor?.Hide();
        if (!isStart)
        {
            keyCursor = null;
        }
    }
}
