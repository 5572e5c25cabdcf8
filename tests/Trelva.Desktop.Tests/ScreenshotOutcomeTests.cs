namespace Trelva.Desktop.Tests;

/// <summary>A run asked for a picture says whether it wrote one; a game that ended first is a failure, not a success.</summary>
public sealed class ScreenshotOutcomeTests
{
    [Theory]
    [InlineData("shot.png", null, false, false, "screenshot written to shot.png")]
    [InlineData("shot.png", null, true, true, "ended before the screenshot was due (--after 20 s); shot.png was not written")]
    [InlineData("shot.png", "disk full", false, true, "shot.png was not written: disk full")]
    [InlineData(null, null, false, false, null)]
    public void TheRunSaysWhatBecameOfThePicture(string? file, string? error, bool pending, bool failed, string? said)
    {
        var options = new DesktopOptions { ScreenshotFile = file, ScreenshotAfterSeconds = 20 };
        (string? message, bool didFail) = DesktopRun.ScreenshotOutcome(options, error, pending);
        Assert.Equal(failed, didFail);
        if (said is null)
        {
            Assert.Null(message);
        }
        else
        {
            Assert.Contains(said, message);
        }
    }
}
