/*
 * Moves, turns, scales and colours one letter tile of the board. Setters store the cell, size,
 * offsets and mode, and Update then runs Move, Rotate and Scale each frame, which carry the tile
 * towards targetPosition and targetScale and change the mode when a motion ends. Board height and
 * width go in before SetDataPosition, and cell, size and offsets before CalculateTargetPosition,
 * whose result SetPosition and ResetMove read. The two flights share P0, P1, P2 and startTime, and
 * vibration and shake share flag. Park puts the tile away for reuse; SetDefault and Show prepare
 * it again.
 */
using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Backend;
using Trelva.Engine.Motion;
using Trelva.Engine.UI;
using Trelva.Game.Board;

namespace Trelva.Game.Session.Tiles;

/// <summary>
/// One letter tile of the board. It animates itself every frame from its motion modes; the session only sets its
/// cell, target and mode. Move modes: 0 rest, 1 drop, 2/3 horizontal/vertical vibration, 4 flight into the word
/// list, 7 flight after a shuffle, 8/9 return after a vibration, 10 parked.
/// </summary>
public partial class ImageQuad : Behaviour
{
    public const float smoothTime = 0.1f;
    /// <summary>
    /// Matches FadeTime, so Hide parks the tile when its fade has run out.
    /// </summary>
    public const float disableTime = 0.2f;
    /// <summary>
    /// Canvas units per second for the vibration and the return from it.
    /// </summary>
    public const float speedV = 1000f;
    public const float scale = 1.2f;
    /// <summary>
    /// Tile width at which the parts have scale 1; SetSize and the gold effect scale in proportion
    /// to it.
    /// </summary>
    private const float LetterArea = 130f;
    private const float FadeTime = 0.2f;

    public Text? textObject;
    public Image? imageObject;
    public Image? imageFace;
    public Image? coverObject;
    public Image? imageGold;
    public CanvasGroup? group;
    public Template? preTextBonus;

    /// <summary>The word-list slot a found tile flies into; the landed letter keeps to it when the window changes size.</summary>
    public Node? landingSlot;
    public Node rect = null!;
    public Canvas? canvas;

    /// <summary>
    /// The cell: i is the row, counted downwards, and j the column, counted to the right.
    /// </summary>
    public Point dataPosition = Point.NoPosition();
    public int no = -1;
    public int l = -1;
    public int height;
    public int width;
    public float offset;
    public float horizontalOffset;
    /// <summary>
    /// Rest position in anchored canvas coordinates. It does not follow the cell by itself:
    /// CalculateTargetPosition must run after a change of cell, size or offset.
    /// </summary>
    public Vector3 targetPosition;
    public Vector3 targetScale = Vector3.One;
    public Vector3 textScale = Vector3.One;
    /// <summary>
    /// Running state of the position damping, kept between frames; velocity2 is the same for the
    /// scale. SetDefault zeroes both so that a reused tile does not start with old momentum.
    /// </summary>
    public Vector3 velocity;
    public Vector3 velocity2;
    public int moveMode;
    /// <summary>
    /// 0 at rest, 1 shaking, 2 turning back upright after the shake.
    /// </summary>
    public int rotateMove;
    /// <summary>
    /// 0 lets the selection pulse fall back to scale 1; 1 holds targetScale, as a tile in a
    /// word-list slot needs.
    /// </summary>
    public int scaleMode;
    public float speed;
    public float acce;
    public float heightOffset;
    /// <summary>
    /// Direction of the current swing, false on the way out and true on the way back. Swing and
    /// Rotate both use it, so each effect resets it when it starts.
    /// </summary>
    public bool flag;
    public int VibrationCount;
    public int ShakeCount;
    /// <summary>
    /// Start, control and end point of a curve: world coordinates in mode 4, anchored coordinates
    /// in mode 7.
    /// </summary>
    public Vector3 P0;
    public Vector3 P1;
    public Vector3 P2;
    public float startTime;
    /// <summary>
    /// False once the tile has left for the word list. The autoplay's rest check skips such tiles,
    /// since they stay in mode 4 after landing.
    /// </summary>
    public bool isCanOp = true;
    public bool isHint;
    public bool isGuide;
    private bool isGoldQuad;
    private Vector2 quadSize = new(LetterArea, LetterArea);
    private TileColors colors = TileColors.Default;
    private float letterAlpha = 1;

    public bool IsGoldQuad
    {
        get => isGoldQuad;
        set
        {
            isGoldQuad = value;
            // Tweens need a host. Without one the alpha is set at once; with one the running fade
            // is stopped first, so two fades do not pull the same image in different directions.
            if (imageGold is not null && Node?.Host is not null)
            {
                Host.Tweens.Kill(imageGold.Node);
                imageGold.DoFade(value ? 1 : 0, FadeTime);
            }
            else if (imageGold is not null)
            {
                imageGold.Color = imageGold.Color.WithAlpha(value ? 1 : 0);
            }
        }
    }

    /// <summary>Width and height of the tile in canvas units.</summary>
    public Vector2 QuadSize => quadSize;

    public string Letter => textObject?.Value ?? "";

    protected override void Awake()
    {
        rect = Node;
        canvas ??= Node.GetComponent<Canvas>();
        group ??= Node.GetComponent<CanvasGroup>();
    }

    // ---- set-up ----

    public void SetColors(TileColors levelColors) => colors = levelColors;

    /// <summary>
    /// Undoes what a flight or shake left behind. The move mode is not touched, so a parked tile
    /// stays in mode 10 until a mode is set.
    /// </summary>
    public void SetDefault()
    {
        scaleMode = 0;
        isCanOp = true;
        rotateMove = 0;
        rect.Rotation = 0;
        velocity = Vector3.Zero;
        velocity2 = Vector3.Zero;
    }

    public void SetNormal()
    {
        isHint = false;
        SetBackgroundColor(isGuide ? TileColors.Guide : colors.Normal);
    }

    public void SetScale(float x, float y, float z)
    {
        // Current and target scale are set together, so Scale has no difference to animate.
        rect.LocalScale = new Vector3(x, y, z);
        targetScale = rect.LocalScale;
    }

    public void SetHeightAndWidth(int boardHeight, int boardWidth)
    {
        height = boardHeight;
        width = boardWidth;
    }

    public void SetDataPosition(Point p, bool guide)
    {
        dataPosition = p;
        if (canvas is not null)
        {
            // Rows nearer the top get a higher order, and guide tiles stand 100 above the others.
            // With height 6, row 0 gets 10 and row 5 gets 5; as guide tiles they get 110 and 105.
            canvas.SortingOrder = height - p.i + (guide ? 104 : 4);
        }
    }

    public void SetSize(float w, float h)
    {
        quadSize = new Vector2(w, h);
        rect.SizeDelta = quadSize;
        // Both axes follow the width, so the letter is not distorted on a tile that is not square.
        // A width of 65 gives 0.5.
        textScale = new Vector3(w / LetterArea, w / LetterArea, 1);
        ApplyTextScale();
    }

    public void SetOffset(float verticalOffset) => offset = verticalOffset;

    public void SetHorizontalOffset(float x) => horizontalOffset = x;

    public void SetNoAndL(int wordNo, int index)
    {
        no = wordNo;
        l = index;
    }

    public void CalculateTargetPosition() =>
        targetPosition = CellPosition(dataPosition, quadSize, width, height, horizontalOffset, offset);

    /// <summary>Where a tile of the given size stands on a cell of a board, in the tile canvas.</summary>
    public static Vector3 CellPosition(Point cell, Vector2 tile, int boardWidth, int boardHeight, float horizontalOffset, float verticalOffset)
    {
        float w = tile.X;
        float h = tile.Y;
        // Distance from the board's centre to its first column; the integer division is intended
        // to work with the parity test. With w = 100, five columns give a = 200 and x from -200 to
        // 200, while four give 200 - 50 = 150 and x from -150 to 150. Rows work the same way, with
        // y falling as i grows.
        float a = w * (boardWidth / 2) - (boardWidth % 2 == 0 ? w / 2 : 0);
        float b = h * (boardHeight / 2) - (boardHeight % 2 == 0 ? h / 2 : 0);
        return new Vector3(horizontalOffset + w * cell.j - a, verticalOffset + b - h * cell.i, 0);
    }

    /// <summary>Puts the tile above the screen, higher for upper rows and for columns further right, so the tiles land one after another.</summary>
    public void SetPosition()
    {
        // Needs targetPosition to be up to date. With 100-unit tiles on a board of height 5, the
        // bottom row (i = 4) gets 200 in column 0 and 300 in column 1, and the row above starts at
        // 400; a further 1000 is added to each.
        heightOffset = 2 * quadSize.Y * (height - dataPosition.i) + quadSize.X * dataPosition.j;
        rect.AnchoredPosition3D = new Vector3(targetPosition.X, targetPosition.Y + heightOffset + 1000, targetPosition.Z);
    }

    /// <summary>Sets the motion mode; a shuffle flight (7) is never cut short by a request for rest.</summary>
    public void SetMoveMode(int mode)
    {
        // Because of this guard the end of the flight in Move writes moveMode directly. Modes
        // other than 0 still replace a flight.
        if (mode == 0 && moveMode == 7)
        {
            return;
        }

        moveMode = mode;
    }

    public void SetDropSpeed(float dropSpeed, float acceleration)
    {
        speed = dropSpeed;
        acce = acceleration;
    }

    public void SetText(string s)
    {
        if (textObject is not null)
        {
            textObject.Value = s;
        }
    }

    public void Show()
    {
        // Setting the colour also replaces the alpha that a flight into the word list faded on the
        // body and face.
        SetBackgroundColor(isGuide ? TileColors.Guide : colors.Normal);
        ApplyTextScale();
        letterAlpha = isGuide ? 0.5f : 1f;
        if (textObject is not null)
        {
            textObject.Color = ColorF.White.WithAlpha(letterAlpha);
        }

        if (coverObject is not null)
        {
            coverObject.Node.SetActive(true);
        }

        if (group is not null)
        {
            // The group's fades are registered under Node, here and in Hide, so either method can
            // stop the other's before starting its own.
            Host.Tweens.Kill(Node);
            group.Alpha = 0;
            group.DoFade(1, FadeTime).SetTarget(Node);
        }
    }

    public void SetIsGuide(bool guide)
    {
        isGuide = guide;
        // isHint is kept while the tile is a guide, so ending the guide brings the hint colour
        // back.
        SetBackgroundColor(guide ? TileColors.Guide : isHint ? colors.Hint : colors.Normal);
        letterAlpha = guide ? 0.5f : 1f;
        if (textObject is not null)
        {
            textObject.DoFade(letterAlpha, FadeTime);
        }
    }

    // ---- selection look ----

    public void SetSelected()
    {
        if (!isGuide)
        {
            SetBackgroundColor(colors.Selected);
        }
    }

    public void ClearSelected() =>
        SetBackgroundColor(isHint ? colors.Hint : isGuide ? TileColors.Guide : colors.Normal);

    public void SetHint()
    {
        isHint = true;
        SetBackgroundColor(colors.Hint);
    }

    public void SelectedOnce()
    {
        if (!isGuide)
        {
            // Only the target grows; Scale follows it and turns it back to 1 near the peak, so one
            // call gives one pulse.
            targetScale = rect.LocalScale * scale;
        }
    }

    // ---- effects ----

    public void HorizontalVibration()
    {
        if (!isGuide)
        {
            // Starts 0.1 s later. Park cancels a start that is still waiting, so a pooled tile
            // does not begin to vibrate.
            Invoke(SetModeHorizontal, smoothTime);
        }
    }

    public void VerticalVibration()
    {
        if (!isGuide)
        {
            Invoke(SetModeVertical, smoothTime);
        }
    }

    public void SetModeHorizontal()
    {
        // Swing counts its low points here and needs flag false to begin with the outward stroke.
        VibrationCount = 0;
        flag = false;
        SetMoveMode(2);
    }

    public void SetModeVertical()
    {
        VibrationCount = 0;
        flag = false;
        SetMoveMode(3);
    }

    public void SetModeShake()
    {
        if (isGuide)
        {
            return;
        }

        // The shake only turns the tile, so it runs beside whatever move mode is active.
        rotateMove = 1;
        flag = false;
        ShakeCount = 0;
    }

    /// <summary>Flies to a word-list slot at world position (x, y, z), shrinking to the slot's width <paramref name="w"/>.</summary>
    public void HideImageAndMove(float x, float y, float z, float w, float h, float d)
    {
        if (canvas is not null)
        {
            canvas.SortingOrder = 40;
        }

        moveMode = 4;
        scaleMode = 1;
        // This flight runs in world coordinates because the slot lies outside the tile's own
        // parent layout; mode 7 uses anchored ones.
        Vector2 world = rect.WorldPosition;
        P0 = new Vector3(world, 0);
        // The control point has the slot's x and the tile's y, so the path sets off sideways and
        // bends vertically into the slot.
        P1 = new Vector3(x, P0.Y, z);
        P2 = new Vector3(x, y, z);
        startTime = (float)Time.Time;
        // The uniform factor that makes the tile as wide as the slot: a slot of 65 and a tile of
        // 130 give 0.5.
        float k = w / quadSize.X;
        targetScale = new Vector3(k, k, 1);
        // The background, its face and the cover fade while the letter shrinks into the slot.
        foreach (Graphic? part in new Graphic?[] { imageObject, imageFace, coverObject })
        {
            part?.DoFade(0, FadeTime * 2);
        }

        if (imageGold is not null)
        {
            imageGold.DoFade(0, FadeTime);
        }

        isCanOp = false;
        // A gold tile releases one gold from the place it leaves, at half scale for a 130-unit
        // tile and less for smaller ones. The host is looked up by node name, and without it no
        // gold appears.
        if (isGoldQuad && Node.Scene?.FindNode("ControlMain")?.GetComponent<ISessionHost>() is { } main)
        {
            main.InstantiateGold(world, 1, quadSize.X / LetterArea * 0.5f, 0);
        }
    }

    /// <summary>Swirls from where the tile is to its target after a shuffle.</summary>
    public void ResetMove()
    {
        moveMode = 7;
        P0 = rect.AnchoredPosition3D;
        P2 = targetPosition;
        Vector3 d = P2 - P0;
        // The control point is the middle of the path pushed sideways by half its length, which
        // bends the flight. For d = (200, 0) it lies at P0 + (100, -100).
        P1 = new Vector3(P0.X + (d.X + d.Y) / 2, P0.Y + (d.Y - d.X) / 2, P0.Z + d.Z);
        startTime = (float)Time.Time;
    }

    /// <summary>Sends a copy of the letter to the bonus button; the tile stays where it is.</summary>
    public void MoveTextBonus(int count, float x, float y, float z)
    {
        if (preTextBonus is null || rect.Parent is null)
        {
            return;
        }

        Node flying = preTextBonus.Instantiate(rect.Parent);
        Canvas layer = flying.GetComponent<Canvas>() ?? flying.AddComponent<Canvas>();
        layer.SortingOrder = 40;
        // The copy starts over the visible letter, or over the tile's own position when there is
        // no text object.
        flying.WorldPosition = textObject?.Node.WorldPosition ?? rect.WorldPosition;
        if (flying.GetComponent<TextBonus>() is { } letter)
        {
            // Text, count, scale and target are handed over before Move starts the flight.
            letter.SetText(Letter);
            letter.SetCount(count);
            letter.SetScale(rect.WorldScale.X * textScale.X);
            letter.SetTargetPosition(new Vector3(x, y, z));
            letter.Move();
        }
    }

    public void Hide()
    {
        if (group is not null)
        {
            Host.Tweens.Kill(Node);
            group.DoFade(0, FadeTime).SetTarget(Node);
        }

        Invoke(DestroyQuad, disableTime);
    }

    public void DestroyQuad() => Park();

    /// <summary>Out of sight, at rest, plain look: how a pooled tile waits.</summary>
    public void Park()
    {
        moveMode = 10;
        rotateMove = 0;
        scaleMode = 0;
        isHint = false;
        isGuide = false;
        rect.Rotation = 0;
        // isCanOp and the velocities are left alone here; SetDefault restores them before reuse.
        rect.AnchoredPosition3D = new Vector3(2000, 2000, 2000);
        // Drops delayed vibration starts and a pending DestroyQuad, which would otherwise act on
        // the tile later.
        CancelInvoke();
    }

    // ---- per-frame motion ----

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        // Move comes before Scale, so a target scale that FollowSlot refreshes is used in the same
        // frame.
        Move(dt);
        Rotate();
        Scale(dt);
    }

    private void Move(float dt)
    {
        Vector3 p = rect.AnchoredPosition3D;
        float amplitude = quadSize.X * 0.1f;
        switch (moveMode)
        {
            // Rest still follows the target: a changed targetPosition makes the tile glide there
            // without a new mode.
            case 0:
                rect.AnchoredPosition3D = SmoothDamp.Step(p, targetPosition, ref velocity, smoothTime, dt);
                break;
            // Only y changes while falling, so x must already be right. A step that would reach or
            // pass the target lands exactly on it: at speed 1000 and dt 0.02, a tile 20 units or
            // less above it snaps down.
            case 1:
                if (targetPosition.Y < p.Y - speed * dt)
                {
                    rect.AnchoredPosition3D = p with { Y = p.Y - speed * dt };
                    speed += acce * dt;
                }
                else
                {
                    rect.AnchoredPosition3D = targetPosition;
                    moveMode = 0;
                }

                break;
            case 2:
                p.X = Swing(p.X, targetPosition.X, amplitude, dt, 8);
                rect.AnchoredPosition3D = p;
                break;
            case 3:
                p.Y = Swing(p.Y, targetPosition.Y, amplitude, dt, 9);
                rect.AnchoredPosition3D = p;
                break;
            // Modes 8 and 9 only move in the positive direction, which is enough because Swing
            // hands over at target - amplitude.
            case 8:
                rect.AnchoredPosition3D = p.X + speedV * dt < targetPosition.X ? p with { X = p.X + speedV * dt } : ToRest();
                break;
            case 9:
                rect.AnchoredPosition3D = p.Y + speedV * dt < targetPosition.Y ? p with { Y = p.Y + speedV * dt } : ToRest();
                break;
            case 4:
            {
                float elapsed = (float)Time.Time - startTime;
                // The curve parameter reaches 0.99 at 0.66 s, and the branch below then sets the
                // exact end point.
                if (elapsed < 0.66f)
                {
                    Vector3 b = Bezier(P0, P1, P2, 1.5f * elapsed);
                    rect.WorldPosition = new Vector2(b.X, b.Y);
                }
                else
                {
                    // Mode 4 does not end on landing, so this runs each frame and keeps the letter
                    // on its slot.
                    FollowSlot();
                    rect.WorldPosition = new Vector2(P2.X, P2.Y);
                    // Landed: the letter rests in its slot, under the word list, until the level ends.
                    if (canvas is not null)
                    {
                        canvas.SortingOrder = 3;
                    }
                }

                break;
            }

            case 7:
            {
                float elapsed = (float)Time.Time - startTime;
                // Three times the elapsed time gives 0.99 at 0.33 s; the last step is set exactly
                // to P2 before the tile goes to rest.
                if (elapsed < 0.33f)
                {
                    rect.AnchoredPosition3D = Bezier(P0, P1, P2, 3f * elapsed);
                }
                else
                {
                    rect.AnchoredPosition3D = P2;
                    moveMode = 0;
                }

                break;
            }

            case 10:
                rect.AnchoredPosition3D = new Vector3(2000, 2000, 2000);
                break;
        }
    }

    // The word list and the board are laid out against different edges of the window, so a resize moves the slot
    // away from where the tile was sent: the landing point and size are taken from the slot again.
    private void FollowSlot()
    {
        // Without a live slot the last known landing point and scale stay in force.
        if (landingSlot is null || landingSlot.IsDestroyed)
        {
            return;
        }

        (Vector2 at, float width) = SlotCentre(landingSlot);
        P2 = new Vector3(at, P2.Z);
        float k = width / quadSize.X;
        // Takes effect because HideImageAndMove set scaleMode to 1, where Scale does not reset the
        // target.
        targetScale = new Vector3(k, k, 1);
    }

    /// <summary>The world centre and width of a word-list slot.</summary>
    public static (Vector2 At, float Width) SlotCentre(Node slot)
    {
        var (x0, y0, sw, sh) = slot.LocalRect;
        // The local centre is the rectangle's corner plus half its size: x0 = -50 and sw = 100
        // give 0. At a world scale of 0.5 the returned width is 50.
        return (slot.LocalToWorld(new Vector2(x0 + sw / 2, y0 + sh / 2)), sw * slot.WorldScale.X);
    }

    /// <summary>
    /// Ends the motion and supplies the final position in one expression, for modes 8 and 9.
    /// </summary>
    private Vector3 ToRest()
    {
        moveMode = 0;
        return targetPosition;
    }

    // One axis of a vibration: out to +A, back to -A, twice, then the return mode.
    private float Swing(float x, float target, float amplitude, float dt, int returnMode)
    {
        if (!flag)
        {
            // Each extreme is hit exactly instead of being overshot, so the width of the swing
            // does not depend on the frame time. A 130-unit tile swings 13 units to either side.
            if (x + speedV * dt < target + amplitude)
            {
                return x + speedV * dt;
            }

            flag = true;
            return target + amplitude;
        }

        if (x - speedV * dt > target - amplitude)
        {
            return x - speedV * dt;
        }

        flag = false;
        // The old count is 0 at the first low point and 1 at the second, where the return mode
        // takes over.
        int before = VibrationCount++;
        if (before == 1)
        {
            moveMode = returnMode;
        }

        return target - amplitude;
    }

    private void Rotate()
    {
        if (rotateMove == 0)
        {
            return;
        }

        // Brings the angle into 0 to 360, since the remainder of a negative number is negative in
        // C#: -5 becomes 355. Angles left of upright are therefore compared as values near 360.
        float z = ((rect.Rotation % 360) + 360) % 360;
        if (rotateMove == 1)
        {
            if (!flag)
            {
                // From 0 the angle goes 5, 10, then turns and runs back through 0 and 355 to 350,
                // so the shake spans 10 degrees each way.
                if (z < 9 || z > 349)
                {
                    z += 5;
                }
                else
                {
                    flag = true;
                }
            }
            else if (z < 11 || z > 350)
            {
                z -= 5;
            }
            else
            {
                flag = false;
                int before = ShakeCount++;
                // The third low point, at 350, ends the shake; phase 2 then steps through 355 to 0
                // and stops.
                if (before == 2)
                {
                    rotateMove = 2;
                }
            }
        }
        else if (z > 339)
        {
            z += 5;
        }
        else
        {
            z = 0;
            rotateMove = 0;
        }

        rect.Rotation = ((z % 360) + 360) % 360;
    }

    private void Scale(float dt)
    {
        if (scaleMode == 1)
        {
            // A slower damping than the pulse below, and the early return keeps the reset to scale
            // 1 from undoing the slot size.
            rect.LocalScale = SmoothDamp.Step(rect.LocalScale, targetScale, ref velocity2, 0.2f, dt);
            return;
        }

        rect.LocalScale = SmoothDamp.Step(rect.LocalScale, targetScale, ref velocity2, 0.05f, dt);
        // Damping only creeps up on 1.2, so the turn comes slightly earlier, at 1.19.
        if (rect.LocalScale.X > scale - 0.01f)
        {
            targetScale = Vector3.One;
        }
    }

    /// <summary>
    /// Quadratic curve: t = 0 gives p0 and t = 1 gives p2, while p1 pulls the path without being
    /// touched. At t = 0.5 the weights are 0.25, 0.5 and 0.25.
    /// </summary>
    public static Vector3 Bezier(Vector3 p0, Vector3 p1, Vector3 p2, float t) =>
        (1 - t) * (1 - t) * p0 + 2 * t * (1 - t) * p1 + t * t * p2;

    // The face carries the level colour; the body below it, a shade darker, shows as the tile's lower edge.
    private void SetBackgroundColor(ColorF c)
    {
        if (imageObject is not null)
        {
            imageObject.Color = new ColorF(c.R * 0.72f, c.G * 0.72f, c.B * 0.72f, c.A);
        }

        if (imageFace is not null)
        {
            imageFace.Color = c;
        }
    }

    private void ApplyTextScale()
    {
        // Parts drawn inside the background scale with it.
        foreach (Graphic? g in new Graphic?[] { imageObject, coverObject, textObject, imageGold })
        {
            // Only direct children of the tile are scaled; a part nested in another inherits its
            // parent's scale and would otherwise shrink twice.
            if (g is not null && g.Node.Parent == rect)
            {
                g.Node.LocalScale = textScale;
            }
        }
    }
}
