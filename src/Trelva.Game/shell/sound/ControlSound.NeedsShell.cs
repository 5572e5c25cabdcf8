/*
 * Declares the main controller's sound and music calls with empty bodies, so calling them plays
 * nothing and changes no state.
 */
using Trelva.Engine;

namespace Trelva.Game.Shell.Sound;

/// <summary>What the main controller plays.</summary>
public partial class ControlSound : Behaviour
{
    public void PlaySoundStart()
    {
    }

    public void PlaySoundIn()
    {
    }

    public void PlaySoundOut()
    {
    }

    public void PlayClick()
    {
    }

    public void PlayHint()
    {
    }

    public void SetCurrentMusicMain()
    {
    }
}
