using Trelva.Engine.Backend;

namespace Trelva.Game.Shell.Sound;

/// <summary>What the board answers with: found and wrong words, shakes, shuffles, boosts and tiles landing.</summary>
internal static class BoardSounds
{
    private static int Rate => SoundLevels.EffectSampleRate;

    /// <summary>A found word: a warm major-ninth chord, strummed upward, with a glint on top.</summary>
    public static AudioClipData Remove()
    {
        var buffer = new SampleBuffer(Rate, 2.2);
        int[] chord = [60, 67, 71, 74, 76];
        for (int i = 0; i < chord.Length; i++)
        {
            Instruments.ElectricPiano(buffer, i * 0.028, chord[i], 0.5, 0.9);
        }

        Instruments.Glass(buffer, 0.14, 88, 0.12, 0.8);
        Instruments.Glass(buffer, 0.2, 91, 0.08, 0.7);
        return buffer.ToClip("SoundRemove", SoundLevels.EffectPeakDb);
    }

    /// <summary>A wrong word: two gentle low buzzes, rounded off so they never rasp.</summary>
    public static AudioClipData Vibration()
    {
        var buffer = new SampleBuffer(Rate, 0.5);
        for (int pulse = 0; pulse < 2; pulse++)
        {
            double start = pulse * 0.16;
            var envelope = Envelope.Held(0.015, 0.09, 0.08);
            double[] levels = [1.0, 0.5, 0.3, 0.16, 0.08];
            for (int n = 0; n < levels.Length; n++)
            {
                buffer.AddPartial(start, 146.8 * (n + 1), levels[n], envelope);
                buffer.AddPartial(start, 146.8 * (n + 1) + 26, levels[n] * 0.6, envelope);
            }
        }

        return buffer.ToClip("SoundVibration", SoundLevels.EffectPeakDb);
    }

    /// <summary>A bonus word found again: a soft wobbling "bwoop".</summary>
    public static AudioClipData Shake()
    {
        var buffer = new SampleBuffer(Rate, 0.4);
        var envelope = new Envelope(0.01, 0.2, 0.3, 0.08);
        buffer.AddGlide(0, t => 392 * (1 + 0.035 * Math.Sin(2 * Math.PI * 9 * t)) * (1 - 0.12 * t), 1.0, envelope);
        buffer.AddGlide(0, t => 784 * (1 + 0.035 * Math.Sin(2 * Math.PI * 9 * t)) * (1 - 0.12 * t), 0.15, envelope);
        return buffer.ToClip("SoundShake", SoundLevels.EffectPeakDb);
    }

    /// <summary>The shuffle boost: a quick patter of wooden taps over a soft whoosh.</summary>
    public static AudioClipData ShuffleLetters()
    {
        var buffer = new SampleBuffer(Rate, 0.9);
        var noise = new NoiseSource(11);
        buffer.AddNoise(0, noise, t => 500 + 2500 * Math.Sin(Math.PI * Math.Min(1, t / 0.5)), true, 1.2, 0.5, Envelope.Held(0.2, 0.3, 0.2));
        int[] steps = [7, 4, 8, 5, 9, 6, 10, 7];
        for (int i = 0; i < steps.Length; i++)
        {
            Instruments.Wood(buffer, 0.03 + i * 0.055 + noise.Range(0, 0.012), Notes.Pentatonic(60, steps[i]), 0.55);
        }

        return buffer.ToClip("ShuffleLetters", SoundLevels.EffectPeakDb);
    }

    /// <summary>The board laid out anew by itself: a swirl that rises and falls with a descending glass run.</summary>
    public static AudioClipData AutoShuffle()
    {
        var buffer = new SampleBuffer(Rate, 1.4);
        var noise = new NoiseSource(12);
        buffer.AddNoise(0, noise, t => 400 + 2200 * Math.Sin(Math.PI * Math.Min(1, t / 0.75)), true, 1.5, 0.6, Envelope.Held(0.3, 0.45, 0.3));
        for (int i = 0; i < 6; i++)
        {
            Instruments.Glass(buffer, 0.1 + i * 0.085, Notes.Pentatonic(79, 5 - i), 0.22, 0.5);
        }

        return buffer.ToClip("AutoShuffle", SoundLevels.EffectPeakDb);
    }

    /// <summary>The complete-word hint: a soft low boom with a shimmer of glass falling through it.</summary>
    public static AudioClipData HintThunder()
    {
        var buffer = new SampleBuffer(Rate, 1.6);
        var noise = new NoiseSource(13);
        buffer.AddGlide(0, t => 80 - 30 * Math.Min(1, t / 0.6), 0.9, new Envelope(0.01, 0.35, 0.9, 0.3));
        buffer.AddNoise(0, noise, t => 350 - 200 * Math.Min(1, t), false, 0.8, 1.2, new Envelope(0.02, 0.3, 0.9, 0.3));
        for (int i = 0; i < 7; i++)
        {
            Instruments.Glass(buffer, 0.05 + i * 0.06, Notes.Pentatonic(84, 6 - i), 0.18, 0.6);
        }

        return buffer.ToClip("HintThunder", SoundLevels.EffectPeakDb);
    }

    /// <summary>The magnifier: a bright two-note "bling" with a sparkle after.</summary>
    public static AudioClipData Hint()
    {
        var buffer = new SampleBuffer(Rate, 1.4);
        Instruments.Glass(buffer, 0, 88, 0.6);
        Instruments.Glass(buffer, 0.09, 95, 0.5);
        Instruments.Glass(buffer, 0.2, 100, 0.15, 0.5);
        return buffer.ToClip("Hint", SoundLevels.EffectPeakDb);
    }

    /// <summary>After a long pause: two gentle wobbly taps, a nudge toward the magnifier.</summary>
    public static AudioClipData HintJiggle()
    {
        var buffer = new SampleBuffer(Rate, 0.8);
        Instruments.Marimba(buffer, 0, 69, 0.8, 0.6);
        Instruments.Marimba(buffer, 0.14, 72, 0.7, 0.6);
        return buffer.ToClip("HintJiggle", SoundLevels.EffectPeakDb);
    }

    /// <summary>
    /// Tile landings, played one after another as a level's tiles drop in: short wooden knocks falling
    /// down the scale, each clip about a tenth of a second long.
    /// </summary>
    public static AudioClipData TileDrop(int index)
    {
        var buffer = new SampleBuffer(Rate, 0.11);
        var noise = new NoiseSource((uint)(100 + index));
        Instruments.Wood(buffer, 0, Notes.Pentatonic(67, 5 - index), 1.0 - 0.06 * index);
        buffer.AddNoise(0, noise, _ => 2500, false, 0.7, 0.4, Envelope.Struck(0.006, 0.0008));
        return buffer.ToClip($"TileDrop{index}", SoundLevels.EffectPeakDb, 0.001, 0.03, keepLength: true);
    }
}
