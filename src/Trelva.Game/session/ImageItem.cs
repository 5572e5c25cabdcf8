using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Animation;
using Trelva.Engine.Particles;
using Trelva.Engine.UI;

namespace Trelva.Game.Session;

/// <summary>
/// The sparkle at a letter revealed by a boost: its "ImageItem" clip pops a glowing star in, turns it and fades it,
/// and starts the sparks: one quick burst, then four softer ones a moment later. Gone after 5 s.
/// </summary>
public partial class ImageItem : Behaviour
{
    public const string Clip = "ImageItem";

    /// <summary>When the clip starts the sparks: as the star reaches full size.</summary>
    public const float SparksAt = 0.12f;

    public Image? image;
    public AnimationPlayer? imageAnimation;

    /// <summary>The first, quick burst.</summary>
    public ParticleEmitter? particles;

    /// <summary>The four bursts that follow it.</summary>
    public List<ParticleEmitter> particleSystems = new();

    /// <summary>The size the clip's scale keys are relative to: the letter's width over the item's design width.</summary>
    private float baseScale = 1;

    protected override void Awake()
    {
        image ??= Node.GetComponent<Image>();
        particles ??= Node.GetComponentInChildren<ParticleEmitter>(includeInactive: true);
        imageAnimation ??= GetComponent<AnimationPlayer>() ?? Node.AddComponent<AnimationPlayer>();
        if (!imageAnimation.Has(Clip))
        {
            imageAnimation.Add(BuildClip());
        }
    }

    public void Play(float scale)
    {
        baseScale = scale;
        Node.LocalScale = new Vector3(scale, scale, 1);
        imageAnimation?.Stop();
        imageAnimation?.Play(Clip);
        Invoke(DestroyItem, 5f);
    }

    public void PlayParticleSystem()
    {
        particles?.Play();
        Invoke(StopParticleSystemNow, 0.1f);
        Invoke(PlayParticles, 0.2f);
    }

    public void StopParticleSystemNow() => particles?.Stop();

    public void PlayParticles()
    {
        foreach (ParticleEmitter system in particleSystems)
        {
            system.Play();
        }
    }

    public void DestroyItem() => Node.Destroy();

    // Pops in past full size and settles (an out-back feel from the keys), turns a quarter, fades after its peak.
    private AnimationClip BuildClip()
    {
        var clip = new AnimationClip(Clip, 0.9f);
        clip.Track((n, v) => n.LocalScale = new Vector3(baseScale * v, baseScale * v, 1))
            .Eased().Key(0, 0.3f).Key(0.14f, 1.3f).Key(0.24f, 1.15f).Key(0.35f, 1.2f).Key(0.9f, 1.1f);
        clip.Rotation().Eased().Key(0, 0).Key(0.8f, 90).Key(0.9f, 90);
        clip.Track((_, v) =>
            {
                if (image is not null)
                {
                    image.Color = image.Color.WithAlpha(v);
                }
            })
            .Eased().Key(0, 1).Key(0.3f, 1).Key(0.9f, 0);
        clip.Event(SparksAt, PlayParticleSystem);
        return clip;
    }
}
