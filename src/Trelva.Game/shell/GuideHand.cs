using System.Numerics;
using Trelva.Engine;

namespace Trelva.Game.Shell;

/// <summary>The tutorial's pointing finger: presses at the start of the guide word, slides to its end, lifts, again.</summary>
public sealed class GuideHand : Behaviour
{
    public const float CycleSeconds = 2.2f;

    /// <summary>Start and end of the finger's slide, in UI space (the centres of the guide word's first and last tiles).</summary>
    public Vector2 from = new(-200, -300);
    public Vector2 to = new(200, -300);

    /// <summary>The language whose guide is shown (its guide word may stand elsewhere on the board).</summary>
    public string language = "";

    private float time;

    public void Play(string languageCode)
    {
        language = languageCode;
        time = 0;
    }

    /// <summary>Sets the path of the finger in UI space.</summary>
    public void SetPath(Vector2 start, Vector2 end)
    {
        from = start;
        to = end;
    }

    protected override void Update()
    {
        time = (time + Time.DeltaTime) % CycleSeconds;
        float t = time / CycleSeconds;

        // Press (0-0.15), slide (0.15-0.7), hold (0.7-0.85), lift away (0.85-1).
        float slide = Math.Clamp((t - 0.15f) / 0.55f, 0, 1);
        slide = slide * slide * (3 - 2 * slide);
        Node.WorldPosition = Vector2.Lerp(from, to, slide);
        float press = t < 0.15f ? 1.15f - t : t > 0.85f ? 1 + (t - 0.85f) : 1;
        Node.LocalScale = new Vector3(press, press, 1);
    }
}
