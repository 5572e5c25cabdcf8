namespace Trelva.Engine.Animation;

/// <summary>Playback state of one clip on one node, shared by the animation player and the animator.</summary>
internal sealed class ClipPlayback
{
    private float previous = -1;

    public AnimationClip? Clip { get; private set; }

    public float Time { get; private set; }

    /// <summary>True once a clip that does not loop has reached its end.</summary>
    public bool Finished { get; private set; }

    public void Start(AnimationClip clip, Node node)
    {
        Clip = clip;
        Time = 0;
        previous = -1;
        Finished = false;
        clip.Sample(node, 0);
        clip.FireEvents(previous, 0);
        previous = 0;
    }

    public void Clear() => Clip = null;

    public void Advance(Node node, float dt)
    {
        AnimationClip? clip = Clip;
        if (clip is null || Finished)
        {
            return;
        }

        Time += dt;
        if (clip.Loop && clip.Length > 0)
        {
            while (Time >= clip.Length)
            {
                clip.FireEvents(previous, clip.Length);
                Time -= clip.Length;
                previous = -1;
            }
        }
        else if (Time >= clip.Length)
        {
            Time = clip.Length;
            Finished = true;
        }

        clip.Sample(node, Time);
        clip.FireEvents(previous, Time);
        previous = Time;
    }
}
