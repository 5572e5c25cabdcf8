/*
 * Sends reports and a signed purchase to a real server over HTTP, then opens the totals page in
 * Chromium and compares its figures with the store's totals and with fixed numbers.
 */
using PuppeteerSharp;
using Trelva.Server.Storage;

namespace Trelva.Server.Tests;

/// <summary>The totals page as a person sees it, in a real headless Chromium.</summary>
public class TotalsPageTests
{
    [SkippableFact]
    public async Task ThePageShowsTheFiguresTheDatabaseHolds()
    {
        await using Browser browser = await Browser.LaunchAsync();
        await using ServerStage stage = await ServerStage.StartAsync();
        // Guest_a counts once, at level 14, so the four reports make three players.
        foreach ((string device, int level) in new[] { ("Guest_a", 4), ("Guest_a", 14), ("Guest_b", 9), ("Guest_<script>", 33) })
        {
            (await stage.Http.GetAsync(Reports.Path(Reports.Json(device: device, level: level)))).EnsureSuccessStatusCode();
        }

        Assert.Equal("yes", await stage.Http.GetStringAsync("/IAP_TrelvaTR.php?" + StoreKeys.SignedQuery("GPA.page-1")));
        Totals totals = await stage.Store.GetTotalsAsync();

        await using IPage page = await browser.Chromium.NewPageAsync();
        IResponse response = await page.GoToAsync(stage.BaseAddress + "/totals");
        Assert.Equal(System.Net.HttpStatusCode.OK, response.Status);
        Assert.Equal(totals.Reports.ToString(), await Text(page, "#total-reports"));
        Assert.Equal(totals.Players.ToString(), await Text(page, "#total-players"));
        Assert.Equal(totals.PurchaseCount.ToString(), await Text(page, "#total-purchases"));
        // A fixed number as well, since page and store could otherwise agree on a wrong one.
        Assert.Equal("4", await Text(page, "#total-reports"));

        string[] bands = await page.EvaluateExpressionAsync<string[]>(
            "[...document.querySelectorAll('#level-bands tbody tr')].map(r => r.innerText.replace(/\\s+/g, ' ').trim())");
        Assert.Equal(totals.PlayersByLevelBand.Select(b => $"{Totals.BandName(b.Band)} {b.Players}"), bands);
        // Levels 9, 14 and 33 fill three bands; 21-30 has no players and gets no row.
        Assert.Equal(["1-10 1", "11-20 1", "31-40 1"], bands);
        // The device name containing a script tag must not become an element.
        Assert.Equal(0, await page.EvaluateExpressionAsync<int>("document.querySelectorAll('script').length"));

        if (Environment.GetEnvironmentVariable("TRELVA_TOTALS_SCREENSHOT") is { Length: > 0 } shot)
        {
            await page.ScreenshotAsync(shot, new ScreenshotOptions { FullPage = true });
        }
    }

    /// <summary>
    /// The selector lands inside a single-quoted script string, so it must not contain a single
    /// quote. A selector that matches nothing makes the evaluation throw.
    /// </summary>
    private static Task<string> Text(IPage page, string selector) =>
        page.EvaluateExpressionAsync<string>($"document.querySelector('{selector}').textContent");
}
