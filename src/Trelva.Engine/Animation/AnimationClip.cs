using System.Numerics;

namespace Trelva.Engine.Animation;

/// <summary>A named animation defined in code: tracks of values over time, and events at times.</summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> tracks = new();
    private readonly List<AnimationEvent> events = new();

    public AnimationClip(string name, float length, bool loop = false)
    {
        Name = name;
        Length = Math.Max(0, length);
        Loop = loop;
    }

    public string Name { get; }

    public float Length { get; }

    public bool Loop { get; }

    public IReadOnlyList<AnimationTrack> Tracks => tracks;

    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>Adds a track; give it keys with <see cref="AnimationTrack.Key"/>.</summary>
    public AnimationTrack Track(Action<Node, float> apply)
    {
        var track = new AnimationTrack(apply);
        tracks.Add(track);
        return track;
    }

    /// <summary>A track of the anchored y.</summary>
    public AnimationTrack PositionY() => Track(static (n, v) => n.AnchoredPosition = new Vector2(n.AnchoredPosition.X, v));

    /// <summary>A track of the uniform scale.</summary>
    public AnimationTrack Scale() => Track(static (n, v) => n.LocalScale = new Vector3(v, v, v));

    public AnimationTrack Rotation() => Track(static (n, v) => n.Rotation = v);

    public AnimationClip Event(float time, Action action)
    {
        events.Add(new AnimationEvent(time, action));
        events.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    internal void Sample(Node node, float time)
    {
        foreach (AnimationTrack track in tracks)
        {
            track.Apply(node, track.Evaluate(time));
        }
    }

    /// <summary>Fires the events in (from, to]; at a loop's wrap the caller splits the range.</summary>
    internal void FireEvents(float from, float to)
    {
        foreach (AnimationEvent e in events)
        {
            if (e.Time > from && e.Time <= to)
            {
                try
                {
                    e.Action();
                }
                catch (Exception ex)
                {
                    Logging.Log.Error($"animation event at {e.Time}s of clip {Name} failed", ex);
                }
            }
        }
    }
}
