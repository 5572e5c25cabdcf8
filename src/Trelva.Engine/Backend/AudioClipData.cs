namespace Trelva.Engine.Backend;

/// <summary>A sound made by the game's own code: mono float samples in -1..1.</summary>
public sealed class AudioClipData
{
    public AudioClipData(string name, int sampleRate, float[] samples)
    {
        Name = name;
        SampleRate = sampleRate;
        Samples = samples;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public float[] Samples { get; }
    public double LengthSeconds => SampleRate > 0 ? (double)Samples.Length / SampleRate : 0;
}
