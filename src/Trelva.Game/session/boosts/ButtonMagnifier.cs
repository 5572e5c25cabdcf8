namespace Trelva.Game.Session;

/// <summary>The magnifier button; it wiggles to catch the eye of an idle player.</summary>
public partial class ButtonMagnifier : BoostButton
{
    public const string VibrationClip = "ButtonMagnifierVibration";
    private const float Duration = 0.8f;
    private float playing = -1;

    /// <summary>Restarts the attention wiggle.</summary>
    public void PlayAnimation() => playing = 0;

    public bool IsPlaying => playing >= 0;

    protected override void Update()
    {
        if (playing < 0)
        {
            return;
        }

        playing += Time.DeltaTime;
        if (playing >= Duration)
        {
            playing = -1;
            Node.Rotation = 0;
            Node.LocalScale = System.Numerics.Vector3.One;
            return;
        }

        float fade = 1 - playing / Duration;
        Node.Rotation = 12 * fade * MathF.Sin(playing * 30);
        float s = 1 + 0.08f * fade;
        Node.LocalScale = new System.Numerics.Vector3(s, s, 1);
    }
}
