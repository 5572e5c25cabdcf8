namespace Trelva.Game.Shell.Sound;

/// <summary>
/// The voices the game's sounds are made of, each a few sine partials with their own decays (additive synthesis):
/// struck wood and glass for letters and tiles, a warm electric piano for chords, a soft pad and bass for the music.
/// Pitches are MIDI note numbers; gains are relative.
/// </summary>
internal static class Instruments
{
    /// <summary>A marimba bar: fundamental with its high fourth and tenth partials, which die fast.</summary>
    public static void Marimba(SampleBuffer buffer, double start, double midi, double gain, double ring = 1.0)
    {
        double f = Notes.Hz(midi);
        double decay = 0.42 * Math.Pow(440.0 / f, 0.35) * ring;
        buffer.AddPartial(start, f, gain, Envelope.Struck(decay));
        buffer.AddPartial(start, f * 3.93, gain * 0.22, Envelope.Struck(decay / 3.5));
        buffer.AddPartial(start, f * 9.2, gain * 0.05, Envelope.Struck(decay / 9));
        buffer.AddPartial(start, f * 2.0, gain * 0.06, Envelope.Struck(decay / 2));
    }

    /// <summary>The same bar struck softly and damped: darker and shorter.</summary>
    public static void MutedMarimba(SampleBuffer buffer, double start, double midi, double gain)
    {
        double f = Notes.Hz(midi);
        double decay = 0.18 * Math.Pow(440.0 / f, 0.35);
        buffer.AddPartial(start, f, gain, Envelope.Struck(decay, 0.004));
        buffer.AddPartial(start, f * 3.93, gain * 0.07, Envelope.Struck(decay / 4, 0.004));
    }

    /// <summary>A glass or small bell: inharmonic partials and a slightly detuned twin that shimmers against the fundamental.</summary>
    public static void Glass(SampleBuffer buffer, double start, double midi, double gain, double ring = 1.0)
    {
        double f = Notes.Hz(midi);
        double decay = 0.7 * ring * Math.Pow(880.0 / f, 0.3);
        buffer.AddPartial(start, f, gain * 0.7, Envelope.Struck(decay));
        buffer.AddPartial(start, f + 2.2, gain * 0.3, Envelope.Struck(decay));
        buffer.AddPartial(start, f * 2.76, gain * 0.28, Envelope.Struck(decay * 0.5));
        buffer.AddPartial(start, f * 5.4, gain * 0.1, Envelope.Struck(decay * 0.25));
        buffer.AddPartial(start, f * 8.93, gain * 0.04, Envelope.Struck(decay * 0.12));
    }

    /// <summary>A warm electric piano: near-harmonic partials with a short bright tine at the strike.</summary>
    public static void ElectricPiano(SampleBuffer buffer, double start, double midi, double gain, double ring = 1.0)
    {
        double f = Notes.Hz(midi);
        double decay = 0.9 * ring * Math.Pow(440.0 / f, 0.25);
        buffer.AddPartial(start, f, gain, Envelope.Struck(decay, 0.003));
        buffer.AddPartial(start, f * 1.003, gain * 0.25, Envelope.Struck(decay, 0.003));
        buffer.AddPartial(start, f * 2, gain * 0.22, Envelope.Struck(decay * 0.45, 0.003));
        buffer.AddPartial(start, f * 3, gain * 0.07, Envelope.Struck(decay * 0.25, 0.003));
        buffer.AddPartial(start, f * 7.1, gain * 0.04, Envelope.Struck(0.04, 0.002));
    }

    /// <summary>A kalimba-like pluck: round fundamental and a quick high overtone.</summary>
    public static void Pluck(SampleBuffer buffer, double start, double midi, double gain, double ring = 1.0)
    {
        double f = Notes.Hz(midi);
        double decay = 0.5 * ring * Math.Pow(440.0 / f, 0.3);
        buffer.AddPartial(start, f, gain, Envelope.Struck(decay, 0.003));
        buffer.AddPartial(start, f * 2, gain * 0.1, Envelope.Struck(decay * 0.4, 0.003));
        buffer.AddPartial(start, f * 5.95, gain * 0.12, Envelope.Struck(0.05, 0.002));
    }

    /// <summary>A small wooden block: a knock with a very short ring, for tiles landing.</summary>
    public static void Wood(SampleBuffer buffer, double start, double midi, double gain)
    {
        double f = Notes.Hz(midi);
        buffer.AddPartial(start, f, gain, Envelope.Struck(0.026, 0.0015));
        buffer.AddPartial(start, f * 2.57, gain * 0.35, Envelope.Struck(0.014, 0.0015));
        buffer.AddPartial(start, f * 4.2, gain * 0.12, Envelope.Struck(0.008, 0.0015));
        buffer.AddPartial(start, f * 0.5, gain * 0.25, Envelope.Struck(0.02, 0.003));
    }

    /// <summary>A bright metallic coin ring.</summary>
    public static void Coin(SampleBuffer buffer, double start, double midi, double gain)
    {
        double f = Notes.Hz(midi);
        buffer.AddPartial(start, f, gain, Envelope.Struck(0.04, 0.001));
        buffer.AddPartial(start, f * 2.0, gain * 0.35, Envelope.Struck(0.03, 0.001));
        buffer.AddPartial(start, f * 2.76, gain * 0.3, Envelope.Struck(0.025, 0.001));
        buffer.AddPartial(start, f * 4.07, gain * 0.15, Envelope.Struck(0.018, 0.001));
    }

    /// <summary>A held pad note: soft harmonics in slowly beating pairs, for chords under music and fanfares.</summary>
    public static void Pad(SampleBuffer buffer, double start, double midi, double gain, double hold, double attack = 0.6, double release = 1.0)
    {
        double f = Notes.Hz(midi);
        double[] levels = [1.0, 0.32, 0.13, 0.05, 0.02];
        for (int n = 0; n < levels.Length; n++)
        {
            var envelope = Envelope.Held(attack * (1 + 0.3 * n), hold, release * (1 - 0.1 * n));
            buffer.AddPartial(start, f * (n + 1) * 0.9985, gain * levels[n] * 0.5, envelope, n * 1.3);
            buffer.AddPartial(start, f * (n + 1) * 1.0015, gain * levels[n] * 0.5, envelope, n * 2.1 + 0.7);
        }
    }

    /// <summary>A soft brass note that brightens as it swells, for the fanfare.</summary>
    public static void SoftBrass(SampleBuffer buffer, double start, double midi, double gain, double hold)
    {
        double f = Notes.Hz(midi);
        for (int n = 1; n <= 7; n++)
        {
            var envelope = Envelope.Held(0.02 + 0.012 * n, hold, 0.12 + 0.02 * (7 - n));
            buffer.AddPartial(start, f * n, gain / n * Math.Exp(-(n - 1) / 3.0), envelope);
        }
    }

    /// <summary>A round sine bass with a touch of second harmonic.</summary>
    public static void Bass(SampleBuffer buffer, double start, double midi, double gain, double hold)
    {
        double f = Notes.Hz(midi);
        buffer.AddPartial(start, f, gain, new Envelope(0.02, 2.5, hold, 0.25));
        buffer.AddPartial(start, f * 2, gain * 0.18, new Envelope(0.02, 0.8, hold, 0.2));
    }
}
