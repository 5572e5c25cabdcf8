/*
 * Widens the running showcase window and checks in the later screenshot that the scene keeps its
 * portrait shape, centred between dark bars. The resize has to land before the four-second
 * screenshot.
 */
using Trelva.Testing.Window;
using L = Trelva.Desktop.Showcase.ShowcaseLayout;

namespace Trelva.Desktop.Tests;

public sealed class ShowcaseResizeWindowTests
{
    [WindowFact]
    public void AWindowMadeWiderThanThePortraitShapeShowsTheSceneBetweenBars()
    {
        using DrivenShowcase showcase = new(screenshotAfterSeconds: 4);
        // With --sync, xdotool returns only once the window's size has changed.
        showcase.Xdo.Do("windowsize", "--sync", showcase.Window, "720", "960");

        PngImage picture = showcase.Screenshot();
        // Checked first because the sample points below hold only for this size.
        Assert.Equal((720, 960), (picture.Width, picture.Height));

        // 960 pixels high hold the 1920-unit reference at half scale: a 540-pixel-wide UI area, 90-pixel bars beside it.
        const float Scale = 0.5f;
        const int Bar = 90;
        Rgb bar = picture.At(Bar / 2, 480);
        // Only x is shifted by the bar, since the UI area fills the full height.
        Rgb card = picture.At(Bar + (int)((L.Panel.X + 20) * Scale), (int)((L.Panel.Y + 300) * Scale));
        Rgb sky = picture.At(Bar + 6, 6);
        Assert.True(bar.DistanceTo(new Rgb(0, 0, 0)) <= 8, $"the bar beside the UI area should be dark, got {bar}");
        Assert.True(card.DistanceTo(ShowcaseScreenshot.Of(L.Card)) <= 24, $"the card should stand where the fit puts it, got {card}");
        Assert.True(sky.DistanceTo(ShowcaseScreenshot.Of(L.SkyTop)) <= 24, $"the sky should begin at the UI area's edge, got {sky}");
    }
}
