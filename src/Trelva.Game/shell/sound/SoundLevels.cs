namespace Trelva.Game.Shell.Sound;

/// <summary>Where the clips' peaks sit, in dBFS: effects together, soft replies lower, music well under both.</summary>
public static class SoundLevels
{
    public const double EffectPeakDb = -3.0;
    public const double SoftPeakDb = -7.0;
    public const double MusicPeakDb = -9.0;

    /// <summary>Letter notes sound with every step of every drag: they sit under the found-word and bonus sounds.</summary>
    public const double LetterPeakDb = -6.0;
    public const double LetterSoftPeakDb = -9.0;

    /// <summary>Held effects (glides, buzzes) would sound louder than struck ones at the same peak: their overall level is capped.</summary>
    public const double EffectRmsLimitDb = -14.0;

    public const int EffectSampleRate = 44100;
    public const int MusicSampleRate = 22050;
}
