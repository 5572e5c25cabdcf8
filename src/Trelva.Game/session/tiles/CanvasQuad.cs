/*
 * Moves and fades the tile canvas. MovePosition stores a target and opens a 0.2 s window in which
 * Update eases towards it; when the window closes the canvas stays where it has got to, without a
 * snap.
 */
using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Motion;
using Trelva.Game.UI;

namespace Trelva.Game.Session.Tiles;

/// <summary>The canvas the letter tiles stand on.</summary>
public partial class CanvasQuad : Behaviour
{
    public CanvasAlpha? fade;
    private bool moving;
    private Vector3 target;
    private Vector3 velocity;

    protected override void Awake() => fade ??= GetComponent<CanvasAlpha>() ?? Node.AddComponent<CanvasAlpha>();

    public void Display() => (fade ??= Node.AddComponent<CanvasAlpha>()).Display();

    public void Disappear() => (fade ??= Node.AddComponent<CanvasAlpha>()).Disappear();

    /// <summary>Eases the canvas to a position for 0.2 s.</summary>
    public void MovePosition(float x, float y, float z)
    {
        target = new Vector3(x, y, z);
        moving = true;
        // Drops the stop left by an earlier move, which would otherwise cut this one short.
        CancelInvoke(StopMove);
        Invoke(StopMove, 0.2f);
    }

    public void StopMove() => moving = false;

    protected override void Update()
    {
        if (moving)
        {
            Node.AnchoredPosition3D = SmoothDamp.Step(Node.AnchoredPosition3D, target, ref velocity, 0.1f, Time.DeltaTime);
        }
    }
}
