/*
 * Callers set targets, and Update eases the ring's fill and the group's alpha toward them frame by
 * frame, each with its own velocity. Awake fills in missing references and builds the nudge and
 * reward clips when the animation player lacks them. The isPlayBonus flag keeps a nudge from
 * replacing a running reward. Two delayed calls undo temporary state: that flag, and the raised
 * drawing order of the pictures.
 */
using Trelva.Engine;
using Trelva.Engine.Animation;
using Trelva.Engine.Motion;
using Trelva.Engine.Particles;
using Trelva.Engine.UI;

namespace Trelva.Game.Panels;

/// <summary>The game screen's bonus button: a ring that fills toward the next bonus reward, and its two animations.</summary>
public partial class ButtonBonusWord : Behaviour, Session.IBonusWordButton
{
    public const string PingPongClip = "PingPong";
    public const string BonusClip = "Bonus";

    public Node? ImageProgress;
    public ParticleEmitter? ParticleSystemBonus;
    public Node[] images = Array.Empty<Node>();
    public Image? imageProgress;
    public float targetAmount;
    /// <summary>
    /// Speed of the ring's fill, carried from frame to frame by the smoothing; velocity does the
    /// same for the fade, so the two must stay separate.
    /// </summary>
    public float velocity2;
    public AnimationPlayer? buttonAnimation;
    public CanvasGroup? group;
    public float targetAlpha = 1;
    public float velocity;
    public float smoothTime = 0.1f;
    public bool isPlayBonus;

    protected override void Awake()
    {
        imageProgress ??= ImageProgress?.GetComponent<Image>();
        group ??= GetComponent<CanvasGroup>() ?? Node.AddComponent<CanvasGroup>();
        buttonAnimation ??= GetComponent<AnimationPlayer>() ?? Node.AddComponent<AnimationPlayer>();
        // A clip already on the player under this name is kept, so one prepared elsewhere wins
        // over the default built here.
        if (!buttonAnimation.Has(PingPongClip))
        {
            var pingPong = new AnimationClip(PingPongClip, 0.5f);
            pingPong.Scale().Eased().Key(0, 1).Key(0.12f, 1.15f).Key(0.25f, 0.94f).Key(0.38f, 1.04f).Key(0.5f, 1);
            buttonAnimation.Add(pingPong);
        }

        if (!buttonAnimation.Has(BonusClip))
        {
            var bonus = new AnimationClip(BonusClip, 1.2f);
            bonus.Scale().Eased().Key(0, 1).Key(0.2f, 1.3f).Key(0.4f, 1.1f).Key(0.6f, 1.3f).Key(0.9f, 0.95f).Key(1.2f, 1);
            bonus.Rotation().Eased().Key(0, 0).Key(0.2f, -12).Key(0.4f, 12).Key(0.6f, -8).Key(0.8f, 4).Key(1.2f, 0);
            buttonAnimation.Add(bonus);
        }
    }

    protected override void Update()
    {
        ProgressFill.Step(imageProgress, targetAmount, ref velocity2, smoothTime, Time.DeltaTime);
        if (group is not null)
        {
            group.Alpha = SmoothDamp.Step(group.Alpha, targetAlpha, ref velocity, smoothTime, Time.DeltaTime);
        }
    }

    public void Display()
    {
        targetAlpha = 1;
        SetInteractable(true);
    }

    /// <summary>
    /// Presses stop at once while the fade still runs over the following frames, so a half-faded
    /// button cannot be pressed.
    /// </summary>
    public void Disappear()
    {
        targetAlpha = 0;
        SetInteractable(false);
    }

    public void SetAmount(int i, int j)
    {
        // The target moves together with the picture; otherwise the next Update would pull the
        // ring back toward the old target.
        targetAmount = ProgressFill.Fraction(i, j);
        ProgressFill.SetNow(imageProgress, targetAmount);
    }

    public void SetTarget(int i, int j) => targetAmount = ProgressFill.Fraction(i, j);

    /// <summary>A nudge; it never cuts the reward animation short.</summary>
    public void PlayAnimation()
    {
        if (isPlayBonus || buttonAnimation is null)
        {
            return;
        }

        buttonAnimation.Stop();
        buttonAnimation.Play(PingPongClip);
    }

    public void PlayAnimationBonus()
    {
        buttonAnimation?.Stop();
        buttonAnimation?.Play(BonusClip);
        isPlayBonus = true;
        // The delay equals the length of the default reward clip, so changing one means changing
        // the other.
        Invoke(ResetIsPlayBonus, 1.2f);
    }

    public void ResetIsPlayBonus() => isPlayBonus = false;

    public void PlayParticle() => ParticleSystemBonus?.Play();

    /// <summary>Lifts the button's pictures above other screens for a second (letters and coins fly past them).</summary>
    public void SetCanvasOrder(int order)
    {
        foreach (Node image in images)
        {
            // Each picture gets a canvas of its own to carry a sorting order, and later calls
            // reuse it.
            Canvas canvas = image.GetComponent<Canvas>() ?? image.AddComponent<Canvas>();
            canvas.SortingOrder = order;
            canvas.Enabled = true;
        }

        Invoke(ResetCanvasOrder, 1f);
    }

    public void ResetCanvasOrder()
    {
        foreach (Node image in images)
        {
            if (image.GetComponent<Canvas>() is { } canvas)
            {
                // Disabling is enough: the canvas stays for reuse, and SetCanvasOrder writes a
                // fresh order before enabling it again.
                canvas.Enabled = false;
            }
        }
    }

    private void SetInteractable(bool flag)
    {
        if (GetComponent<Button>() is { } button)
        {
            button.Interactable = flag;
        }
    }
}
