/*
 * Maps the server's four GET routes to handlers that check the request, do their work and answer.
 * Each handler receives its services from the container that GameServer fills, and its refusals go
 * through the shared Refusal service with a status and a reason. The report and purchase handlers
 * decode and check their query values before they call the store, so a malformed request writes
 * nothing.
 */
using Trelva.Game.Online;
using Trelva.Server.Config;
using Trelva.Server.Purchases;
using Trelva.Server.Reports;
using Trelva.Server.Storage;
using Trelva.Server.Pages;

namespace Trelva.Server;

/// <summary>The three requests the game makes, and the totals page.</summary>
public static class Endpoints
{
    public const string ConfigPath = "/trelva_tr.json";
    public const string ReportPath = "/cgi-bin/cgi_trelva";
    public const string PurchasePath = "/IAP_TrelvaTR.php";
    public const string TotalsPath = "/totals";

    public static void Map(WebApplication app)
    {
        // Current is read anew for each request, so an accepted edit of the document is served
        // without a restart.
        app.MapGet(ConfigPath, (HttpContext context, ConfigDocumentSource config, Refusal refusal) =>
            !Refusal.HasOnly(context, [], out string why)
                ? refusal.Refuse(context, StatusCodes.Status400BadRequest, why)
                : Results.Bytes(config.Current, "application/json"));

        app.MapGet(ReportPath, async (HttpContext context, IReportStore store, Refusal refusal, TimeProvider clock) =>
        {
            if (!Refusal.HasOnly(context, ["info"], out string why) || !context.Request.Query.TryGetValue("info", out var info))
            {
                // An empty why means HasOnly had no complaint and the field itself is absent, so
                // the fallback text becomes the reason.
                return refusal.Refuse(context, StatusCodes.Status400BadRequest, why.Length > 0 ? why : "no info");
            }

            string? json = ReportCipher.decrypt(info[0] ?? "");
            if (json is null)
            {
                return refusal.Refuse(context, StatusCodes.Status400BadRequest, "info is not a scrambled Base64 report");
            }

            UsageReport? report = UsageReportReader.Read(json, clock.GetUtcNow(), out why);
            if (report is null)
            {
                return refusal.Refuse(context, StatusCodes.Status400BadRequest, why);
            }

            await store.AddUsageReportAsync(report, context.RequestAborted);
            return Results.Text("ok", "text/plain");
        });

        // Refusals here pass an extra "no", the counterpart of the "yes" for a recorded purchase.
        // The checks run from form (400) through a missing key (503) and a wrong signature (403)
        // to a repeated order (409).
        app.MapGet(PurchasePath, async (HttpContext context, IReportStore store, Refusal refusal, TimeProvider clock, StoreKey key) =>
        {
            string[] fields = ["inapp_purchase_data", "inapp_data_signature"];
            if (!Refusal.HasOnly(context, fields, out string why) ||
                !context.Request.Query.TryGetValue(fields[0], out var data) || !context.Request.Query.TryGetValue(fields[1], out var signature))
            {
                return refusal.Refuse(context, StatusCodes.Status400BadRequest, why.Length > 0 ? why : "receipt fields missing", "no");
            }

            // Without a key no purchase is recorded at all, which keeps unchecked receipts out of
            // the store and its totals.
            ReceiptVerifier? verifier = key.Verifier;
            if (verifier is null)
            {
                return refusal.Refuse(context, StatusCodes.Status503ServiceUnavailable, "no store public key is set, so no receipt can be checked", "no");
            }

            // Valid has no case and falls out of the switch. Check sets purchase only for that
            // result, which is why the null-forgiving use below holds.
            switch (verifier.Check(data[0] ?? "", signature[0] ?? "", clock.GetUtcNow(), out PurchaseRecord? purchase, out why))
            {
                case ReceiptCheck.Malformed:
                    return refusal.Refuse(context, StatusCodes.Status400BadRequest, why, "no");
                case ReceiptCheck.BadSignature:
                    return refusal.Refuse(context, StatusCodes.Status403Forbidden, why, "no");
            }

            // A correctly signed receipt can be sent again and still pass the signature check, so
            // the store's answer decides: the first report of an order gets "yes", a repeat gets
            // 409.
            if (!await store.TryAddPurchaseAsync(purchase!, context.RequestAborted))
            {
                return refusal.Refuse(context, StatusCodes.Status409Conflict, "order id seen before (replay)", "no");
            }

            return Results.Text("yes", "text/plain");
        });

        app.MapGet(TotalsPath, async (HttpContext context, IReportStore store, Refusal refusal, TimeProvider clock, TotalsAccess access) =>
        {
            if (!access.Allows(context))
            {
                return refusal.Refuse(context, StatusCodes.Status403Forbidden, "totals are for this machine or a holder of the token");
            }

            Totals totals = await store.GetTotalsAsync(context.RequestAborted);
            // The page shows just the part of the store's name before " at ": "X at Y" becomes
            // "X", and a name without that text is shown whole.
            return Results.Content(TotalsPage.Render(totals, store.Name.Split(" at ")[0], clock.GetUtcNow()), "text/html; charset=utf-8");
        });
    }
}
