/*
 * Checks the text that SupportMail.Body builds from a SupportInfo: its exact lines, the removal of
 * the Guest_ prefix and the line separators.
 */
using Trelva.Game.Settings;

namespace Trelva.Game.Tests.Settings;

public sealed class SupportMailTests
{
    /// <summary>
    /// Level 24 is stored counting from 0 and appears in the body as .25.
    /// </summary>
    private static SupportInfo Info(string deviceId) =>
        new(deviceId, "Debian GNU/Linux 13", "X64 desktop", 1080, 2340, "us", 24, "1.0.0", "my", 2);

    [Fact]
    public void TheBodyIsTwentyEmptyLinesThenTheDeviceBlockBetweenStars()
    {
        string stars = new('*', 58);
        string expected = new string('\n', 20) + string.Join("\n",
            stars, "12345", ".Debian GNU/Linux 13", ".X64 desktop", ".1080-2340", ".us", ".25", ".1.0.0", ".my", ".2", stars);

        Assert.Equal(expected, SupportMail.Body(Info("Guest_12345"), "\n"));
    }

    [Theory]
    [InlineData("Guest_9081726354", "9081726354")]
    [InlineData("Guest_3f2c-Guest_77", "3f2c-77")]
    [InlineData("", "")]
    public void EveryGuestPrefixIsTakenOutOfTheDeviceLine(string deviceId, string line)
    {
        string[] lines = SupportMail.Body(Info(deviceId), "\n").Split('\n');

        // Skips the blank lines and the line of stars, so the id is at index 21.
        Assert.Equal(line, lines[SupportMail.BlankLines + 1]);
    }

    [Fact]
    public void LinesAreSeparatedByThePlatformsSeparatorAndTheLastHasNone()
    {
        string body = SupportMail.Body(Info("Guest_1"));

        Assert.StartsWith(string.Concat(Enumerable.Repeat(Environment.NewLine, 20)) + SupportMail.Stars + Environment.NewLine, body, StringComparison.Ordinal);
        // A body ending in the stars has no separator after them.
        Assert.EndsWith(Environment.NewLine + ".2" + Environment.NewLine + SupportMail.Stars, body, StringComparison.Ordinal);
    }
}
