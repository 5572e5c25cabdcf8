/*
 * Paints back to front: the gradient, four wide glows that break up its evenness, the lights, and
 * last a few sparkles that are only recorded here and drawn after scaling up. All variation comes
 * from one seeded sequence, so adding, removing or reordering a draw changes everything painted
 * after it.
 */
namespace Trelva.Game.Economy.Backgrounds;

/// <summary>A diagonal three-hue gradient with large out-of-focus lights drifting across it.</summary>
internal sealed class BokehMotif : IBackgroundMotif
{
    public void Paint(LabCanvas canvas, BackgroundPalette palette, BackgroundRandom random)
    {
        float aspect = canvas.Aspect;
        float angle = random.Range(-40f, 40f);
        canvas.FillGradient(angle,
            palette.Tone(palette.Second, 0.42f, 0.08f),
            palette.Tone(BackgroundPalette.Mix(palette.Second, palette.Main, 0.5f), 0.55f, 0.075f),
            palette.Tone(palette.Main, 0.66f, 0.07f));

        float[] hues = [palette.Main, palette.Accent, palette.Second];
        for (int i = 0; i < 4; i++)
        {
            canvas.PaintGlow(random.NextFloat(), aspect * random.NextFloat(), random.Range(0.35f, 0.55f),
                palette.Tone(hues[i % 3], 0.72f, 0.07f), 0.3f);
        }

        int lights = 26 + random.Next(10);
        for (int i = 0; i < lights; i++)
        {
            // Squaring favours small lights: radii run from 0.025 to 0.165, but a draw of 0.5
            // gives only 0.06.
            float radius = 0.025f + 0.14f * MathF.Pow(random.NextFloat(), 2f);
            float x = random.Range(-0.05f, 1.05f), y = aspect * random.NextFloat();
            OkLab color = palette.Tone(hues[random.Next(3)], random.Range(0.76f, 0.88f), random.Range(0.035f, 0.07f));
            float blur = radius * random.Range(0.12f, 0.6f);
            float alpha = random.Range(0.1f, 0.26f);
            canvas.PaintDisk(x, y, radius, blur, color, alpha);
            // Only lights with a fairly sharp edge get a brighter rim; on a strongly blurred one
            // it would show as a hard line inside the haze.
            if (blur < radius * 0.3f)
            {
                canvas.PaintRing(x, y, radius * 0.94f, radius * 0.08f, radius * 0.05f, color, alpha * 0.6f);
            }
        }

        for (int i = 0; i < 10; i++)
        {
            canvas.AddSparkle(random.NextFloat(), aspect * random.NextFloat(), random.Range(0.0015f, 0.003f), random.Range(0.3f, 0.6f), random.Chance(0.5f));
        }
    }
}
