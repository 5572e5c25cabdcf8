/*
 * Eases a text's alpha toward targetAlpha, one FadeStep.Color step per frame, while the public
 * methods only move that target.
 */
using Trelva.Engine;
using Trelva.Engine.Backend;
using Trelva.Engine.UI;

namespace Trelva.Game.UI;

/// <summary>Fades its view's text toward a target opacity every frame.</summary>
public sealed class TextAlpha : Behaviour
{
    public Text? text;
    public float r;
    public float g;
    public float b;
    public float alpha;
    /// <summary>
    /// Left at its default of 0, this makes the text fade out from the first update.
    /// </summary>
    public float targetAlpha;
    public float velocity;
    public float smoothTime = 0.1f;

    protected override void Awake() => text = GetComponent<Text>();

    protected override void Update()
    {
        if (text is null)
        {
            return;
        }

        // r, g, b and alpha only mirror the colour before this step; writing to them does not
        // change the text.
        ColorF read = text.Color;
        (r, g, b, alpha) = (read.R, read.G, read.B, read.A);
        text.Color = FadeStep.Color(read, targetAlpha, ref velocity, smoothTime, Time.DeltaTime);
    }

    public void Display() => targetAlpha = 1;

    public void Disappear() => targetAlpha = 0;

    public void SetTargetAlpha(float f) => targetAlpha = f;
}
