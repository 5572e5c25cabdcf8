/*
 * Checks the painted chapter backgrounds for repeatable output, distinct looks and enough calm to
 * play over. Most tests read the shared pictures in All, painted on first use, and turn them into
 * numbers with PictureMeasures. The thresholds are then applied to percentiles rather than to
 * single extreme pixels, so a few outliers do not decide a result.
 */
using Trelva.Engine.Backend;
using Trelva.Game.Economy.Backgrounds;
using Trelva.Game.Shell;
using Trelva.Game.Shell.Colors;

namespace Trelva.Game.Tests.Assets;

public class ChapterBackgroundPainterTests
{
    /// <summary>
    /// The size of every picture in All. The measures index flat arrays by these same two values,
    /// so they must match what was painted.
    /// </summary>
    private const int Width = 135;
    private const int Height = 240;

    // Painting all seventy once is the slow part; the tests below share the pictures.
    private static readonly Lazy<TextureData[]> All = new(() =>
        Enumerable.Range(0, ChapterBackgroundPainter.Count).Select(i => ChapterBackgroundPainter.Paint(i, Width, Height)).ToArray());

    /// <summary>
    /// Gives each picture its own test case, so a failure names the index.
    /// </summary>
    public static TheoryData<int> Indices()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < ChapterBackgroundPainter.Count; i++)
        {
            data.Add(i);
        }

        return data;
    }

    [Theory]
    [InlineData(0, 90, 160)]
    [InlineData(17, 135, 240)]
    [InlineData(69, 61, 113)]
    public void Same_index_and_size_give_the_same_pixels(int index, int width, int height)
    {
        TextureData first = ChapterBackgroundPainter.Paint(index, width, height);
        TextureData second = ChapterBackgroundPainter.Paint(index, width, height);
        Assert.Equal(width, first.Width);
        Assert.Equal(height, first.Height);
        Assert.Equal(first.Pixels, second.Pixels);
    }

    [Fact]
    public void Pictures_carry_their_packaged_name_and_are_opaque()
    {
        TextureData picture = All.Value[45];
        Assert.Equal("Background/game_background45", picture.Name);
        // Pixels hold four bytes each with alpha last, hence the offset of 3.
        Assert.All(Enumerable.Range(0, picture.Width * picture.Height), i => Assert.Equal(255, picture.Pixels[i * 4 + 3]));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(70)]
    public void Index_outside_the_seventy_pictures_is_refused(int index)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => ChapterBackgroundPainter.Paint(index, 10, 10));
    }

    [Fact]
    public void Every_two_pictures_differ_clearly_in_colour_or_layout()
    {
        // Averaging down to 6 by 10 cells drops fine detail, so only broad colour and layout can
        // tell two pictures apart.
        float[][] thumbs = All.Value.Select(p => PictureMeasures.Thumbnail(p, 6, 10)).ToArray();
        var close = new List<string>();
        for (int a = 0; a < thumbs.Length; a++)
        {
            // Starting at a + 1 compares each pair once and never a picture with itself: 70
            // pictures give 2415 pairs.
            for (int b = a + 1; b < thumbs.Length; b++)
            {
                float difference = PictureMeasures.MeanAbsoluteDifference(thumbs[a], thumbs[b]);
                if (difference < 0.03f)
                {
                    // Close pairs are collected instead of failing at the first, so the message
                    // lists all of them.
                    close.Add($"{a}/{b}: {difference:F3}");
                }
            }
        }

        Assert.Empty(close);
    }

    [Theory]
    [MemberData(nameof(Indices))]
    public void Picture_is_calm_without_sharp_busy_detail(int index)
    {
        float[] luminance = PictureMeasures.Luminance(All.Value[index]);
        float[] differences = PictureMeasures.LocalDifferences(luminance, Width, Height, 3);
        // Soft shapes change little over a few pixels; a busy texture or hard pattern changes a lot, everywhere.
        Assert.InRange(PictureMeasures.Percentile(differences, 0.99f), 0f, 0.13f);
        // The list comes back sorted, as Percentile requires. Nine tenths of the differences must
        // be very small; the looser limit above leaves room for a few soft edges.
        Assert.InRange(PictureMeasures.Percentile(differences, 0.9f), 0f, 0.04f);
    }

    [Theory]
    [MemberData(nameof(Indices))]
    public void White_title_text_stays_readable_over_the_top_of_the_picture(int index)
    {
        float[] luminance = PictureMeasures.Luminance(All.Value[index]);
        // The first fifth of the row-ordered array is the top 48 rows, 6480 pixels, sorted for
        // Percentile.
        float[] top = luminance.Take(Width * Height / 5).Order().ToArray();
        // A contrast of 2.2 means 1.05 / (L + 0.05) >= 2.2, so the luminance L may reach about
        // 0.427.
        Assert.True(PictureMeasures.WhiteContrast(PictureMeasures.Percentile(top, 0.9f)) >= 2.2f,
            $"white over the brightest tenth of the top band has contrast {PictureMeasures.WhiteContrast(PictureMeasures.Percentile(top, 0.9f)):F2}");
    }

    [Theory]
    [MemberData(nameof(Indices))]
    public void Tiles_of_the_chapter_are_more_vivid_than_its_picture(int index)
    {
        float[] colourfulness = PictureMeasures.Colourfulness(All.Value[index]).Order().ToArray();
        // There are fewer schemes than pictures, so the index wraps: picture 69 goes with scheme
        // 24.
        ColorScheme scheme = ColorSchemes.SchemeAt(index % ColorSchemes.MAX_COLOR);
        float picture = PictureMeasures.Percentile(colourfulness, 0.95f), tile = PictureMeasures.Colourfulness(scheme.TileNormal);
        Assert.True(picture < 0.75f * tile, $"picture colourfulness {picture:F2} against tile {tile:F2}");
    }
}
