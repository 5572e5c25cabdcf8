/*
 * Checks that GalleryIndex.Html escapes captions and that a shot carrying a reason shows that text
 * in place of its picture.
 */
using Trelva.Desktop.Gallery;

namespace Trelva.Desktop.Tests;

public sealed class GalleryIndexTests
{
    [Fact]
    public void TheIndexShowsEveryPictureWithItsCaptionAndSaysWhyAMissingOneIsMissing()
    {
        string html = GalleryIndex.Html([
            new GalleryShot("01-game.png", "A level <in> play"),
            new GalleryShot("02-shop.png", "The shop", "nothing opened"),
        ]);

        Assert.Contains("<img src=\"01-game.png\" alt=\"A level &lt;in&gt; play\">", html);
        Assert.Contains("<figcaption>A level &lt;in&gt; play</figcaption>", html);
        // Even the file name must be absent, or the page could point at a picture that does not
        // exist.
        Assert.DoesNotContain("02-shop.png", html);
        Assert.Contains("<div class=\"missing\">nothing opened</div><figcaption>The shop</figcaption>", html);
    }
}
