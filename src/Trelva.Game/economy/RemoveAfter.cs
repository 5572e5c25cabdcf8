using Trelva.Engine;

namespace Trelva.Game.Economy;

/// <summary>Removes its view a set time after it joins the scene (a coin's trail after the coin is gone).</summary>
public sealed class RemoveAfter : Behaviour
{
    public float seconds = 1f;

    protected override void Awake() => Invoke(RemoveNow, seconds);

    public void RemoveNow() => Node.Destroy();
}
