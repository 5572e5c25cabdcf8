using Trelva.Engine;
using Trelva.Engine.Motion;
using Trelva.Engine.UI;

namespace Trelva.Game.Panels;

/// <summary>The level-complete progress bar toward the gift of every tenth level.</summary>
public partial class ImageProgress : Behaviour
{
    public Node? ImageProgress1;
    public Image? imageProgress;
    public float targetAmount;
    public float velocity;
    public float smoothTime = 0.1f;

    protected override void Awake() => imageProgress ??= ImageProgress1?.GetComponent<Image>() ?? GetComponent<Image>();

    protected override void Update()
    {
        if (imageProgress is not null)
        {
            imageProgress.FillAmount = SmoothDamp.Step(imageProgress.FillAmount, targetAmount, ref velocity, smoothTime, Time.DeltaTime);
        }
    }

    public void SetAmount(int i)
    {
        targetAmount = Mod10(i) / 10f;
        if (imageProgress is not null)
        {
            imageProgress.FillAmount = targetAmount;
        }
    }

    /// <summary>The bar's goal: the tenths of the level, full on a tenth level.</summary>
    public void SetTarget(int i) => targetAmount = Mod10(i) == 0 ? 1 : Mod10(i) / 10f;

    private static int Mod10(int i) => ((i % 10) + 10) % 10;
}
