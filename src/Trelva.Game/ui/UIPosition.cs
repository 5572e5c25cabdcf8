/*
 * Glides a view to a target position: SetTargetPosition, which MoveUp and MoveDown go through,
 * stores the target and raises flag, and Update then takes one smooth-damp step per frame until
 * the view is close enough.
 */
using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Motion;

namespace Trelva.Game.UI;

/// <summary>Moves its view's anchored position toward a target until within one unit of it (no final snap).</summary>
public sealed class UIPosition : Behaviour
{
    public Node? rect;
    public Vector3 targetPosition;
    public Vector3 velocity;
    public float smoothTime = 0.1f;
    public float x1;
    public float x2;
    public float y1;
    public float y2;
    public bool flag;

    protected override void Awake() => rect = Node;

    protected override void Update()
    {
        if (!flag || rect is null)
        {
            return;
        }

        Vector3 position = SmoothDamp.Step(rect.AnchoredPosition3D, targetPosition, ref velocity, smoothTime, Time.DeltaTime);
        rect.AnchoredPosition3D = position;
        x1 = position.X;
        x2 = targetPosition.X;
        y1 = position.Y;
        y2 = targetPosition.Y;
        // Only x and y decide arrival, so a z still under way stops with them. A view heading for
        // y = 100 may rest at 99.4.
        if (MathF.Abs(x1 - x2) < 1 && MathF.Abs(y1 - y2) < 1)
        {
            flag = false;
        }
    }

    public void SetTargetPosition(Vector3 position)
    {
        targetPosition = position;
        flag = true;
    }

    /// <summary>
    /// Counts from where the view is now, not from its target: a second MoveUp(100) made at y = 40
    /// aims for 140, not 200.
    /// </summary>
    public void MoveUp(float f) => SetTargetPosition(Current + new Vector3(0, f, 0));

    public void MoveDown(float f) => SetTargetPosition(Current - new Vector3(0, f, 0));

    private Vector3 Current => (rect ?? Node).AnchoredPosition3D;
}
