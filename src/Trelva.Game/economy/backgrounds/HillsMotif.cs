/*
 * Paints a sky, a low sun and three clouds, then four opaque hill layers from far to near, each
 * covering the foot of the one behind. Distance is shown by tone: nearer layers are darker, more
 * colourful, sharper at the edge and closer to the main hue.
 */
namespace Trelva.Game.Economy.Backgrounds;

/// <summary>Layered rolling hills fading into a hazy sky, a low sun and a few clouds.</summary>
internal sealed class HillsMotif : IBackgroundMotif
{
    public void Paint(LabCanvas canvas, BackgroundPalette palette, BackgroundRandom random)
    {
        float aspect = canvas.Aspect;
        float sky = BackgroundPalette.Mix(palette.Second, palette.Main, 0.5f);
        canvas.FillGradient(0f,
            palette.Tone(palette.Second, 0.47f, 0.075f),
            palette.Tone(sky, 0.62f, 0.06f),
            palette.Tone(palette.Accent, 0.76f, 0.05f), 0.5f);

        float sunX = random.Range(0.2f, 0.8f), sunY = aspect * random.Range(0.4f, 0.52f);
        canvas.PaintGlow(sunX, sunY, 0.5f, palette.Tone(palette.Accent, 0.88f, 0.05f), 0.45f);
        canvas.PaintDisk(sunX, sunY, 0.085f, 0.012f, palette.Tone(palette.Accent, 0.94f, 0.015f), 0.7f);

        for (int i = 0; i < 3; i++)
        {
            SoftShapes.Cloud(canvas, random, random.Range(0.1f, 0.9f), aspect * random.Range(0.12f, 0.42f),
                random.Range(0.28f, 0.48f), palette.Tone(sky, 0.86f, 0.02f), random.Range(0.35f, 0.55f));
        }

        const int layers = 4;
        for (int k = 0; k < layers; k++)
        {
            // Runs from 0 for the farthest layer to 1 for the nearest, so there must be at least
            // two layers.
            float near = k / (layers - 1f);
            float hue = BackgroundPalette.Mix(palette.Accent, palette.Main, 0.3f + 0.7f * near);
            float top = aspect * (0.6f + 0.085f * k);
            Func<float, float> edge = SoftShapes.Rolling(random, top, 0.025f + 0.018f * k, random.Range(0.7f, 1.3f));
            float lightness = 0.7f - 0.075f * k;
            // The edge blur shrinks from 0.012 to 0.0045 over the four layers; a sixth layer would
            // make it negative and turn the soft edge inside out.
            canvas.PaintBelow(edge, 0.012f - 0.0025f * k,
                palette.Tone(hue, lightness + 0.03f, 0.05f + 0.012f * k),
                palette.Tone(hue, lightness - 0.06f, 0.06f + 0.012f * k), aspect * 0.25f, 1f);
            // Mist lies just below each crest, where the next hill rises in front of it; the
            // nearest layer has no hill in front and stays clear.
            if (k < layers - 1)
            {
                canvas.PaintBand(x => edge(x) + 0.06f, _ => 0.03f, 0.05f, palette.Tone(hue, lightness + 0.08f, 0.03f), 0.3f);
            }
        }
    }
}
