using Trelva.Engine;
using Trelva.Engine.Backend;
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

    /// <summary>Where the chapter's colours come from; the confetti takes them each time it starts.</summary>
    public ControlMain? controlMain;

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
        ColorF[] colors = Colors();
        foreach (ParticleEmitter system in Systems())
        {
            if (colors.Length > 0)
            {
                system.Colors.Clear();
                foreach (ColorF color in colors)
                {
                    system.Colors.Add(color);
                }
            }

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

    /// <summary>The four colours of the chapter's scheme, with white and gold for sparkle.</summary>
    public ColorF[] Colors() => controlMain is null
        ? Array.Empty<ColorF>()
        :
        [
            controlMain.blockNormalColorByLevel(), controlMain.blockSelectColorByLevel(), controlMain.blockHintColorByLevel(),
            controlMain.uiColorByLevel(), ColorF.White, ColorF.FromRgb(0xFFC832),
        ];
}
