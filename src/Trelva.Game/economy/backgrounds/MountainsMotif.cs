/*
 * Paints back to front, so each shape covers what came before: sky gradient, stars, moon, then
 * three ridges that step down the picture and get darker, each followed by its mist. Y grows
 * downwards, and vertical positions are scaled by the canvas aspect. All randomness comes from one
 * sequence, so adding, removing or reordering a draw changes every later shape.
 */
namespace Trelva.Game.Economy.Backgrounds;

/// <summary>Dusk over mountain ridges with mist between them, a moon and faint stars.</summary>
internal sealed class MountainsMotif : IBackgroundMotif
{
    public void Paint(LabCanvas canvas, BackgroundPalette palette, BackgroundRandom random)
    {
        float aspect = canvas.Aspect;
        canvas.FillGradient(0f,
            palette.Tone(palette.Second, 0.36f, 0.07f),
            palette.Tone(BackgroundPalette.Mix(palette.Second, palette.Main, 0.6f), 0.5f, 0.07f),
            palette.Tone(palette.Accent, 0.68f, 0.06f), 0.55f);

        SoftShapes.Stars(canvas, random, 55, 0.02f, aspect * 0.55f, 0.55f);
        float moonX = random.Range(0.18f, 0.82f), moonY = aspect * random.Range(0.14f, 0.26f);
        // The glow goes down before the disk so that the moon's edge stays crisp on top of it.
        canvas.PaintGlow(moonX, moonY, 0.28f, palette.Tone(palette.Accent, 0.8f, 0.04f), 0.35f);
        canvas.PaintDisk(moonX, moonY, 0.055f, 0.006f, palette.Tone(palette.Accent, 0.94f, 0.02f), 0.85f);

        const int layers = 3;
        for (int k = 0; k < layers; k++)
        {
            // The float divisor avoids integer division: near runs 0, 0.5, 1, and the hue mix
            // 0.15, 0.4, 0.65. A single layer would divide zero by zero.
            float near = k / (layers - 1f);
            float hue = BackgroundPalette.Mix(palette.Accent, palette.Second, 0.15f + 0.5f * near);
            float baseY = aspect * (0.6f + 0.11f * k);
            Func<float, float> ridge = Ridge(random, baseY, 0.42f - 0.1f * k, 0.9f + 0.5f * k);
            float lightness = 0.62f - 0.085f * k;
            canvas.PaintBelow(ridge, 0.006f - 0.0015f * k,
                palette.Tone(hue, lightness + 0.02f, 0.06f), palette.Tone(hue, lightness - 0.07f, 0.07f), 0.25f, 1f);
            // Mist lying in the valleys, in front of this ridge and behind the next.
            canvas.PaintBand(SoftShapes.Rolling(random, baseY + 0.02f, 0.015f, 0.7f), x => 0.025f + 0.015f * MathF.Sin(x * 7f + k), 0.09f,
                palette.Tone(palette.Accent, lightness + 0.1f, 0.035f), 0.3f);
        }
    }

    // Ridged noise gives sharp-ish peaks and rounded valleys, so no two ranges repeat.
    private static Func<float, float> Ridge(BackgroundRandom random, float baseY, float height, float frequency)
    {
        // Noise near 0 makes a peak: n is 1 and the line sits a full height above baseY. From
        // about 0.625 either way n clamps to 0, leaving the valley 0.15 of the height above it.
        // The clamp also keeps Pow from getting a negative base, which would give NaN.
        Func<float, float> noise = SoftShapes.Noise(random, frequency, 4);
        return x =>
        {
            float n = Math.Clamp(1f - 1.6f * MathF.Abs(noise(x)), 0f, 1f);
            return baseY - height * (0.15f + 0.85f * MathF.Pow(n, 1.3f));
        };
    }
}
