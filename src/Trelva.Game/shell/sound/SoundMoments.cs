using Trelva.Engine.Backend;

namespace Trelva.Game.Shell.Sound;

/// <summary>
/// Moments when the game's clips sound together, timed as play brings them, and the peak of their mix: what the
/// levels are set against, so that the busiest moment with the music under it still stays below full scale.
/// </summary>
public static class SoundMoments
{
    /// <summary>The most the mix of one moment may reach: the music's peak on top of it then still fits.</summary>
    public const double MixPeakLimitDb = -2.0;

    public static IEnumerable<(string Name, (AudioClipData Clip, double At)[] Parts)> Of(SoundBank bank)
    {
        // A five-letter drag (a note every 0.08 s) released on a level word, on a new bonus word, on a wrong word.
        (AudioClipData, double)[] drag = Enumerable.Range(0, 5).Select(i => (bank.LetterSelects[i], i * 0.08)).ToArray();
        yield return ("five letters, then a found word", [.. drag, (bank.SoundRemove, 0.45)]);
        yield return ("five letters, then a bonus word", [.. drag, (bank.SoundFound, 0.45), (bank.BonusProgress, 0.65)]);
        yield return ("five letters, then a wrong word", [.. drag, (bank.SoundVibration, 0.45)]);
        yield return ("a full bonus counter", [(bank.SoundFound, 0), (bank.BonusProgress, 0.2), (bank.BonusFull, 1.0), (bank.BonusBurst, 2.0)]);
        yield return ("the win", [(bank.SoundRemove, 0), (bank.SoundWin, 0.05), (bank.Confetti, 2.0), (bank.WinProgressBar, 2.5)]);
        yield return ("coins landing", bank.CollectCoins.Select((c, i) => (c, i * 0.1)).ToArray());
    }

    /// <summary>The peak of the clips mixed at their offsets, in dBFS.</summary>
    public static double MixPeakDb((AudioClipData Clip, double At)[] parts)
    {
        int rate = parts[0].Clip.SampleRate;
        int length = parts.Max(p => (int)(p.At * rate) + p.Clip.Samples.Length);
        double[] mix = new double[length];
        foreach ((AudioClipData clip, double at) in parts)
        {
            int start = (int)(at * rate);
            for (int i = 0; i < clip.Samples.Length; i++)
            {
                mix[start + i] += clip.Samples[i];
            }
        }

        double peak = mix.Max(Math.Abs);
        return peak > 0 ? 20 * Math.Log10(peak) : double.NegativeInfinity;
    }
}
