/*
 * Runs a one-shot effect that cleans up after itself. Play starts the scale, fade and turn tweens
 * and the particles together, then relies on timed calls to stop the emitter after 0.1 s and
 * destroy the node after 5 s. Awake looks up whichever parts were not set beforehand, and either
 * may be missing.
 */
using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Motion;
using Trelva.Engine.Particles;
using Trelva.Engine.UI;

namespace Trelva.Game.Session;

/// <summary>The sparkle at a letter revealed by a boost: a star that pops and fades, with a few sparks; gone after 5 s.</summary>
public partial class ImageItem : Behaviour
{
    public Image? image;
    public ParticleEmitter? particles;

    protected override void Awake()
    {
        image ??= Node.GetComponent<Image>();
        particles ??= Node.GetComponentInChildren<ParticleEmitter>(includeInactive: true);
    }

    public void Play(float scale)
    {
        Node.LocalScale = new Vector3(scale, scale, 1);
        if (image is not null)
        {
            image.Color = image.Color.WithAlpha(1);
            Node.LocalScale = new Vector3(scale * 0.3f, scale * 0.3f, 1);
            Node.DoScale(new Vector3(scale * 1.3f, scale * 1.3f, 1), 0.35f).SetEase(Ease.OutBack);
            // The fade waits 0.3 s while the star pops, and ends 0.9 s after the start.
            image.DoFade(0, 0.6f).SetDelay(0.3f);
            Node.DoRotate(90, 0.8f);
        }

        PlayParticleSystem();
        Invoke(DestroyItem, 5f);
    }

    public void PlayParticleSystem()
    {
        particles?.Play();
        Invoke(StopParticleSystemNow, 0.1f);
    }

    public void StopParticleSystemNow() => particles?.Stop();

    public void DestroyItem() => Node.Destroy();
}
