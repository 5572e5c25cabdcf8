namespace Trelva.Engine.Animation;

/// <summary>
/// One animated value of a clip: keys (time, value) joined linearly, or, once <see cref="Eased"/>, by a smooth step
/// that leaves and reaches every key at rest (a bounce then rises and falls like a ball, not a triangle), written
/// to the node by a setter.
/// </summary>
public sealed class AnimationTrack
{
    private readonly List<(float Time, float Value)> keys = new();

    public AnimationTrack(Action<Node, float> apply) => Apply = apply;

    public Action<Node, float> Apply { get; }

    public IReadOnlyList<(float Time, float Value)> Keys => keys;

    /// <summary>Whether the value eases in and out between keys instead of moving at a constant rate.</summary>
    public bool IsEased { get; private set; }

    /// <summary>Makes the track ease in and out of every key.</summary>
    public AnimationTrack Eased()
    {
        IsEased = true;
        return this;
    }

    public AnimationTrack Key(float time, float value)
    {
        int i = keys.Count;
        // Stepping back only past later keys puts a key of equal time after those already there.
        while (i > 0 && keys[i - 1].Time > time)
        {
            i--;
        }

        keys.Insert(i, (time, value));
        return this;
    }

    public float Evaluate(float time)
    {
        if (keys.Count == 0)
        {
            return 0;
        }

        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        for (int i = 1; i < keys.Count; i++)
        {
            if (time <= keys[i].Time)
            {
                var (t0, v0) = keys[i - 1];
                var (t1, v1) = keys[i];
                if (t1 <= t0)
                {
                    return v1;
                }

                float u = (time - t0) / (t1 - t0);
                if (IsEased)
                {
                    u = u * u * (3 - 2 * u);
                }

                return v0 + (v1 - v0) * u;
            }
        }

        return keys[^1].Value;
    }
}
