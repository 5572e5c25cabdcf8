/*
 * Adds an attention animation to the magnifier boost button: Awake finds or makes the animation
 * player and registers the wiggle clip once, and PlayAnimation restarts it on demand.
 */
using Trelva.Engine.Animation;

namespace Trelva.Game.Session;

/// <summary>The magnifier button; it wiggles to catch the eye of an idle player.</summary>
public partial class ButtonMagnifier : BoostButton
{
    public const string VibrationClip = "ButtonMagnifierVibration";

    public AnimationPlayer? animation;

    public bool IsPlaying => animation is { IsPlaying: true, CurrentClip: VibrationClip };

    protected override void Awake()
    {
        base.Awake();
        animation ??= GetComponent<AnimationPlayer>() ?? Node.AddComponent<AnimationPlayer>();
        if (!animation.Has(VibrationClip))
        {
            // The rotation swings fade from 12 degrees to 0 at 0.8 s, so the button ends upright
            // and at scale 1.
            var clip = new AnimationClip(VibrationClip, 0.8f);
            clip.Rotation().Eased().Key(0, 0).Key(0.1f, 12).Key(0.2f, -12).Key(0.3f, 9).Key(0.4f, -9).Key(0.55f, 5).Key(0.7f, -3).Key(0.8f, 0);
            clip.Scale().Eased().Key(0, 1).Key(0.15f, 1.1f).Key(0.8f, 1);
            animation.Add(clip);
        }
    }

    /// <summary>Restarts the attention wiggle.</summary>
    public void PlayAnimation() => animation?.Play(VibrationClip);
}
