/*
 * Builds the picture from back to front: a tilted gradient, stars, a few wavy light bands, then
 * two dark rolling edges that cover the bottom. Each ribbon is a centre line and a half-width,
 * both functions of x, painted once wide and soft and once narrow and bright. The random draws
 * form one sequence, so their order is part of the result.
 */
namespace Trelva.Game.Economy.Backgrounds;

/// <summary>Soft flowing light ribbons, like an aurora, over a deep gradient with a few stars.</summary>
internal sealed class RibbonsMotif : IBackgroundMotif
{
    public void Paint(LabCanvas canvas, BackgroundPalette palette, BackgroundRandom random)
    {
        float aspect = canvas.Aspect;
        canvas.FillGradient(random.Range(-20f, 20f),
            palette.Tone(palette.Second, 0.35f, 0.07f),
            palette.Tone(BackgroundPalette.Mix(palette.Second, palette.Main, 0.4f), 0.45f, 0.075f),
            palette.Tone(palette.Main, 0.58f, 0.07f), 0.6f);

        SoftShapes.Stars(canvas, random, 35, 0.02f, aspect * 0.7f, 0.45f);

        float[] hues = [palette.Main, palette.Accent, BackgroundPalette.Mix(palette.Main, palette.Accent, 0.5f)];
        int ribbons = 3 + random.Next(2);
        // The hue index wraps, so a fourth ribbon takes the first hue again.
        for (int i = 0; i < ribbons; i++)
        {
            float centre = aspect * random.Range(0.2f, 0.8f);
            float amplitude = random.Range(0.06f, 0.16f), frequency = random.Range(0.5f, 1.1f), phase = random.Range(0, MathF.Tau);
            float slope = random.Range(-0.35f, 0.35f);
            float width = random.Range(0.04f, 0.09f), pulse = random.Range(0.8f, 1.6f), pulsePhase = random.Range(0, MathF.Tau);
            // The slope pivots at x = 0.5, so a slope of 0.35 moves the ends by 0.175 each way and
            // leaves the middle at centre.
            float Centre(float x) => centre + slope * (x - 0.5f) + amplitude * MathF.Sin(x * frequency * MathF.Tau + phase);
            // Swings between 0.3 and 1 times width, so a ribbon thins out but never closes up or
            // turns negative.
            float Half(float x) => width * (0.65f + 0.35f * MathF.Sin(x * pulse * MathF.Tau + pulsePhase));
            OkLab color = palette.Tone(hues[i % 3], 0.74f, 0.08f);
            canvas.PaintBand(Centre, Half, 0.07f, color, 0.32f);
            // The bright core follows the same centre at a quarter of the half-width, so it
            // narrows together with its halo.
            canvas.PaintBand(Centre, x => Half(x) * 0.25f, 0.02f, palette.Tone(hues[i % 3], 0.84f, 0.06f), 0.25f);
        }

        for (int k = 0; k < 2; k++)
        {
            // Base lines sit at 0.84 and 0.91 of the height; the nearer edge is darker and drawn
            // over the farther one.
            Func<float, float> edge = SoftShapes.Rolling(random, aspect * (0.84f + 0.07f * k), 0.02f, 0.8f + k * 0.6f);
            float lightness = 0.48f - 0.05f * k;
            canvas.PaintBelow(edge, 0.01f, palette.Tone(palette.Second, lightness, 0.06f),
                palette.Tone(palette.Second, lightness - 0.05f, 0.07f), 0.2f, 0.85f);
        }
    }
}
