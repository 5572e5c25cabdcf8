using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Motion;

namespace Trelva.Game.UI;

/// <summary>
/// Pop-in scaling shared by <see cref="UIScale"/> and <see cref="UIScaleTwo"/>: grow past full size to an
/// overshoot, then settle back to 1 with the short time; or shrink to nothing.
/// </summary>
public abstract class PopScale : Behaviour
{
    public bool flag;
    public Node? rect;
    public Vector3 targetScale;
    public Vector3 velocity;
    public float smoothTime1 = 0.1f;
    public float smoothTime2 = 0.03f;

    /// <summary>The size <see cref="Display"/> grows to before settling at 1.</summary>
    protected abstract float Overshoot { get; }

    protected override void Awake() => rect = Node;

    protected override void Update()
    {
        Node view = rect ?? Node;
        Vector3 current = view.LocalScale;
        float time = smoothTime1;
        if (flag && !(targetScale.X - current.X > 0.01f))
        {
            targetScale = Vector3.One;
            time = smoothTime2;
        }

        view.LocalScale = SmoothDamp.Step(current, targetScale, ref velocity, time, Time.DeltaTime);
    }

    public void Display()
    {
        flag = true;
        targetScale = new Vector3(Overshoot, Overshoot, Overshoot);
    }

    public void DisplayWithoutAnimation()
    {
        flag = false;
        (rect ?? Node).LocalScale = Vector3.One;
        targetScale = Vector3.One;
    }

    public void Disappear()
    {
        flag = false;
        targetScale = Vector3.Zero;
    }
}
