/*
 * Update eases the ring toward targetAmount, which SetTarget changes for a gliding fill and
 * SetAmount changes together with the picture for an immediate jump.
 */
using Trelva.Engine;
using Trelva.Engine.UI;

namespace Trelva.Game.Panels;

/// <summary>The progress button inside the bonus-words panel, laid over the game screen's bonus button.</summary>
public partial class ButtonBounsWord2 : Behaviour, Session.IBonusProgress
{
    public Node? ImageProgress;
    public Image? imageProgress;
    public float targetAmount;
    public float velocity;
    public float smoothTime = 0.1f;

    protected override void Awake() => imageProgress ??= ImageProgress?.GetComponent<Image>();

    protected override void Update() => ProgressFill.Step(imageProgress, targetAmount, ref velocity, smoothTime, Time.DeltaTime);

    public void SetAmount(int i, int j)
    {
        // Setting the target too keeps Update from easing the ring away from the value just shown.
        targetAmount = ProgressFill.Fraction(i, j);
        ProgressFill.SetNow(imageProgress, targetAmount);
    }

    public void SetTarget(int i, int j) => targetAmount = ProgressFill.Fraction(i, j);
}
