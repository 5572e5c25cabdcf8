/*
 * Builds the picture from far to near, because each shape is blended over what is already there:
 * sky, sun glow, three translucent cloud banks, then three nearly opaque rows of puffs. The banks
 * grow larger and lighter toward the horizon, and the puff rows start at 0.7, 0.785 and 0.87 of
 * the height.
 */
namespace Trelva.Game.Economy.Backgrounds;

/// <summary>A bright sky above a sea of soft clouds, with drifting cloud banks at several depths.</summary>
internal sealed class CloudsMotif : IBackgroundMotif
{
    public void Paint(LabCanvas canvas, BackgroundPalette palette, BackgroundRandom random)
    {
        float aspect = canvas.Aspect;
        canvas.FillGradient(0f,
            palette.Tone(palette.Main, 0.48f, 0.075f),
            palette.Tone(BackgroundPalette.Mix(palette.Main, palette.Second, 0.5f), 0.6f, 0.06f),
            palette.Tone(palette.Accent, 0.72f, 0.05f), 0.55f);

        float sunX = random.Chance(0.5f) ? random.Range(0.1f, 0.3f) : random.Range(0.7f, 0.9f);
        canvas.PaintGlow(sunX, aspect * random.Range(0.12f, 0.25f), 0.45f, palette.Tone(palette.Accent, 0.86f, 0.04f), 0.4f);

        for (int bank = 0; bank < 3; bank++)
        {
            float y = aspect * (0.18f + 0.17f * bank + random.Range(-0.03f, 0.03f));
            float lightness = 0.74f + 0.04f * bank;
            int count = 2 + random.Next(2);
            for (int i = 0; i < count; i++)
            {
                SoftShapes.Cloud(canvas, random, random.Range(-0.05f, 1.05f), y + random.Range(-0.04f, 0.04f),
                    random.Range(0.3f, 0.55f) * (0.8f + 0.2f * bank), palette.Tone(palette.Main, lightness, 0.025f), 0.45f);
            }
        }

        // A sea of clouds below: rows of big round puffs, each row nearer, lighter and lower than the last.
        for (int k = 0; k < 3; k++)
        {
            float top = aspect * (0.7f + 0.085f * k);
            float lightness = 0.68f + 0.05f * k;
            float hue = BackgroundPalette.Mix(palette.Accent, palette.Main, 0.35f);
            OkLab body = palette.Tone(hue, lightness, 0.035f - 0.007f * k);
            OkLab shade = palette.Tone(BackgroundPalette.Mix(hue, palette.Second, 0.5f), lightness - 0.07f, 0.045f);
            // The fill has a flat top edge; the puffs painted next in the same body colour break
            // up that straight line.
            canvas.PaintBelow(_ => top, 0.02f, body, shade, aspect * 0.12f, 0.95f);
            float x = random.Range(-0.15f, 0f);
            while (x < 1.15f)
            {
                float r = random.Range(0.05f, 0.15f) * (1f + 0.25f * k);
                // The centre sits 0.35 of a radius below the edge, so a puff of radius 0.1 rises
                // 0.065 above it.
                canvas.PaintDisk(x, top + r * 0.35f, r, 0.018f, body, 0.95f);
                // The step is always shorter than the diameter of the puff just painted, and since
                // the radius is at least 0.05 the loop always advances.
                x += r * random.Range(0.9f, 1.6f);
            }
        }
    }
}
