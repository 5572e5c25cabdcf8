using Trelva.Engine;
using Trelva.Engine.Particles;

namespace Trelva.Game.Shell;

/// <summary>Gives its particle systems seeds of their own, so that copies of one effect do not move in step.</summary>
public partial class RandomSeed : Behaviour
{
    public ParticleEmitter[] particleSystems = Array.Empty<ParticleEmitter>();
    public Random? random;

    protected override void Awake()
    {
        random = new Random(unchecked((int)DateTime.Now.Ticks));
        foreach (ParticleEmitter system in particleSystems)
        {
            system.SetSeed(random.Next(0, int.MaxValue));
        }
    }
}
