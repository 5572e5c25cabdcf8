namespace Trelva.Engine.Animation;

/// <summary>Plays named clips on its node, one at a time.</summary>
public sealed class AnimationPlayer : Behaviour
{
    private readonly Dictionary<string, AnimationClip> clips = new();
    private readonly ClipPlayback playback = new();

    /// <summary>Clip played when the node wakes, if any.</summary>
    public string? PlayOnAwake { get; set; }

    public bool IsPlaying => playback.Clip is not null && !playback.Finished;

    public string? CurrentClip => playback.Clip?.Name;

    /// <summary>Seconds into the current clip.</summary>
    public float ClipTime => playback.Time;

    public AnimationPlayer Add(AnimationClip clip)
    {
        clips[clip.Name] = clip;
        return this;
    }

    public bool Has(string name) => clips.ContainsKey(name);

    /// <summary>Plays the clip from its start; false when there is no clip of that name.</summary>
    public bool Play(string name)
    {
        if (!clips.TryGetValue(name, out AnimationClip? clip))
        {
            Logging.Log.Warn($"no animation clip {name} on {Node.Path}");
            return false;
        }

        playback.Start(clip, Node);
        return true;
    }

    /// <summary>Stops where it is.</summary>
    public void Stop() => playback.Clear();

    protected internal override void Awake()
    {
        if (PlayOnAwake is not null)
        {
            Play(PlayOnAwake);
        }
    }

    protected internal override void Update() => playback.Advance(Node, Time.DeltaTime);
}
