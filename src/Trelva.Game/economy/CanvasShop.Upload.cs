using System.Collections;
using Trelva.Engine;
using Trelva.Engine.Logging;
using Trelva.Engine.Web;
using Trelva.Game.Online;
using Trelva.Game.Shell.Prefs;
using Trelva.Platform.Analytics;
using Trelva.Platform.Purchases;

namespace Trelva.Game.Economy;

// The purchase report to the game server, whose answer decides whether the purchase is counted.
public partial class CanvasShop
{
    /// <summary>Sends the purchase report; without a game server nothing is sent.</summary>
    public void Upload(PurchasedProduct product)
    {
        (string a, string b) = PurchaseReport.Parameters(product.Receipt, reason => Log.Warn("<Shop> receipt unreadable: " + reason));
        WebRequest? request = HttpUtil.Get(Host, server, PurchaseReport.PathAndQuery(serverCheckUrl, a, b));
        if (request is null)
        {
            return;
        }

        ReportsSent++;

        // The report outlives the shop's page: it runs on the main controller, which is always active.
        Behaviour runner = (Behaviour?)Main ?? this;
        runner.StartRoutine(Wait(runner, request, product.Id));
    }

    private IEnumerator Wait(Behaviour runner, WebRequest request, string productId) =>
        HttpUtil.DoHttpRequest(runner, request, ok => Answered(ok ? request.Text : null, ok, productId));

    private void Answered(string? body, bool ok, string productId)
    {
        if (!PurchaseReport.IsAccepted(ok, body) || Main is null)
        {
            Log.Info($"<Shop> purchase report of {productId} not counted");
            return;
        }

        PlayerSettings prefs = Main.Prefs;
        prefs.Set(PlayerSettings.IapCount, prefs.Get(PlayerSettings.IapCount) + 1);
        analytics ??= new DesktopEventAnalytics(Host.DataPath);
        analytics.LogEvent("PurchaseItem", new Dictionary<string, string> { ["item"] = productId });
    }
}
