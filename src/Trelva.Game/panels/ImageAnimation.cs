/*
 * Fades one letter image and plays its jump clip. Update eases the alpha towards the target set by
 * Display or Disappear, while Play and Stop control the clip independently of the fade. Awake
 * records the resting position and scale, which ResetStatus restores before a new run.
 */
using System.Globalization;
using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Animation;
using Trelva.Engine.Motion;
using Trelva.Engine.UI;

namespace Trelva.Game.Panels;

/// <summary>One image of a letter-jump title: fades, and plays its "Jump" clip of a given length.</summary>
public partial class ImageAnimation : Behaviour
{
    public AnimationPlayer? imageAnimation;
    public CanvasGroup? group;
    public float targetAlpha;
    public float velocity;
    public float smoothTime = 0.1f;
    public Vector3 startPosition;
    public Vector3 startScale;

    protected override void Awake()
    {
        imageAnimation ??= GetComponent<AnimationPlayer>();
        group ??= GetComponent<CanvasGroup>() ?? Node.AddComponent<CanvasGroup>();
        startPosition = Node.AnchoredPosition3D;
        startScale = Node.LocalScale;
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
