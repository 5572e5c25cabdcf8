/*
 * Moves a letter along a quadratic curve by elapsed time. SetTargetPosition fixes the three curve
 * points, Move then starts the clock and schedules the node's removal, and Update places the
 * letter each frame.
 */
using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.UI;

namespace Trelva.Game.Session.Tiles;

/// <summary>One letter of a bonus word flying from its tile to the bonus button along a curve.</summary>
public partial class TextBonus : Behaviour
{
    public Node? rect;
    public float disableTime = 0.2f;
    public bool canMove;
    public int count;
    public Vector3 P0;
    public Vector3 P1;
    public Vector3 P2;
    public double startTime;
    public float time = 0.33f;

    protected override void Awake() => rect ??= Node;

    public void SetText(string s)
    {
        if (Node.GetComponentInChildren<Text>(includeInactive: true) is { } text)
        {
            text.Value = s;
        }
    }

    public void SetScale(float x, float y, float z) => (rect ?? Node).LocalScale = new Vector3(x, y, z);

    public void SetScale(float s) => SetScale(s, s, 1);

    public void SetCount(int i)
    {
        count = i;
        // Higher counts fly longer: 0 takes 0.33 s, 3 takes 0.48 s.
        time = 0.05f * i + 0.33f;
    }

    public void SetTargetPosition(Vector3 t)
    {
        // The start is read here, so place the letter before calling this.
        Vector2 at = (rect ?? Node).WorldPosition;
        P0 = new Vector3(at, 0);
        // Sharing the start's Y and the target's X makes the path leave horizontally and arrive
        // vertically.
        P1 = new Vector3(t.X, at.Y, t.Z);
        P2 = t;
    }

    public void SetTargetPosition(float x, float y, float z) => SetTargetPosition(new Vector3(x, y, z));

    public void Move()
    {
        canMove = true;
        startTime = Time.Time;
        Invoke(Destroy, 2 * disableTime);
    }

    public void Destroy() => Node.Destroy();

    protected override void Update()
    {
        if (!canMove)
        {
            return;
        }

        float e = (float)(Time.Time - startTime);
        // Once time is up the letter stays exactly on P2; a zero time never reaches the division.
        Vector3 p = P2;
        if (e < time)
        {
            float u = e / time;
            p = (1 - u) * (1 - u) * P0 + 2 * u * (1 - u) * P1 + u * u * P2;
        }

        (rect ?? Node).WorldPosition = new Vector2(p.X, p.Y);
    }
}
