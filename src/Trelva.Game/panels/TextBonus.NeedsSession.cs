/*
 * Holds a letter's data until Move sends the node to its target and destroys it on arrival. Move
 * reads the count and target when called, so set them first.
 */
using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Motion;

namespace Trelva.Game.Panels;

/// <summary>A letter of a bonus word flying to the bonus button.</summary>
public partial class TextBonus : Behaviour
{
    public string text = "";
    public int count;
    public Vector3 targetPosition;

    public void SetText(string s) => text = s;

    public void SetCount(int k) => count = k;

    public void SetScale(float s) => Node.LocalScale = new Vector3(s, s, 1);

    public void SetTargetPosition(Vector3 p) => targetPosition = p;

    public void Move()
    {
        // Letters leave 0.05 s apart: count 3 waits 0.15 s.
        Node.DoMove(new Vector2(targetPosition.X, targetPosition.Y), 0.5f).SetDelay(count * 0.05f).OnComplete(Node.Destroy);
    }
}
