using Trelva.Engine.Backend;

namespace Trelva.Game.Shell.Sound;

/// <summary>
/// What a clip measures: its peak and overall level, its loudest tenth of a second (how loud it sounds next to
/// the others), its DC offset, and how far from silence its first and last samples are (a click if they are not).
/// Levels are in dBFS.
/// </summary>
public sealed record ClipLevel(string Name, double Seconds, double PeakDb, double RmsDb, double LoudestDb, double DcOffset, double StartSample, double EndSample)
{
    private const double WindowSeconds = 0.1;

    public static ClipLevel Of(AudioClipData clip)
    {
        float[] s = clip.Samples;
        double peak = 0, energy = 0, sum = 0;
        foreach (float v in s)
        {
            peak = Math.Max(peak, Math.Abs(v));
            energy += (double)v * v;
            sum += v;
        }

        int window = Math.Max(1, Math.Min(s.Length, (int)(WindowSeconds * clip.SampleRate)));
        double run = 0, loudest = 0;
        for (int i = 0; i < s.Length; i++)
        {
            run += (double)s[i] * s[i];
            if (i >= window)
            {
                run -= (double)s[i - window] * s[i - window];
            }

            if (i >= window - 1)
            {
                loudest = Math.Max(loudest, run);
            }
        }

        int n = Math.Max(1, s.Length);
        return new ClipLevel(
            clip.Name,
            clip.LengthSeconds,
            Db(peak),
            Db(Math.Sqrt(energy / n)),
            Db(Math.Sqrt(Math.Max(0, loudest) / window)),
            sum / n,
            s.Length > 0 ? Math.Abs(s[0]) : 0,
            s.Length > 0 ? Math.Abs(s[^1]) : 0);
    }

    private static double Db(double amplitude) => amplitude > 0 ? 20 * Math.Log10(amplitude) : double.NegativeInfinity;
}
