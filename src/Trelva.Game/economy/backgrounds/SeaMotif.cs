/*
 * Layers a sunset from back to front around one random horizon: sky, long clouds, sun, water,
 * glints, then waves. The water is painted over the lower part of the sun, which makes it look
 * half set, and the glints and waves must follow because the water would cover them. Everything
 * below the horizon is placed as a share of the water's height, aspect - horizon.
 */
namespace Trelva.Game.Economy.Backgrounds;

/// <summary>A calm sea under a setting sun: its glow, a shimmering reflection, long clouds and soft waves.</summary>
internal sealed class SeaMotif : IBackgroundMotif
{
    public void Paint(LabCanvas canvas, BackgroundPalette palette, BackgroundRandom random)
    {
        float aspect = canvas.Aspect;
        float horizon = aspect * random.Range(0.56f, 0.64f);
        canvas.FillGradient(0f,
            palette.Tone(palette.Second, 0.45f, 0.07f),
            palette.Tone(BackgroundPalette.Mix(palette.Second, palette.Accent, 0.5f), 0.6f, 0.06f),
            palette.Tone(palette.Accent, 0.75f, 0.06f), horizon / aspect * 0.8f);

        for (int i = 0; i < 4; i++)
        {
            // Cloud centres end at 0.5 of the height, above the highest possible horizon at 0.56.
            float y = aspect * random.Range(0.1f, 0.5f);
            canvas.PaintEllipse(random.Range(0f, 1f), y, random.Range(0.25f, 0.5f), random.Range(0.012f, 0.025f), 0.02f,
                palette.Tone(palette.Accent, 0.8f, 0.03f), random.Range(0.25f, 0.45f));
        }

        float sunX = random.Range(0.25f, 0.75f);
        OkLab sun = palette.Tone(palette.Accent, 0.93f, 0.02f);
        canvas.PaintGlow(sunX, horizon, 0.55f, palette.Tone(palette.Accent, 0.84f, 0.05f), 0.5f, 0.7f);
        // The centre is 0.02 above the horizon and the radius 0.1, so the water painted next hides
        // a strip about 0.08 deep.
        canvas.PaintDisk(sunX, horizon - 0.02f, 0.1f, 0.01f, sun, 0.75f);

        // The water mirrors the sky: light like the horizon far away, deep like the upper sky close by.
        canvas.PaintBelow(_ => horizon, 0.003f,
            palette.Tone(BackgroundPalette.Mix(palette.Accent, palette.Main, 0.5f), 0.66f, 0.055f),
            palette.Tone(palette.Second, 0.42f, 0.075f), aspect - horizon, 1f);

        for (int i = 0; i < 14; i++)
        {
            // Squaring t packs the glints together near the horizon and spreads them towards the
            // viewer, like perspective. The first lies 0.012 below the horizon at alpha 0.42; the
            // last, at t = 13/14, lies about 0.6 of the way down at alpha 0.03.
            float t = i / 14f;
            float y = horizon + 0.012f + t * t * (aspect - horizon) * 0.7f;
            float width = 0.12f * (1f - 0.6f * t) * random.Range(0.6f, 1.2f);
            canvas.PaintEllipse(sunX + random.Range(-0.03f, 0.03f), y, width, 0.004f + 0.004f * t, 0.005f, sun, 0.42f * (1f - t));
        }

        for (int k = 0; k < 4; k++)
        {
            // Crests start at 0.3, 0.48, 0.66 and 0.84 of the water's height. Nearer waves are
            // taller and darker and are painted later, so they overlap those behind.
            float top = horizon + (aspect - horizon) * (0.3f + 0.18f * k);
            Func<float, float> wave = SoftShapes.Rolling(random, top, 0.008f + 0.004f * k, 2.5f + k);
            float lightness = 0.58f - 0.04f * k;
            canvas.PaintBelow(wave, 0.006f,
                palette.Tone(palette.Main, lightness + 0.05f, 0.06f),
                palette.Tone(BackgroundPalette.Mix(palette.Main, palette.Second, 0.6f), lightness - 0.05f, 0.07f), 0.12f, 0.55f);
        }
    }
}
