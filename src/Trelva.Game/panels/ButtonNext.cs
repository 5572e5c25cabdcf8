/*
 * Display and Disappear set a target scale and a phase flag, and Update moves the view toward that
 * target until it is within 0.01. Showing runs in two phases, up to 1.1 and back to 1, and its end
 * enables the button and starts the image clip. That clip's event passes the level count-up on to
 * canvasGameText. Growing, settling and shrinking share targetScale and velocity, so Display and
 * Disappear each clear the other's flag.
 */
using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Animation;
using Trelva.Engine.Motion;
using Trelva.Engine.Particles;
using Trelva.Engine.UI;

namespace Trelva.Game.Panels;

/// <summary>
/// The Next button's own motion: it grows past full size, settles, and only then takes presses; then its
/// "ButtonNextImage" clip counts the level number up.
/// </summary>
public partial class ButtonNext : Behaviour
{
    public const string PingPongClip = "ButtonNextPingPong";
    public const string ImageClip = "ButtonNextImage";
    public const string TipsClip = "ButtonNextTips";

    /// <summary>When the "ButtonNextImage" clip counts the level up, in seconds after the button settled.</summary>
    public const float CountUpAt = 0.35f;

    /// <summary>
    /// Chooses the phase while displayFlag is set: true while growing to 1.1, false while settling
    /// back to 1.
    /// </summary>
    public bool flag;
    public IPanelHost? controlMain;
    public CanvasGameText? canvasGameText;
    public ParticleEmitter[] particleSystems = Array.Empty<ParticleEmitter>();
    public AnimationPlayer? buttonAnimation;
    public Node? rect;
    public Vector3 targetScale;
    /// <summary>
    /// Kept across phases, so the speed at the end of growing carries into settling or shrinking.
    /// </summary>
    public Vector3 velocity;
    public float smoothTime1 = 0.1f;
    /// <summary>
    /// Shorter than smoothTime1, so the settling is quicker than the growth before it.
    /// </summary>
    public float smoothTime2 = 0.03f;
    public bool displayFlag;
    public bool disappearFlag;

    protected override void Awake()
    {
        rect ??= Node;
        buttonAnimation ??= GetComponent<AnimationPlayer>() ?? Node.AddComponent<AnimationPlayer>();
        if (!buttonAnimation.Has(ImageClip))
        {
            // A short look at the number just won, a slight dip as if drawing breath, then the number counts up
            // and the ping-pong bounce takes over.
            var image = new AnimationClip(ImageClip, 0.5f);
            image.Scale().Eased().Key(0, 1).Key(0.2f, 1).Key(CountUpAt, 0.93f).Key(0.5f, 1);
            // Fires at the lowest point of the dip, where the scale key is 0.93; both use
            // CountUpAt and so move together.
            image.Event(CountUpAt, UpLevelButtonNext);
            buttonAnimation.Add(image);
        }

        if (!buttonAnimation.Has(PingPongClip))
        {
            var pingPong = new AnimationClip(PingPongClip, 0.6f);
            pingPong.Scale().Eased().Key(0, 1).Key(0.15f, 1.12f).Key(0.3f, 0.96f).Key(0.45f, 1.03f).Key(0.6f, 1);
            buttonAnimation.Add(pingPong);
        }

        if (!buttonAnimation.Has(TipsClip))
        {
            // Being looped, this clip runs until StopAnimationAll or a restart with another clip
            // ends it.
            var tips = new AnimationClip(TipsClip, 1.2f, loop: true);
            tips.Scale().Eased().Key(0, 1).Key(0.6f, 1.05f).Key(1.2f, 1);
            buttonAnimation.Add(tips);
        }
    }

    protected override void Update()
    {
        Node view = rect ?? Node;
        if (displayFlag)
        {
            if (flag)
            {
                view.LocalScale = SmoothDamp.Step(view.LocalScale, targetScale, ref velocity, smoothTime1, Time.DeltaTime);
                // Smoothing only creeps up on its target, so a small gap counts as arrival: with a
                // target of 1.1, an X of 1.095 is 0.005 away and snaps to 1.1. Comparing X alone
                // suffices because each target has equal X, Y and Z.
                if (MathF.Abs(targetScale.X - view.LocalScale.X) < 0.01f)
                {
                    view.LocalScale = targetScale;
                    targetScale = Vector3.One;
                    flag = false;
                }
            }
            else
            {
                view.LocalScale = SmoothDamp.Step(view.LocalScale, targetScale, ref velocity, smoothTime2, Time.DeltaTime);
                if (MathF.Abs(targetScale.X - view.LocalScale.X) < 0.01f)
                {
                    view.LocalScale = targetScale;
                    // Clearing the flag first ends the scaling, so the steps below run once per
                    // Display and Update no longer writes the scale while the image clip plays.
                    displayFlag = false;
                    SetInteractable(true);
                    canvasGameText?.InterstitialHook(2);
                    PlayAnimationImage();
                }
            }
        }

        if (disappearFlag)
        {
            view.LocalScale = SmoothDamp.Step(view.LocalScale, targetScale, ref velocity, smoothTime1, Time.DeltaTime);
            if (MathF.Abs(targetScale.X - view.LocalScale.X) < 0.01f)
            {
                view.LocalScale = targetScale;
                disappearFlag = false;
            }
        }
    }

    public void Display()
    {
        displayFlag = true;
        flag = true;
        // Cancels a shrink still under way; with both flags set, Update would step the same scale
        // twice per frame.
        disappearFlag = false;
        targetScale = new Vector3(1.1f, 1.1f, 1.1f);
        canvasGameText?.InterstitialHook(1);
    }

    public void Disappear()
    {
        // A button dismissed while still growing never reaches the end of the show, so that
        // Display neither enables it nor counts the level up.
        displayFlag = false;
        disappearFlag = true;
        targetScale = Vector3.Zero;
        // Stops the clips, which also drive a scale, so they do not work against the shrink; a
        // count-up event not yet reached is dropped with them.
        StopAnimationAll();
    }

    public bool GetInteractable() => GetComponent<Button>()?.Interactable ?? false;

    /// <summary>The ping-pong bounce (authored at the doubled speed it plays at).</summary>
    public void PlayAnimation() => Restart(PingPongClip);

    public void PlayAnimationImage() => Restart(ImageClip);

    public void PlayAnimationTips() => Restart(TipsClip);

    public void StopAnimationAll() => buttonAnimation?.Stop();

    public void UpLevelButtonNext() => canvasGameText?.UpLevelButtonNext();

    public void PlayParticleSystem()
    {
        foreach (ParticleEmitter system in particleSystems)
        {
            system.Play();
        }
    }

    private void Restart(string clip)
    {
        if (buttonAnimation is null)
        {
            return;
        }

        // Stopping first makes the clip start afresh even when the same one is already playing.
        buttonAnimation.Stop();
        buttonAnimation.Play(clip);
    }

    private void SetInteractable(bool flag)
    {
        if (GetComponent<Button>() is { } button)
        {
            button.Interactable = flag;
        }
    }
}
