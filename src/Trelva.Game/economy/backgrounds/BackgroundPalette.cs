using Trelva.Game.Shell;

namespace Trelva.Game.Economy.Backgrounds;

/// <summary>
/// The hues a chapter picture is made of, taken from the chapter's colour scheme, and tones of them at a chosen
/// lightness and (low) chroma, so that the vivid tiles of the same scheme stand out over them.
/// </summary>
internal sealed class BackgroundPalette
{
    // One knob for how colourful all pictures are; the tiles must stay clearly more vivid.
    private const float Vividness = 1.45f;

    public BackgroundPalette(ColorScheme scheme)
    {
        Main = OkLab.FromColor(scheme.TileNormal).Hue;
        float ui = OkLab.FromColor(scheme.Ui).Hue;
        float accent = OkLab.FromColor(scheme.TileSelected).Hue;
        // A scheme whose buttons share the tile hue would give a one-hue picture: turn the second hue a little.
        Second = MathF.Abs(Delta(Main, ui)) < 28f ? Main + (Delta(Main, ui) >= 0 ? 38f : -38f) : ui;
        Accent = MathF.Abs(Delta(Main, accent)) < 28f ? Main - 60f : accent;
    }

    /// <summary>Hue of the tiles, in degrees.</summary>
    public float Main { get; }

    /// <summary>Hue of the buttons (or a neighbour of the tile hue).</summary>
    public float Second { get; }

    /// <summary>Hue of the selection colour.</summary>
    public float Accent { get; }

    /// <summary>
    /// A tone of <paramref name="hue"/>. As painters do, darker tones lean toward violet and light ones toward warm
    /// amber, which keeps dark reds and oranges from turning brown and makes gradients glow.
    /// </summary>
    public OkLab Tone(float hue, float lightness, float chroma)
    {
        float h = Soften(hue);
        if (lightness < 0.62f)
        {
            h = Mix(h, 295f, Math.Min(1f, (0.62f - lightness) / 0.3f) * 0.35f);
        }
        else if (lightness > 0.78f)
        {
            h = Mix(h, 70f, Math.Min(1f, (lightness - 0.78f) / 0.2f) * 0.3f);
        }

        return OkLab.FromLch(lightness, chroma * Vividness, h);
    }

    /// <summary>The hue a fraction <paramref name="t"/> of the way from <paramref name="from"/> to <paramref name="to"/>, the short way round.</summary>
    public static float Mix(float from, float to, float t) => from + Delta(from, to) * t;

    private static float Delta(float from, float to)
    {
        float d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        if (d < -180f) d += 360f;
        return d;
    }

    // Dim yellows turn olive; shift them toward amber, which stays warm at low lightness.
    private static float Soften(float hue)
    {
        float h = ((hue % 360f) + 360f) % 360f;
        return h is > 75f and < 115f ? 75f - (h - 75f) * 0.4f : h;
    }
}
