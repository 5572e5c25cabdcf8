using System.Globalization;
using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Animation;
using Trelva.Engine.Motion;
using Trelva.Engine.UI;

namespace Trelva.Game.Panels;

/// <summary>
/// One image of a letter-jump title: fades, and plays its "Jump" clip of a given length. Without clips of its own
/// it has "Jump8", the one the title plays: a hop of <see cref="HopHeight"/> units with a squash on landing.
/// </summary>
public partial class ImageAnimation : Behaviour
{
    public const string Jump8 = "Jump8";
    public const float HopHeight = 48;
    public const float HopSeconds = 0.55f;

    public AnimationPlayer? imageAnimation;
    public CanvasGroup? group;
    public float targetAlpha;
    public float velocity;
    public float smoothTime = 0.1f;
    public Vector3 startPosition;
    public Vector3 startScale;

    protected override void Awake()
    {
        imageAnimation ??= GetComponent<AnimationPlayer>() ?? Node.AddComponent<AnimationPlayer>();
        group ??= GetComponent<CanvasGroup>() ?? Node.AddComponent<CanvasGroup>();
        startPosition = Node.AnchoredPosition3D;
        startScale = Node.LocalScale;
        if (!imageAnimation.Has(Jump8))
        {
            imageAnimation.Add(HopClip());
        }
    }

    // Up and down about the start position, then a short squash and stretch as the letter lands.
    private AnimationClip HopClip()
    {
        var clip = new AnimationClip(Jump8, HopSeconds);
        clip.Track((n, v) => n.AnchoredPosition3D = startPosition + new Vector3(0, v, 0))
            .Eased().Key(0, 0).Key(0.22f, HopHeight).Key(0.42f, 0).Key(HopSeconds, 0);
        clip.Track((n, v) => n.LocalScale = new Vector3(startScale.X * (2 - v), startScale.Y * v, startScale.Z))
            .Eased().Key(0, 1).Key(0.42f, 1).Key(0.47f, 0.88f).Key(HopSeconds, 1);
        return clip;
    }

    protected override void Update()
    {
        if (group is not null)
        {
            group.Alpha = SmoothDamp.Step(group.Alpha, targetAlpha, ref velocity, smoothTime, Time.DeltaTime);
        }
    }

    /// <summary>
    /// The length selects a clip by name, so Play(8) plays "Jump8"; a clip of that name must be on
    /// the player.
    /// </summary>
    public void Play(int length)
    {
        if (imageAnimation is null)
        {
            return;
        }

        imageAnimation.Stop();
        imageAnimation.Play("Jump" + length.ToString(CultureInfo.InvariantCulture));
    }

    public void Stop() => imageAnimation?.Stop();

    public void Display() => targetAlpha = 1;

    public void Disappear() => targetAlpha = 0;

    /// <summary>
    /// Relies on Awake having recorded the values, and undoes whatever offset or scale an
    /// interrupted jump left behind.
    /// </summary>
    public void ResetStatus()
    {
        Node.AnchoredPosition3D = startPosition;
        Node.LocalScale = startScale;
    }
}
