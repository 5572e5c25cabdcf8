/*
 * Declares the sound calls of a game session with empty bodies, so a caller can make them at any
 * time and in any order: they return at once, play nothing, keep no state and ignore the letter
 * counts passed in.
 */
namespace Trelva.Game.Shell.Sound;

/// <summary>The sounds of the game session.</summary>
public partial class ControlSound
{
    public void PlayLetterSelects(int count)
    {
    }

    public void PlayLetterDeselects(int count)
    {
    }

    public void PlayHintJiggle()
    {
    }

    public void PlaySoundRemove()
    {
    }

    public void PlaySoundShake()
    {
    }

    public void PlaySoundVibration()
    {
    }

    public void PlaySoundFound()
    {
    }

    public void PlaySoundWin()
    {
    }

    public void SetCurrentMusicWin()
    {
    }

    public void PlayConfetti()
    {
    }

    public void PlayTileDrop()
    {
    }

    public void PlayShuffleLetters()
    {
    }

    public void PlayAutoShuffle()
    {
    }

    public void PlayHintThunder()
    {
    }

    public void PlayBonusFull()
    {
    }
}
