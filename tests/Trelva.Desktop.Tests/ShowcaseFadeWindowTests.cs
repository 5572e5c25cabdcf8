/*
 * Clicks the showcase's button in a live window, then checks in the later screenshot that the
 * panel has faded while the button has not. The click and the fade must both fit in before the
 * five-second screenshot.
 */
using Trelva.Testing.Window;
using L = Trelva.Desktop.Showcase.ShowcaseLayout;

namespace Trelva.Desktop.Tests;

public sealed class ShowcaseFadeWindowTests
{
    [WindowFact]
    public void ClickingTheButtonFadesThePanelAndLeavesTheButton()
    {
        using DrivenShowcase showcase = new(screenshotAfterSeconds: 5);
        float s = ShowcaseScreenshot.Scale;
        showcase.Xdo.Click(showcase.Window, (int)((L.Button.X + L.Button.Width / 2) * s), (int)((L.Button.Y + L.Button.Height / 2) * s));

        PngImage picture = showcase.Screenshot();
        Rgb card = picture.At((int)((L.Panel.X + 20) * s), (int)((L.Panel.Y + 300) * s));
        Rgb header = picture.At((int)((L.Panel.X + 60) * s), (int)((L.Panel.Y + 30) * s));
        Rgb button = picture.At((int)((L.Button.X + 60) * s), (int)((L.Button.Y + 75) * s));

        // The panel points must differ from their solid colours by more than 30, while the button
        // must stay within 24 of its own.
        Assert.True(card.DistanceTo(ShowcaseScreenshot.Of(L.Card)) > 30, $"the card should show the sky through it, got {card}");
        Assert.True(header.DistanceTo(ShowcaseScreenshot.Of(L.Accent)) > 30, $"the header should be faded, got {header}");
        Assert.True(button.DistanceTo(ShowcaseScreenshot.Of(L.Accent)) <= 24, $"the button keeps its colour, got {button}");
    }
}
