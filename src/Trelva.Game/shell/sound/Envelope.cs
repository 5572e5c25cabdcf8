namespace Trelva.Game.Shell.Sound;

/// <summary>
/// Loudness over the life of one partial: a smooth rise over <see cref="Attack"/> seconds, an exponential fall with
/// time constant <see cref="Decay"/> (infinite for a held note), and a smooth release of <see cref="Release"/>
/// seconds that starts at <see cref="Hold"/>. Both ends are smooth, so no partial clicks.
/// </summary>
internal readonly record struct Envelope(double Attack, double Decay, double Hold, double Release)
{
    public double Length => Hold + Release;

    /// <summary>A struck note (mallet, pluck, bell) that rings out over about five time constants.</summary>
    public static Envelope Struck(double decay, double attack = 0.002) => new(attack, decay, decay * 5, decay);

    /// <summary>A held note: rise, hold at full level until <paramref name="hold"/>, then fade.</summary>
    public static Envelope Held(double attack, double hold, double release) => new(attack, double.PositiveInfinity, hold, release);
}
