namespace Trelva.Game.Tests.Assets;

/// <summary>Simple measures of a clip for the sound tests.</summary>
internal static class SoundMeasures
{
    public static double PeakDb(float[] samples) => 20 * Math.Log10(samples.Max(s => Math.Abs(s)));

    public static double Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float s in samples)
        {
            sum += s * s;
        }

        return Math.Sqrt(sum / Math.Max(1, samples.Length));
    }

    /// <summary>
    /// The strongest pitch (MIDI note, 36 to 108) in the first <paramref name="seconds"/> of the clip,
    /// by the energy at each semitone (Goertzel).
    /// </summary>
    public static int StrongestNote(float[] samples, int sampleRate, double seconds)
    {
        int count = Math.Min(samples.Length, (int)(seconds * sampleRate));
        int best = -1;
        double bestPower = -1;
        for (int note = 36; note <= 108; note++)
        {
            double w = 2 * Math.PI * 440 * Math.Pow(2, (note - 69) / 12.0) / sampleRate;
            double k = 2 * Math.Cos(w), s1 = 0, s2 = 0;
            for (int i = 0; i < count; i++)
            {
                double window = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / count);
                double s0 = samples[i] * window + k * s1 - s2;
                s2 = s1;
                s1 = s0;
            }

            double power = s1 * s1 + s2 * s2 - k * s1 * s2;
            if (power > bestPower)
            {
                bestPower = power;
                best = note;
            }
        }

        return best;
    }
}
