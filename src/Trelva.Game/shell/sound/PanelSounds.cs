using Trelva.Engine.Backend;

namespace Trelva.Game.Shell.Sound;

/// <summary>Sounds of the screens around the board: panels sliding, buttons, the title card and the progress bar.</summary>
internal static class PanelSounds
{
    private static int Rate => SoundLevels.EffectSampleRate;

    /// <summary>A panel slides in: a short airy whoosh rising in pitch, ending on a light tick.</summary>
    public static AudioClipData In()
    {
        var buffer = new SampleBuffer(Rate, 0.7);
        buffer.AddNoise(0, new NoiseSource(31), t => 350 * Math.Pow(8, Math.Min(1, t / 0.3)), true, 1.3, 1.0, Envelope.Held(0.16, 0.2, 0.12));
        Instruments.Glass(buffer, 0.26, 93, 0.05, 0.3);
        return buffer.ToClip("SoundIn", SoundLevels.EffectPeakDb);
    }

    /// <summary>A panel slides out: the whoosh falling.</summary>
    public static AudioClipData Out()
    {
        var buffer = new SampleBuffer(Rate, 0.36);
        buffer.AddNoise(0, new NoiseSource(32), t => 2800 * Math.Pow(1 / 7.0, Math.Min(1, t / 0.3)), true, 1.3, 1.0, Envelope.Held(0.06, 0.18, 0.14));
        return buffer.ToClip("SoundOut", SoundLevels.EffectPeakDb);
    }

    /// <summary>A button press: a soft, short tick.</summary>
    public static AudioClipData Click()
    {
        var buffer = new SampleBuffer(Rate, 0.12);
        buffer.AddPartial(0, 1750, 1.0, Envelope.Struck(0.012, 0.0008));
        buffer.AddPartial(0, 880, 0.5, Envelope.Struck(0.018, 0.0008));
        buffer.AddNoise(0, new NoiseSource(33), _ => 3000, false, 0.7, 0.3, Envelope.Struck(0.004, 0.0005));
        return buffer.ToClip("Click", SoundLevels.EffectPeakDb, 0.0005, 0.01);
    }

    /// <summary>A level's title card: an upward harp-like run ending on a gentle bell.</summary>
    public static AudioClipData Start()
    {
        var buffer = new SampleBuffer(Rate, 2.0);
        for (int i = 0; i < 6; i++)
        {
            Instruments.Pluck(buffer, i * 0.055, Notes.Pentatonic(67, i), 0.4);
        }

        Instruments.Glass(buffer, 0.33, 84, 0.35, 1.0);
        Instruments.ElectricPiano(buffer, 0.33, 72, 0.25);
        return buffer.ToClip("SoundStart", SoundLevels.EffectPeakDb);
    }

    /// <summary>The level-complete bar fills: a soft tone gliding up an octave and a half, with a shimmer.</summary>
    public static AudioClipData WinProgressBar()
    {
        var buffer = new SampleBuffer(Rate, 1.4);
        var envelope = Envelope.Held(0.08, 0.8, 0.2);
        Func<double, double> rise = t => 392 * Math.Pow(2, 1.5 * Math.Min(1, t / 0.9));
        buffer.AddGlide(0, rise, 0.8, envelope);
        buffer.AddGlide(0, t => rise(t) * 2, 0.18, envelope);
        buffer.AddGlide(0, t => rise(t) * 3.01, 0.06, envelope);
        Instruments.Glass(buffer, 0.82, 91, 0.25, 0.5);
        return buffer.ToClip("WinProgressBar", SoundLevels.EffectPeakDb);
    }

    /// <summary>The Next button counting up: a short bright blip.</summary>
    public static AudioClipData LevelIncrement()
    {
        var buffer = new SampleBuffer(Rate, 0.4);
        Instruments.Glass(buffer, 0, 96, 0.6, 0.15);
        buffer.AddPartial(0, Notes.Hz(84), 0.3, Envelope.Struck(0.03, 0.001));
        return buffer.ToClip("LevelIncrement", SoundLevels.EffectPeakDb);
    }
}
