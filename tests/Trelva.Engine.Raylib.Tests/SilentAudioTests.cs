/*
 * Tests RaylibAudio without a device against a clock that the tests set by hand. NewAudio hands it
 * a function that reads now, so assigning now moves time, and Update is called afterwards to let
 * voices end.
 */
using Trelva.Engine.Backend;
using Trelva.Engine.Raylib.Audio;

namespace Trelva.Engine.Raylib.Tests;

/// <summary>Voices without a sound device are timed by their clip's length and pitch.</summary>
public sealed class SilentAudioTests
{
    private double now;

    private RaylibAudio NewAudio() => new(openDevice: false, () => now);

    /// <summary>
    /// At 1000 samples per second each sample is one millisecond; 0 seconds gives an empty clip.
    /// </summary>
    private static AudioClipData Clip(double seconds) => new("tone", 1000, new float[(int)(seconds * 1000)]);

    /// <summary>
    /// A 1 s clip at pitch 2 lasts 0.5 s, so it plays at 0.49 and not at 0.51; the end itself, 1.0,
    /// counts as over. A loop outlives its length, but an empty clip does not play even then.
    /// </summary>
    [Theory]
    [InlineData(1.0, 1.0, false, 0.99, true)]
    [InlineData(1.0, 1.0, false, 1.0, false)]
    [InlineData(1.0, 2.0, false, 0.49, true)]
    [InlineData(1.0, 2.0, false, 0.51, false)]
    [InlineData(1.0, 0.5, false, 1.9, true)]
    [InlineData(1.0, 1.0, true, 50, true)]
    [InlineData(0.0, 1.0, false, 0, false)]
    [InlineData(0.0, 1.0, true, 0, false)]
    public void AVoicePlaysForItsClipLengthOverPitch(double length, float pitch, bool loop, double later, bool playing)
    {
        using RaylibAudio audio = NewAudio();
        now = 10;
        int voice = audio.Play(Clip(length), 1, pitch, loop);
        now = 10 + later;
        audio.Update();
        Assert.False(audio.HasDevice);
        Assert.Equal(playing, audio.IsPlaying(voice));
    }

    [Fact]
    public void StoppedAndFinishedVoicesAreFreedAndUnknownHandlesAreHarmless()
    {
        using RaylibAudio audio = NewAudio();
        int looping = audio.Play(Clip(0.5), 1, 1, loop: true);
        int shortOne = audio.Play(Clip(0.1), 1, 1, loop: false);
        int other = audio.Play(Clip(0.5), 1, 1, loop: false);
        audio.Stop(other);
        audio.SetVolume(other, 0.5f);
        audio.Stop(12345);

        // One second is past the 0.1 s clip and two rounds of the 0.5 s loop, so only the loop may
        // remain.
        now = 1;
        audio.Update();

        Assert.True(audio.IsPlaying(looping));
        Assert.False(audio.IsPlaying(shortOne));
        Assert.False(audio.IsPlaying(other));
        Assert.Equal(1, audio.VoiceCount);
        Assert.NotEqual(looping, shortOne);
    }
}
