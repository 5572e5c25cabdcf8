/*
 * Checks the generated sound effects: how many there are, their length, their level, their quiet
 * edges and the order of their pitches. The clips come from one shared bank, and the per-clip
 * tests look them up again by name. Levels and notes are measured from the samples with
 * SoundMeasures, and a second bank is built only to show that generation is repeatable.
 */
using Trelva.Engine.Backend;
using Trelva.Game.Shell.Sound;

namespace Trelva.Game.Tests.Assets;

public class SoundBankTests
{
    private static readonly SoundBank Bank = new();

    /// <summary>
    /// Passes names instead of clips, so each test case is listed under a readable name and fetches
    /// its clip through Effect.
    /// </summary>
    public static TheoryData<string> EffectNames()
    {
        var data = new TheoryData<string>();
        foreach (AudioClipData clip in Bank.Effects())
        {
            data.Add(clip.Name);
        }

        return data;
    }

    /// <summary>
    /// Single throws on a missing or repeated name, so the per-clip tests depend on names being
    /// unique.
    /// </summary>
    private static AudioClipData Effect(string name) => Bank.Effects().Single(c => c.Name == name);

    [Fact]
    public void Every_named_player_has_its_own_clip()
    {
        string[] names = Bank.Effects().Select(c => c.Name).ToArray();
        Assert.Equal(names.Length, names.Distinct().Count());
        // Twenty single clips plus the groups; letters count twice, for select and deselect. With
        // 6 drops and 5 coins that is 31 plus twice LetterPlayers.
        Assert.Equal(20 + SoundBank.TileDropClips + SoundBank.CollectCoinClips + 2 * SoundBank.LetterPlayers, names.Length);
        Assert.Equal(6, Bank.TileDrop.Count);
        Assert.Equal(5, Bank.CollectCoins.Count);
        Assert.Equal(Bank.LetterSelects.Count, Bank.LetterDeselects.Count);
    }

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void Effect_is_short_sound_with_finite_samples(string name)
    {
        AudioClipData clip = Effect(name);
        Assert.Equal(SoundLevels.EffectSampleRate, clip.SampleRate);
        Assert.InRange(clip.LengthSeconds, 0.05, 2.5);
        // Samples beyond 1 in size would clip on playback, and a NaN would slip through a plain
        // peak comparison.
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s) && Math.Abs(s) <= 1f));
    }

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void Effect_starts_and_ends_in_silence(string name)
    {
        float[] samples = Effect(name).Samples;
        // The number of samples in 10 ms, used below as a unit of time.
        int tenMs = SoundLevels.EffectSampleRate / 100;
        double peak = samples.Max(s => Math.Abs(s));
        Assert.True(Math.Abs(samples[0]) < 0.001f, $"first sample {samples[0]}");
        Assert.True(Math.Abs(samples[^1]) < 0.001f, $"last sample {samples[^1]}");
        // The clip's last moments hold only a tail that has rung down: the final fade never cuts a loud note off.
        int before = samples.Length - 5 * tenMs;
        // Measures the stretch from 50 to 30 ms before the end, relative to the clip's own peak so
        // that soft clips are judged alike. The limit of 0.1 is 20 dB below the peak.
        double level = SoundMeasures.Rms(samples.AsSpan(before, 2 * tenMs)) / peak;
        Assert.True(level < 0.1, $"20 ms before the end at {20 * Math.Log10(level):F1} dB of the peak");
    }

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void Effect_peaks_at_the_common_level_or_a_little_below(string name)
    {
        // The range runs from the soft letter level to the common effect level, with 0.05 dB to
        // spare at both ends for rounding.
        Assert.InRange(SoundMeasures.PeakDb(Effect(name).Samples), SoundLevels.LetterSoftPeakDb - 0.05, SoundLevels.EffectPeakDb + 0.05);
    }

    [Fact]
    public void Letter_notes_rise_with_the_selection_length()
    {
        // The strongest semitone in the first 0.15 s stands for the clip's pitch. Notes are whole
        // numbers and must rise strictly, so two neighbours within the same semitone would fail.
        int[] selects = Bank.LetterSelects.Select(c => SoundMeasures.StrongestNote(c.Samples, c.SampleRate, 0.15)).ToArray();
        int[] deselects = Bank.LetterDeselects.Select(c => SoundMeasures.StrongestNote(c.Samples, c.SampleRate, 0.15)).ToArray();
        for (int i = 1; i < selects.Length; i++)
        {
            Assert.True(selects[i] > selects[i - 1], $"select notes {string.Join(", ", selects)}");
            Assert.True(deselects[i] > deselects[i - 1], $"deselect notes {string.Join(", ", deselects)}");
        }
    }

    [Fact]
    public void Letter_deselects_are_softer_than_selects()
    {
        for (int i = 0; i < Bank.LetterSelects.Count; i++)
        {
            // Compares the average energy of whole clips, not their peaks, at the same selection
            // length.
            Assert.True(SoundMeasures.Rms(Bank.LetterDeselects[i].Samples) < SoundMeasures.Rms(Bank.LetterSelects[i].Samples));
        }
    }

    [Fact]
    public void Coin_clips_climb_in_pitch()
    {
        // Only the first 30 ms are measured, so the opening of each coin clip decides its note.
        int[] notes = Bank.CollectCoins.Select(c => SoundMeasures.StrongestNote(c.Samples, c.SampleRate, 0.03)).ToArray();
        for (int i = 1; i < notes.Length; i++)
        {
            Assert.True(notes[i] > notes[i - 1], $"coin notes {string.Join(", ", notes)}");
        }
    }

    [Fact]
    public void Clips_come_out_the_same_every_time()
    {
        // A new bank must match sample for sample, without tolerance, so any unseeded randomness
        // in these clips would show.
        var other = new SoundBank();
        Assert.Equal(Bank.Confetti.Samples, other.Confetti.Samples);
        Assert.Equal(Bank.LetterSelects[3].Samples, other.LetterSelects[3].Samples);
    }
}
