/*
 * Lays five opaque dunes over a sky and sun, farthest first, so that each nearer dune hides the
 * lower part of those behind it. From back to front the dunes get darker, taller in their waves
 * and closer to the main hue.
 */
namespace Trelva.Game.Economy.Backgrounds;

/// <summary>Warm sweeping dunes with lit crests under a wide sun glow.</summary>
internal sealed class DunesMotif : IBackgroundMotif
{
    public void Paint(LabCanvas canvas, BackgroundPalette palette, BackgroundRandom random)
    {
        float aspect = canvas.Aspect;
        canvas.FillGradient(random.Range(-12f, 12f),
            palette.Tone(palette.Second, 0.46f, 0.07f),
            palette.Tone(palette.Accent, 0.64f, 0.06f),
            palette.Tone(BackgroundPalette.Mix(palette.Accent, palette.Main, 0.5f), 0.74f, 0.05f), 0.45f);

        float sunX = random.Range(0.15f, 0.85f), sunY = aspect * random.Range(0.28f, 0.42f);
        canvas.PaintGlow(sunX, sunY, 0.6f, palette.Tone(palette.Accent, 0.86f, 0.05f), 0.45f);
        canvas.PaintDisk(sunX, sunY, 0.07f, 0.02f, palette.Tone(palette.Accent, 0.94f, 0.015f), 0.6f);

        const int layers = 5;
        // Drawn once, so all the dunes tilt the same way.
        float direction = random.Chance(0.5f) ? 1f : -1f;
        for (int k = 0; k < layers; k++)
        {
            float near = k / (layers - 1f);
            float top = aspect * (0.55f + 0.085f * k);
            float amplitude = 0.05f + 0.02f * k;
            float phase = random.Range(0, MathF.Tau), frequency = random.Range(0.45f, 0.8f);
            float slope = direction * random.Range(0.1f, 0.25f);
            // The tilt pivots on the middle of the picture: a slope of 0.2 shifts each side by
            // 0.1. Y grows downward, so subtracting the sine raises the crest.
            float Edge(float x) => top + slope * (x - 0.5f) - amplitude * MathF.Sin(x * frequency * MathF.Tau + phase);
            float hue = BackgroundPalette.Mix(palette.Accent, palette.Main, near);
            float lightness = 0.72f - 0.07f * k;
            // The rim is 0.14 lighter than the deep tone, which is reached 0.14 widths down; this
            // makes the crests look lit.
            canvas.PaintBelow(Edge, 0.006f,
                palette.Tone(hue, lightness + 0.06f, 0.055f), palette.Tone(hue, lightness - 0.08f, 0.07f), 0.14f, 1f);
        }
    }
}
