namespace Trelva.Engine.Backend;

/// <summary>
/// A sound made by the game's own code: mono samples in -1..1, kept as floats, or for a long clip (the music) as the
/// 16-bit samples the sound device is given, in half the memory.
/// </summary>
public sealed class AudioClipData
{
    private readonly short[]? pcm16;
    private float[]? samples;

    public AudioClipData(string name, int sampleRate, float[] samples)
    {
        Name = name;
        SampleRate = sampleRate;
        this.samples = samples;
        SampleCount = samples.Length;
    }

    private AudioClipData(string name, int sampleRate, short[] pcm16)
    {
        Name = name;
        SampleRate = sampleRate;
        this.pcm16 = pcm16;
        SampleCount = pcm16.Length;
    }

    /// <summary>A clip kept as 16-bit samples, rounded as <see cref="ToPcm16"/> rounds them for the sound device.</summary>
    public static AudioClipData Compact(string name, int sampleRate, ReadOnlySpan<float> samples)
    {
        short[] pcm = new short[samples.Length];
        for (int i = 0; i < pcm.Length; i++)
        {
            pcm[i] = ToPcm16(samples[i]);
        }

        return new AudioClipData(name, sampleRate, pcm);
    }

    /// <summary>One sample as the sound device's 16-bit value.</summary>
    public static short ToPcm16(float sample) => (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue);

    public string Name { get; }
    public int SampleRate { get; }
    public int SampleCount { get; }

    /// <summary>The samples as floats; a 16-bit clip makes them on first use (for measuring it) and keeps them.</summary>
    public float[] Samples => samples ??= Expand(pcm16!);

    /// <summary>The 16-bit samples of a clip made by <see cref="Compact"/>; empty for a float clip.</summary>
    public ReadOnlySpan<short> Pcm16 => pcm16;

    public bool IsPcm16 => pcm16 is not null;

    public double LengthSeconds => SampleRate > 0 ? (double)SampleCount / SampleRate : 0;

    private static float[] Expand(short[] pcm)
    {
        float[] floats = new float[pcm.Length];
        for (int i = 0; i < pcm.Length; i++)
        {
            floats[i] = pcm[i] / (float)short.MaxValue;
        }

        return floats;
    }
}
