using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Animation;

namespace Trelva.Game.Panels;

/// <summary>The bubble of selected letters and its motions: a sideways shake for a wrong word, a wobble for a bonus word found again.</summary>
public partial class ImageSelect : Behaviour
{
    public const string Vibration = "Vibration";
    public const string Shake = "Shake";

    public AnimationPlayer? player;

    /// <summary>Where the bubble rests; the shake moves it about this x.</summary>
    private float restX;

    protected override void Awake()
    {
        player ??= GetComponent<AnimationPlayer>() ?? Node.AddComponent<AnimationPlayer>();
        var vibration = new AnimationClip(Vibration, 0.4f);
        vibration.Track((n, v) => n.AnchoredPosition = new Vector2(restX + v, n.AnchoredPosition.Y))
            .Eased().Key(0, 0).Key(0.05f, -18).Key(0.1f, 18).Key(0.15f, -14).Key(0.2f, 14).Key(0.27f, -7).Key(0.34f, 5).Key(0.4f, 0);
        var shake = new AnimationClip(Shake, 0.45f);
        shake.Rotation().Eased().Key(0, 0).Key(0.08f, 7).Key(0.18f, -7).Key(0.28f, 4).Key(0.36f, -2).Key(0.45f, 0);
        player.Add(vibration).Add(shake);
    }

    public void PlayAnimationVibration()
    {
        if (player?.CurrentClip != Vibration || !player.IsPlaying)
        {
            restX = Node.AnchoredPosition.X;
        }

        Restart(Vibration);
    }

    public void PlayAnimationShake() => Restart(Shake);

    private void Restart(string clip)
    {
        player?.Stop();
        player?.Play(clip);
    }
}
