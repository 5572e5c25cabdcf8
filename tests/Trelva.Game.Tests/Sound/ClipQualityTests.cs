using Trelva.Engine.Backend;
using Trelva.Game.Shell.Sound;

namespace Trelva.Game.Tests.Sound;

/// <summary>The synthesised clips measured from their samples: no clicks, no offset, levels that sit together, a scale in tune, a loop that varies.</summary>
public sealed class ClipQualityTests : IClassFixture<SoundBankFixture>
{
    private readonly SoundBank bank;

    public ClipQualityTests(SoundBankFixture fixture) => bank = fixture.Bank;

    [Fact]
    public void EveryEffectStartsAndEndsInSilenceWithoutOffsetAndPeaksWhereItsLevelSays()
    {
        var faults = new List<string>();
        foreach (AudioClipData clip in bank.Effects())
        {
            ClipLevel level = ClipLevel.Of(clip);
            if (level.StartSample > 1e-3 || level.EndSample > 1e-3)
            {
                faults.Add($"{clip.Name} clicks: first {level.StartSample:0.0000}, last {level.EndSample:0.0000}");
            }

            if (Math.Abs(level.DcOffset) > 0.005)
            {
                faults.Add($"{clip.Name} has a DC offset of {level.DcOffset:0.0000}");
            }

            if (level.PeakDb > SoundLevels.EffectPeakDb + 0.1 || level.PeakDb < SoundLevels.LetterSoftPeakDb - 4)
            {
                faults.Add($"{clip.Name} peaks at {level.PeakDb:0.0} dBFS");
            }
        }

        Assert.Empty(faults);
    }

    [Fact]
    public void TheEffectsSoundAboutEquallyLoudAndSoftRepliesSoftest()
    {
        var loudest = bank.Effects().Select(ClipLevel.Of).ToList();
        double median = loudest.Select(l => l.LoudestDb).Order().ElementAt(loudest.Count / 2);

        // Within 7 dB of the median over their loudest tenth of a second: none drowns the others or goes unheard.
        Assert.All(loudest, l => Assert.True(Math.Abs(l.LoudestDb - median) <= 7, $"{l.Name}: {l.LoudestDb:0.0} dB against a median of {median:0.0} dB"));
        double select = loudest.Where(l => l.Name.StartsWith("LetterSelect", StringComparison.Ordinal)).Average(l => l.LoudestDb);
        double deselect = loudest.Where(l => l.Name.StartsWith("LetterDeselect", StringComparison.Ordinal)).Average(l => l.LoudestDb);
        Assert.True(deselect < select - 2, $"a shrinking selection ({deselect:0.0} dB) answers more softly than a growing one ({select:0.0} dB)");
    }

    [Fact]
    public void TheLetterNotesClimbAMajorPentatonicScaleInTune()
    {
        double[] midi = bank.LetterSelects.Select(c => 69 + 12 * Math.Log2(Fundamental(c) / 440)).ToArray();

        for (int i = 0; i < midi.Length; i++)
        {
            Assert.True(Math.Abs(midi[i] - Math.Round(midi[i])) < 0.2, $"note {i} is {midi[i]:0.00}, out of tune");
        }

        int[] notes = midi.Select(m => (int)Math.Round(m)).ToArray();
        for (int i = 1; i < notes.Length; i++)
        {
            Assert.True(notes[i] - notes[i - 1] is 2 or 3, $"step {i} is {notes[i] - notes[i - 1]} semitones");
        }

        int[] pentatonic = [0, 2, 4, 7, 9];
        Assert.All(notes, n => Assert.Contains(((n - notes[0]) % 12 + 12) % 12, pentatonic));
    }

    [Fact]
    public void TheMusicsSecondPassIsNoRepeatOfTheFirstAndNoSectionJumpsOut()
    {
        AudioClipData music = bank.MusicMain;
        float[] s = music.Samples;
        Assert.True(Math.Abs(ClipLevel.Of(music).DcOffset) < 0.002);

        int half = s.Length / 2;
        double cross = 0, a = 0, b = 0;
        for (int i = 0; i < half; i++)
        {
            cross += (double)s[i] * s[half + i];
            a += (double)s[i] * s[i];
            b += (double)s[half + i] * s[half + i];
        }

        double similarity = cross / Math.Sqrt(a * b);
        Assert.True(similarity < 0.5, $"the two passes correlate at {similarity:0.00}");

        // Every eight bars stay within 6 dB of the whole: no gap of silence, no section that jumps out.
        double whole = ClipLevel.Of(music).RmsDb;
        int section = s.Length / 8;
        for (int k = 0; k < 8; k++)
        {
            var part = new AudioClipData("section", music.SampleRate, s[(k * section)..((k + 1) * section)]);
            Assert.InRange(ClipLevel.Of(part).RmsDb, whole - 6, whole + 6);
        }
    }

    /// <summary>The fundamental of a struck note from the autocorrelation of its first tenth of a second after the strike.</summary>
    private static double Fundamental(AudioClipData clip)
    {
        float[] s = clip.Samples;
        int from = clip.SampleRate / 100, length = clip.SampleRate / 10;
        int minLag = clip.SampleRate / 2000, maxLag = clip.SampleRate / 150;
        double[] r = new double[maxLag + 2];
        for (int lag = minLag - 1; lag <= maxLag + 1; lag++)
        {
            double sum = 0;
            for (int i = from; i < from + length; i++)
            {
                sum += (double)s[i] * s[i + lag];
            }

            r[lag] = sum;
        }

        // The first strong peak: higher lags (sub-octaves) score the same on a periodic signal.
        double best = r.Skip(minLag).Take(maxLag - minLag + 1).Max();
        int at = minLag;
        for (int lag = minLag; lag <= maxLag; lag++)
        {
            if (r[lag] >= 0.9 * best && r[lag] >= r[lag - 1] && r[lag] >= r[lag + 1])
            {
                at = lag;
                break;
            }
        }

        double shift = 0.5 * (r[at - 1] - r[at + 1]) / (r[at - 1] - 2 * r[at] + r[at + 1]);
        return clip.SampleRate / (at + shift);
    }
}
