/*
 * Moves one gift box through its states and passes its events to the CanvasCheckin panel, which
 * settles what concerns more than one box. A tap goes through OnClick to ChooseGift, which calls
 * back ToMove on this box and ToHide on the other two. The panel gives all three boxes the same
 * picture before the pick, so the box chosen does not change the reward. The state lives in the
 * animator's GiftStatus; the box keeps no copy of it.
 */
using Trelva.Engine;
using Trelva.Engine.Animation;
using Trelva.Engine.Particles;
using Trelva.Engine.UI;

namespace Trelva.Game.Economy;

/// <summary>
/// One of the daily gift's three boxes. Its animator's "GiftStatus" is 0 idle (closed, sparkling, tappable), 1 move
/// (opening), 2 show (open) and 3 hide (not chosen, disappearing); the opening animation calls
/// <see cref="PlayParticleSystem"/> and <see cref="ShowButton"/> at its own moments.
/// </summary>
public partial class ButtonGift : Behaviour
{
    public const string GiftStatus = "GiftStatus";

    public List<ParticleEmitter> particleSystemGifts = new();
    public CanvasCheckin? canvasCheckin;
    public Node? gold;
    public Node? reset;
    public Node? hint;
    public Node? magnifiter;
    public Node? imageReward;
    public Animator? anim;
    public Button? button;

    protected override void Awake()
    {
        imageReward ??= Node.Find("ImageReward");
        anim ??= GetComponent<Animator>();
        button ??= GetComponent<Button>();
        button?.OnClick.AddListener(OnClick);
    }

    /// <summary>The player picked this box.</summary>
    public void OnClick() => canvasCheckin?.ChooseGift(this);

    public void ToIdle()
    {
        anim?.SetInteger(GiftStatus, 0);
        anim?.Play("Idle");
        SetTappable(true);
        foreach (ParticleEmitter sparkle in particleSystemGifts)
        {
            sparkle.Play();
        }
    }

    public void ToMove()
    {
        anim?.SetInteger(GiftStatus, 1);
        SetTappable(false);
        canvasCheckin?.HidePick();
        StopSparkles();
    }

    public void ToShow()
    {
        anim?.SetInteger(GiftStatus, 2);
        StopSparkles();
    }

    public void ToHide()
    {
        anim?.SetInteger(GiftStatus, 3);
        SetTappable(false);
        StopSparkles();
    }

    /// <summary>
    /// Without an animator this reads 0, which ChooseGift takes as closed; it accepts a pick only
    /// while all the boxes read 0.
    /// </summary>
    public int Status => anim?.GetInteger(GiftStatus) ?? 0;

    public void SetGold() => ShowOnly(gold);

    public void SetReset() => ShowOnly(reset);

    public void SetHint() => ShowOnly(hint);

    public void SetMagnifiter() => ShowOnly(magnifiter);

    public void ShowButton()
    {
        canvasCheckin?.ShowButton();
        canvasCheckin?.ShowText();
    }

    public void PlayParticleSystem() => canvasCheckin?.PlayParticleSystem();

    public void StopSparkles()
    {
        foreach (ParticleEmitter sparkle in particleSystemGifts)
        {
            sparkle.Stop();
            // Stop ends the emission; Clear also removes the sparkles already in flight.
            sparkle.Clear();
        }
    }

    private void ShowOnly(Node? picture)
    {
        // Slots left unset are skipped, and a null picture hides all the others. SetHint, for one,
        // turns hint on and gold, reset and magnifiter off.
        foreach (Node? p in new[] { gold, reset, hint, magnifiter })
        {
            p?.SetActive(p == picture);
        }
    }

    private void SetTappable(bool on)
    {
        if (button is not null)
        {
            button.Interactable = on;
        }
    }
}
