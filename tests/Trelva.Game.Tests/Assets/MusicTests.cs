/*
 * Checks the generated background music for length, loudness, a smooth loop and the absence of
 * long gaps. The clip is prepared once through the shared bank, and every test reads those same
 * samples.
 */
using Trelva.Engine.Backend;
using Trelva.Game.Shell.Sound;

namespace Trelva.Game.Tests.Assets;

public class MusicTests
{
    private static readonly SoundBank Bank = new();
    /// <summary>
    /// Blocks until the music is ready; later reads reuse the result.
    /// </summary>
    private static readonly Lazy<AudioClipData> Music = new(() => Bank.PrepareMusicAsync().GetAwaiter().GetResult());

    [Fact]
    public void Music_is_a_loop_of_three_to_four_minutes_so_that_ten_minutes_hear_it_under_three_times()
    {
        AudioClipData music = Music.Value;
        Assert.Equal(SoundLevels.MusicSampleRate, music.SampleRate);
        Assert.InRange(music.LengthSeconds, 180, 240);
        // Preparing the music must also publish the same clip on the bank.
        Assert.Same(music, Bank.MusicMain);
    }

    [Fact]
    public void Music_sits_below_the_effects()
    {
        double peak = SoundMeasures.PeakDb(Music.Value.Samples);
        Assert.InRange(peak, SoundLevels.MusicPeakDb - 0.05, SoundLevels.MusicPeakDb + 0.05);
        Assert.True(peak < SoundLevels.EffectPeakDb - 3);
    }

    [Fact]
    public void Loop_end_runs_into_its_start_without_a_jump()
    {
        float[] s = Music.Value.Samples;
        int n = s.Length;
        // Wraps in both directions, so At(-1) is the last sample, as it is when the loop plays.
        float At(int i) => s[((i % n) + n) % n];
        // A smooth signal is predicted well from its last two samples; a seam (a click) is not.
        double Error(int i) => Math.Abs(At(i) - (2 * At(i - 1) - At(i - 2)));
        // A window of 20 ms on each side of the join gives the signal's usual prediction error
        // there.
        int window = Music.Value.SampleRate / 50;
        double local = 0;
        for (int i = -window; i < window; i++)
        {
            local += Error(i) * Error(i);
        }

        local = Math.Sqrt(local / (2 * window));
        // Only the predictions for samples 0 and 1 mix samples from both sides of the join, so a
        // click would show in these two.
        Assert.True(Error(0) <= 3 * local && Error(1) <= 3 * local, $"join errors {Error(0):E2}, {Error(1):E2} against {local:E2} around the join");
    }

    [Fact]
    public void Music_is_not_silent_for_long_anywhere()
    {
        float[] s = Music.Value.Samples;
        int second = Music.Value.SampleRate;
        // Steps through whole seconds; a shorter remainder at the end is not measured.
        for (int start = 0; start + second <= s.Length; start += second)
        {
            Assert.True(SoundMeasures.Rms(s.AsSpan(start, second)) > 0.005, $"near silence at {start / second} s");
        }
    }
}
