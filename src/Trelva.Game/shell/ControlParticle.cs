using Trelva.Engine;
using Trelva.Engine.Particles;

namespace Trelva.Game.Shell;

/// <summary>The win confetti: five emitters started together and stopped and cleared together.</summary>
public partial class ControlParticle : Behaviour
{
    public ParticleEmitter? ParticleSystem0;
    public ParticleEmitter? ParticleSystem1;
    public ParticleEmitter? ParticleSystem2;
    public ParticleEmitter? ParticleSystem3;
    public ParticleEmitter? ParticleSystem4;

    public IEnumerable<ParticleEmitter> Systems()
    {
        foreach (ParticleEmitter? system in new[] { ParticleSystem0, ParticleSystem1, ParticleSystem2, ParticleSystem3, ParticleSystem4 })
        {
            if (system is not null)
            {
                yield return system;
            }
        }
    }

    public void Play()
    {
        foreach (ParticleEmitter system in Systems())
        {
            system.Play();
        }
    }

    public void Stop()
    {
        foreach (ParticleEmitter system in Systems())
        {
            system.Stop();
            system.Clear();
        }
    }
}
