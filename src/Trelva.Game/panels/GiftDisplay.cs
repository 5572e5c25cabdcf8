using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Animation;
using Trelva.Engine.Particles;
using Trelva.Game.UI;

namespace Trelva.Game.Panels;

/// <summary>
/// The gift of every tenth level on the level-complete panel: hidden at "GiftInit", popping in and wobbling at
/// "Gift", opening with a sparkle at "Bonus2".
/// </summary>
public partial class GiftDisplay : Behaviour
{
    public const string GiftInit = "GiftInit";
    public const string Gift = "Gift";
    public const string Bonus2 = "Bonus2";

    /// <summary>When "Gift" has popped the box in and offers the reward; when "Bonus2" bursts it open.</summary>
    public const float ShownAt = 0.45f;
    public const float SparkleAt = 0.05f;

    public AnimationPlayer? player;
    public Node? giftBox;
    public ParticleEmitter[] particleSystems = Array.Empty<ParticleEmitter>();

    /// <summary>Called when the gift has popped in (the place for an optional doubling offer).</summary>
    public Action? onGiftShown;

    protected override void Awake()
    {
        player ??= GetComponent<AnimationPlayer>() ?? Node.AddComponent<AnimationPlayer>();
        Node box = giftBox ?? Node;
        var init = new AnimationClip(GiftInit, 0.01f);
        init.Track((_, v) => box.LocalScale = new Vector3(v, v, v)).Eased().Key(0, 0).Key(0.01f, 0);
        var gift = new AnimationClip(Gift, 1.4f);
        gift.Track((_, v) => box.LocalScale = new Vector3(v, v, v)).Eased().Key(0, 0).Key(0.3f, 1.2f).Key(ShownAt, 1).Key(1.4f, 1);
        gift.Track((_, v) => box.Rotation = v).Eased().Key(0.45f, 0).Key(0.6f, 8).Key(0.75f, -8).Key(0.9f, 5).Key(1.05f, -3).Key(1.2f, 0);
        gift.Event(ShownAt, GiftShown);
        var bonus = new AnimationClip(Bonus2, 0.6f);
        bonus.Track((_, v) => box.LocalScale = new Vector3(v, v, v)).Eased().Key(0, 1).Key(0.15f, 1.3f).Key(0.6f, 0);
        bonus.Event(SparkleAt, Sparkle);
        player.Add(init).Add(gift).Add(bonus);
    }

    public void Play(string clip)
    {
        if (player is null)
        {
            return;
        }

        player.Stop();
        player.Play(clip);
        // Only Gift fades the canvas in; the other clips leave its alpha alone.
        if (clip == Gift)
        {
            CanvasFadeIn();
        }
    }

    public void StopParticles()
    {
        foreach (ParticleEmitter system in particleSystems)
        {
            system.Stop();
            system.Clear();
        }
    }

    private void GiftShown() => onGiftShown?.Invoke();

    private void Sparkle()
    {
        foreach (ParticleEmitter system in particleSystems)
        {
            system.Play();
        }
    }

    private void CanvasFadeIn() => GetComponent<CanvasAlpha>()?.Display();
}
