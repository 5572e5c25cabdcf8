namespace Trelva.Game.Shell.Sound;

/// <summary>
/// Where the clips' peaks sit, in dBFS: effects together, soft replies lower, music well under both. Clips overlap
/// in play (a drag's notes ring on under the found-word sound), so single peaks stay well below full scale: the
/// busiest moment's mix stays under <see cref="SoundMoments.MixPeakLimitDb"/>.
/// </summary>
public static class SoundLevels
{
    public const double EffectPeakDb = -7.0;
    public const double SoftPeakDb = -11.0;
    public const double MusicPeakDb = -13.0;

    /// <summary>Letter notes sound with every step of every drag: they sit under the found-word and bonus sounds.</summary>
    public const double LetterPeakDb = -10.0;
    public const double LetterSoftPeakDb = -13.0;

    /// <summary>Held effects (glides, buzzes) would sound louder than struck ones at the same peak: their overall level is capped.</summary>
    public const double EffectRmsLimitDb = -18.0;

    public const int EffectSampleRate = 44100;
    public const int MusicSampleRate = 22050;
}
