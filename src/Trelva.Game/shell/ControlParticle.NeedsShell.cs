/*
 * Declares the confetti's start and stop with bodies that do nothing.
 */
using Trelva.Engine;

namespace Trelva.Game.Shell;

/// <summary>The win confetti.</summary>
public partial class ControlParticle : Behaviour
{
    public void Play()
    {
    }

    public void Stop()
    {
    }
}
