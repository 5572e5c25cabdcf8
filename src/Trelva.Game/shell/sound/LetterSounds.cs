using Trelva.Engine.Backend;

namespace Trelva.Game.Shell.Sound;

/// <summary>The letter notes: a marimba climbing a pentatonic scale as the selection grows, damped replies as it shrinks.</summary>
internal static class LetterSounds
{
    public const int Count = 8;

    // C major pentatonic from C5: each longer selection one step higher.
    private const int Root = 72;

    public static int Pitch(int index) => Notes.Pentatonic(Root, index);

    public static AudioClipData Select(int index)
    {
        var buffer = new SampleBuffer(SoundLevels.EffectSampleRate, 1.0);
        Instruments.Marimba(buffer, 0, Pitch(index), 1.0, 0.6);
        Instruments.Glass(buffer, 0.004, Pitch(index) + 12, 0.08, 0.4);
        return buffer.ToClip($"LetterSelect{index}", SoundLevels.LetterPeakDb);
    }

    public static AudioClipData Deselect(int index)
    {
        var buffer = new SampleBuffer(SoundLevels.EffectSampleRate, 0.6);
        Instruments.MutedMarimba(buffer, 0, Pitch(index), 1.0);
        return buffer.ToClip($"LetterDeselect{index}", SoundLevels.LetterSoftPeakDb);
    }
}
