namespace Trelva.Game.Session;

/// <summary>A ring that shows how many bonus words of the next reward are found.</summary>
public interface IBonusProgress
{
    /// <summary>Fills the ring to <paramref name="i"/> of <paramref name="j"/> at once.</summary>
    void SetAmount(int i, int j);

    /// <summary>Lets the ring run to <paramref name="i"/> of <paramref name="j"/>.</summary>
    void SetTarget(int i, int j);
}
