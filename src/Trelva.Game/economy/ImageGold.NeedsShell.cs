using System.Numerics;
using Trelva.Engine;

namespace Trelva.Game.Economy;

/// <summary>What the main controller calls on a flying coin.</summary>
public partial class ImageGold : Behaviour
{
    public int gold;
    public Vector2 targetPosition;

    public void SetGold(int i) => gold = i;

    public void SetTargetPosition(Vector2 position) => targetPosition = position;

    public void Move(float scale, float invoketime)
    {
    }
}
