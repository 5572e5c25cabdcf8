using Trelva.Engine.Backend;

namespace Trelva.Game.Shell.Sound;

/// <summary>Bright chimes and pops for bonus words, coins, the win and its confetti.</summary>
internal static class RewardSounds
{
    private static int Rate => SoundLevels.EffectSampleRate;

    /// <summary>A bonus word: a quick rising arpeggio of glass chimes.</summary>
    public static AudioClipData Found()
    {
        var buffer = new SampleBuffer(Rate, 1.6);
        int[] notes = [79, 83, 86, 91];
        for (int i = 0; i < notes.Length; i++)
        {
            Instruments.Glass(buffer, i * 0.065, notes[i], 0.5, 0.8);
        }

        return buffer.ToClip("SoundFound", SoundLevels.EffectPeakDb);
    }

    /// <summary>The bonus counter moves on: one high sparkle.</summary>
    public static AudioClipData BonusProgress()
    {
        var buffer = new SampleBuffer(Rate, 0.9);
        Instruments.Glass(buffer, 0, 96, 0.6, 0.6);
        Instruments.Glass(buffer, 0.05, 100, 0.3, 0.5);
        return buffer.ToClip("BonusProgress", SoundLevels.EffectPeakDb);
    }

    /// <summary>The bonus counter is full: a shimmering run up two octaves that settles on a chord.</summary>
    public static AudioClipData BonusFull()
    {
        var buffer = new SampleBuffer(Rate, 2.2);
        for (int i = 0; i < 10; i++)
        {
            Instruments.Glass(buffer, i * 0.045, Notes.Pentatonic(72, i), 0.3, 0.6);
        }

        foreach (int note in new[] { 84, 88, 91 })
        {
            Instruments.ElectricPiano(buffer, 0.46, note, 0.3, 1.0);
            Instruments.Glass(buffer, 0.46, note + 12, 0.12, 1.0);
        }

        return buffer.ToClip("BonusFull", SoundLevels.EffectPeakDb);
    }

    /// <summary>The bonus bursts into coins: a soft pop and a bright chord.</summary>
    public static AudioClipData BonusBurst()
    {
        var buffer = new SampleBuffer(Rate, 1.6);
        Pop(buffer, 0, new NoiseSource(21), 1.0);
        foreach (int note in new[] { 79, 84, 88, 91 })
        {
            Instruments.Glass(buffer, 0.03, note, 0.25, 0.9);
        }

        return buffer.ToClip("BonusBurst", SoundLevels.EffectPeakDb);
    }

    /// <summary>
    /// One coin arriving; the five clips climb so that a payout of five coins rises as it lands.
    /// Each is a "ching" with a grace note a fourth above.
    /// </summary>
    public static AudioClipData Coin(int index)
    {
        var buffer = new SampleBuffer(Rate, 0.18);
        int note = Notes.Pentatonic(84, index);
        Instruments.Coin(buffer, 0, note, 0.8);
        Instruments.Coin(buffer, 0.035, note + 5, 0.6);
        return buffer.ToClip($"CollectCoin{index}", SoundLevels.EffectPeakDb, 0.001, 0.03, keepLength: true);
    }

    /// <summary>The level is won: a short soft-brass fanfare over a chord, with sparkles at the top.</summary>
    public static AudioClipData Win()
    {
        var buffer = new SampleBuffer(Rate, 2.4);
        (double start, int note, double hold)[] line = [(0, 67, 0.1), (0.13, 72, 0.1), (0.26, 76, 0.1), (0.39, 79, 0.75)];
        foreach (var (start, note, hold) in line)
        {
            Instruments.SoftBrass(buffer, start, note, 0.5, hold);
        }

        foreach (int note in new[] { 48, 55, 64, 67 })
        {
            Instruments.Pad(buffer, 0.39, note, 0.22, 0.7, 0.08, 0.6);
        }

        for (int i = 0; i < 5; i++)
        {
            Instruments.Glass(buffer, 0.45 + i * 0.07, Notes.Pentatonic(91, i), 0.1, 0.7);
        }

        return buffer.ToClip("SoundWin", SoundLevels.EffectPeakDb);
    }

    /// <summary>Confetti: a party-popper pop and a light crackle of paper settling.</summary>
    public static AudioClipData Confetti()
    {
        var buffer = new SampleBuffer(Rate, 0.9);
        var noise = new NoiseSource(23);
        Pop(buffer, 0, noise, 1.0);
        for (int i = 0; i < 28; i++)
        {
            double t = 0.05 + 0.75 * Math.Pow(noise.Range(0, 1), 1.6);
            double cutoff = noise.Range(2500, 6000);
            buffer.AddNoise(t, noise, _ => cutoff, true, 2.0, noise.Range(0.15, 0.35) * (1 - t), Envelope.Struck(0.006, 0.0005));
        }

        return buffer.ToClip("Confetti", SoundLevels.EffectPeakDb);
    }

    /// <summary>A soft pop: a burst of band-passed noise with a falling low thump under it.</summary>
    private static void Pop(SampleBuffer buffer, double start, NoiseSource noise, double gain)
    {
        buffer.AddNoise(start, noise, t => 1800 - 1200 * Math.Min(1, t / 0.06), true, 1.0, gain * 2.2, Envelope.Struck(0.03, 0.001));
        buffer.AddGlide(start, t => 160 - 90 * Math.Min(1, t / 0.08), gain * 0.5, Envelope.Struck(0.04, 0.002));
    }
}
