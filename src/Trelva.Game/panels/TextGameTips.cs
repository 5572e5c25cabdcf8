/*
 * Display places the title at p, shrinks it to nothing and leaves the pop-in to UIScaleTwo.
 * Disappear raises the flag, and Update then eases the title toward a point 960 units below p
 * until Display lowers the flag again.
 */
using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Motion;
using Trelva.Game.UI;

namespace Trelva.Game.Panels;

/// <summary>The level title: pops in at its place, and slides down out of view as the title screen fades.</summary>
public partial class TextGameTips : Behaviour
{
    public bool flag;
    public Node? rect;
    public Vector3 targetPosition = new(0, -960, 0);
    public Vector3 velocity;
    public float smoothTime = 0.3f;

    /// <summary>The title's start position (world).</summary>
    public Vector3 p;

    protected override void Awake() => rect ??= Node;

    protected override void Update()
    {
        if (!flag)
        {
            return;
        }

        Node view = rect ?? Node;
        Vector3 at = SmoothDamp.Step(new Vector3(view.WorldPosition, 0), targetPosition, ref velocity, smoothTime, Time.DeltaTime);
        view.WorldPosition = new Vector2(at.X, at.Y);
    }

    public void Display()
    {
        flag = false;
        // Speed left from an earlier slide would otherwise carry into the next one.
        velocity = Vector3.Zero;
        Node view = rect ?? Node;
        view.WorldPosition = new Vector2(p.X, p.Y);
        view.LocalScale = Vector3.Zero;
        targetPosition = p + new Vector3(0, -960, 0);
        (GetComponent<UIScaleTwo>() ?? Node.AddComponent<UIScaleTwo>()).Display();
    }

    public void Disappear() => flag = true;

    /// <summary>
    /// Changes only p, so the title itself moves at the next Display; ResetBottomButton with the
    /// same value undoes it.
    /// </summary>
    public void MoveBottomButton(float f) => p += new Vector3(0, f, 0);

    public void ResetBottomButton(float f) => p -= new Vector3(0, f, 0);
}
