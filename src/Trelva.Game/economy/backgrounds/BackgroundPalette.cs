using Trelva.Game.Shell.Colors;

namespace Trelva.Game.Economy.Backgrounds;

/// <summary>
/// The hues a chapter picture is made of, taken from the chapter's colour scheme, and tones of them at a chosen
/// lightness and (low) chroma, so that the vivid tiles of the same scheme stand out over them.
/// </summary>
internal sealed class BackgroundPalette
{
    // One knob for how colourful all pictures are; the tiles must stay clearly more vivid.
    private const float Vividness = 1.45f;

    private readonly float depth;

    // No tone is more than half as colourful as the tiles, so the tiles always stand out.
    private readonly float chromaLimit;

    /// <param name="scheme">The chapter's colour scheme.</param>
    /// <param name="order">Which of the scheme's hues leads (0 to 4): schemes that look alike still give different pictures.</param>
    /// <param name="dusk">Paint every tone a little deeper, as in the evening.</param>
    public BackgroundPalette(ColorScheme scheme, int order, bool dusk)
    {
        depth = dusk ? 0.055f : 0f;
        chromaLimit = OkLab.FromColor(scheme.TileNormal).Chroma * 0.5f;
        float tile = OkLab.FromColor(scheme.TileNormal).Hue;
        float ui = OkLab.FromColor(scheme.Ui).Hue;
        float selected = OkLab.FromColor(scheme.TileSelected).Hue;
        // A scheme whose buttons or selection share the tile hue would give a one-hue picture: turn those a little.
        ui = MathF.Abs(Delta(tile, ui)) < 28f ? tile + (Delta(tile, ui) >= 0 ? 38f : -38f) : ui;
        selected = MathF.Abs(Delta(tile, selected)) < 28f ? tile - 60f : selected;
        (Main, Second, Accent) = order switch
        {
            1 => (ui, tile, selected),
            2 => (tile, selected, ui),
            3 => (selected, ui, tile),
            4 => (ui, selected, tile),
            _ => (tile, ui, selected),
        };

        // The upper sky is the deepest tone of a picture, and deep ambers and yellows turn brown:
        // give that place to a cool hue of the scheme, or to a plum when the scheme has none.
        if (IsWarm(Second))
        {
            if (!IsWarm(Main))
            {
                (Main, Second) = (Second, Main);
            }
            else if (!IsWarm(Accent))
            {
                (Accent, Second) = (Second, Accent);
            }
            else
            {
                Second = 335f;
            }
        }
    }

    /// <summary>The leading hue, in degrees (in the first order, the tiles' hue).</summary>
    public float Main { get; }

    /// <summary>The hue of the upper sky (in the first order, the buttons' hue).</summary>
    public float Second { get; }

    /// <summary>The hue of lights and horizons (in the first order, the selection's hue).</summary>
    public float Accent { get; }

    /// <summary>
    /// A tone of <paramref name="hue"/>. As painters do, darker tones lean toward violet and light ones toward warm
    /// amber, which keeps dark reds and oranges from turning brown and makes gradients glow.
    /// </summary>
    public OkLab Tone(float hue, float lightness, float chroma)
    {
        lightness -= depth * (1.2f - lightness);
        float h = Soften(hue);
        if (lightness < 0.62f)
        {
            h = Mix(h, 295f, Math.Min(1f, (0.62f - lightness) / 0.3f) * (IsWarm(h) ? 0.6f : 0.35f));
        }
        else if (lightness > 0.78f)
        {
            h = Mix(h, 70f, Math.Min(1f, (lightness - 0.78f) / 0.2f) * 0.3f);
        }

        return OkLab.FromLch(lightness, Math.Min(chroma * Vividness, chromaLimit), h);
    }

    /// <summary>The hue a fraction <paramref name="t"/> of the way from <paramref name="from"/> to <paramref name="to"/>, the short way round.</summary>
    /// <remarks>
    /// Where the short way passes through olive (orange toward green), which turns to mud at these lightnesses,
    /// the hue stays with the nearer end instead: such pictures keep two clean hue families.
    /// </remarks>
    public static float Mix(float from, float to, float t)
    {
        float delta = Delta(from, to);
        for (int step = 1; step < 10; step++)
        {
            if (IsOlive(from + delta * step / 10f) && !IsOlive(from) && !IsOlive(to))
            {
                return t < 0.5f ? from : to;
            }
        }

        return from + delta * t;
    }

    private static bool IsOlive(float hue)
    {
        float h = ((hue % 360f) + 360f) % 360f;
        return h is > 85f and < 130f;
    }

    private static bool IsWarm(float hue)
    {
        float h = ((hue % 360f) + 360f) % 360f;
        return h is > 35f and < 125f;
    }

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
