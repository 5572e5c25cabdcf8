/*
 * Measures the clips of one SoundBank, which the class fixture shares between the tests, so they
 * must only read it. ClipLevel supplies offset and loudness, SoundMoments the groups of clips that
 * overlap, and SoundMeasures the strongest note. The limits are relative where clips are compared
 * with each other, and absolute where samples could pass full scale.
 */
using Trelva.Engine.Backend;
using Trelva.Game.Shell.Sound;
using Trelva.Game.Tests.Assets;

namespace Trelva.Game.Tests.Sound;

/// <summary>The synthesised clips measured from their samples: no offset, levels that sit together and leave headroom when they overlap, a pentatonic scale, a loop that varies.</summary>
public sealed class ClipQualityTests : IClassFixture<SoundBankFixture>
{
    private readonly SoundBank bank;

    public ClipQualityTests(SoundBankFixture fixture) => bank = fixture.Bank;

    [Fact]
    public void NoEffectHasADcOffset()
    {
        Assert.All(bank.Effects().Select(ClipLevel.Of), l => Assert.True(Math.Abs(l.DcOffset) <= 0.005, $"{l.Name} sits {l.DcOffset:0.0000} off zero"));
    }

    [Fact]
    public void ClipsThatSoundTogetherStayUnderFullScaleWithTheMusicOnTop()
    {
        double music = ClipLevel.Of(bank.MusicMain).PeakDb;
        foreach ((string name, (AudioClipData Clip, double At)[] parts) in SoundMoments.Of(bank))
        {
            double peak = SoundMoments.MixPeakDb(parts);
            Assert.True(peak <= SoundMoments.MixPeakLimitDb, $"{name} mixes to {peak:0.0} dBFS");
            // Decibels cannot be added, so both peaks become amplitudes first. Adding them assumes
            // the worst case, both at the same instant: -6 dB and -12 dB give about 0.50 + 0.25 =
            // 0.75 of full scale.
            double withMusic = Math.Pow(10, peak / 20) + Math.Pow(10, music / 20);
            Assert.True(withMusic < 1, $"{name} with the music reaches {withMusic:0.00} of full scale");
        }
    }

    [Fact]
    public void TheEffectsSoundAboutEquallyLoudAndSoftRepliesSoftest()
    {
        var loudest = bank.Effects().Select(ClipLevel.Of).ToList();
        // For an even count this takes the upper of the two middle values: with 10 clips, index 5,
        // the sixth.
        double median = loudest.Select(l => l.LoudestDb).Order().ElementAt(loudest.Count / 2);

        // Within 7 dB of the median over their loudest tenth of a second: none drowns the others or goes unheard.
        Assert.All(loudest, l => Assert.True(Math.Abs(l.LoudestDb - median) <= 7, $"{l.Name}: {l.LoudestDb:0.0} dB against a median of {median:0.0} dB"));
        // The groups are found by name prefix, and Average throws on an empty one, so renaming the
        // clips breaks this test.
        double select = loudest.Where(l => l.Name.StartsWith("LetterSelect", StringComparison.Ordinal)).Average(l => l.LoudestDb);
        double deselect = loudest.Where(l => l.Name.StartsWith("LetterDeselect", StringComparison.Ordinal)).Average(l => l.LoudestDb);
        Assert.True(deselect < select - 2, $"a shrinking selection ({deselect:0.0} dB) answers more softly than a growing one ({select:0.0} dB)");
    }

    [Fact]
    public void TheLetterNotesClimbAMajorPentatonicScale()
    {
        int[] notes = bank.LetterSelects.Select(c => SoundMeasures.StrongestNote(c.Samples, c.SampleRate, 0.15)).ToArray();

        for (int i = 1; i < notes.Length; i++)
        {
            Assert.True(notes[i] - notes[i - 1] is 2 or 3, $"step {i} is {notes[i] - notes[i - 1]} semitones ({string.Join(", ", notes)})");
        }

        int[] pentatonic = [0, 2, 4, 7, 9];
        // The remainder keeps the sign in C#, so 12 is added and the remainder taken again: -3
        // becomes 9. Degrees count from the first note, which makes it the root.
        Assert.All(notes, n => Assert.Contains(((n - notes[0]) % 12 + 12) % 12, pentatonic));
    }

    [Fact]
    public void TheMusicsSecondPassIsNoRepeatOfTheFirstAndNoSectionJumpsOut()
    {
        AudioClipData music = bank.MusicMain;
        float[] s = music.Samples;
        Assert.True(Math.Abs(ClipLevel.Of(music).DcOffset) < 0.002);

        // Halves the loop; with an odd length the last sample is left out.
        int half = s.Length / 2;
        double cross = 0, a = 0, b = 0;
        for (int i = 0; i < half; i++)
        {
            cross += (double)s[i] * s[half + i];
            a += (double)s[i] * s[i];
            b += (double)s[half + i] * s[half + i];
        }

        // Dividing by both energies takes loudness out: 1 means the same shape, near 0 unrelated.
        // A silent half gives NaN, which fails the comparison below.
        double similarity = cross / Math.Sqrt(a * b);
        Assert.True(similarity < 0.5, $"the two passes correlate at {similarity:0.00}");

        // Every eight bars stay within 6 dB of the whole: no gap of silence, no section that jumps out.
        double whole = ClipLevel.Of(music).RmsDb;
        int section = s.Length / 8;
        for (int k = 0; k < 8; k++)
        {
            // The range excludes its end, so neighbouring sections share no sample. Up to seven
            // samples left over by the division go unmeasured.
            var part = new AudioClipData("section", music.SampleRate, s[(k * section)..((k + 1) * section)]);
            Assert.InRange(ClipLevel.Of(part).RmsDb, whole - 6, whole + 6);
        }
    }
}
