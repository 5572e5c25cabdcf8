namespace Trelva.Game.Tests.Board;

/// <summary>A clock that moves only when told to, or by a fixed step each time it is read.</summary>
internal sealed class ManualClock : TimeProvider
{
    private readonly TimeSpan stepPerRead;
    private long ticks;

    public ManualClock(TimeSpan stepPerRead)
    {
        this.stepPerRead = stepPerRead;
    }

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp()
    {
        long now = ticks;
        ticks += stepPerRead.Ticks;
        return now;
    }
}
