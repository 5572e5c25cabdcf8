/*
 * Renders the totals as one self-contained HTML page. Render writes the head with its inline
 * styles, a section of headline figures and three tables, leaving the repeated markup to Figure
 * and Table. They all append to the same StringBuilder, so the order of the calls is the order on
 * the page.
 */
using System.Globalization;
using System.Net;
using System.Text;
using Trelva.Server.Storage;

namespace Trelva.Server.Pages;

/// <summary>The small HTML page of totals. Every value from a report is HTML-encoded.</summary>
public static class TotalsPage
{
    public static string Render(Totals totals, string storage, DateTimeOffset now)
    {
        var html = new StringBuilder();
        // The raw string is not interpolated, so the braces of the CSS need no escaping. The
        // indentation of the closing quotes is stripped from each line.
        html.Append("""
            <!DOCTYPE html>
            <html lang="en"><head><meta charset="utf-8"><title>Trelva totals</title>
            <meta name="viewport" content="width=device-width, initial-scale=1">
            <style>
            body{font-family:system-ui,sans-serif;margin:2rem;background:#f4f7f6;color:#1d2b2a}
            h1{margin:0 0 .2rem}p.sub{margin:0 0 1.5rem;color:#5b6b69}
            section{background:#fff;border-radius:10px;padding:1rem 1.4rem;margin:0 0 1.2rem;box-shadow:0 1px 4px #0002;max-width:40rem}
            .big{display:flex;gap:2rem}.big div{font-size:.9rem;color:#5b6b69}.big b{display:block;font-size:2rem;color:#1d2b2a}
            table{border-collapse:collapse;width:100%}td,th{text-align:left;padding:.3rem .5rem;border-bottom:1px solid #e3e9e8}
            td.n,th:last-child{text-align:right;font-variant-numeric:tabular-nums}
            </style></head><body>
            <h1>Trelva totals</h1>
            """);
        // UtcDateTime converts whatever offset now carries, so the "UTC" label holds: 14:30 at
        // +02:00 is shown as 12:30. The invariant culture keeps the calendar and separators
        // independent of the machine's settings.
        html.Append(CultureInfo.InvariantCulture, $"<p class=\"sub\">{Encode(storage)} · {now.UtcDateTime:yyyy-MM-dd HH:mm} UTC</p>");
        html.Append("<section class=\"big\">");
        Figure(html, "reports", "Usage reports", totals.Reports);
        Figure(html, "players", "Players", totals.Players);
        Figure(html, "purchases", "Verified purchases", totals.PurchaseCount);
        html.Append("</section>");
        // Each list is projected to pairs of a text key and a count, the one shape Table accepts.
        Table(html, "per-day", "Reports per day", "Day", totals.ReportsPerDay.Select(d => (d.Day, d.Reports)));
        Table(html, "level-bands", "Players by level", "Levels", totals.PlayersByLevelBand.Select(b => (Totals.BandName(b.Band), b.Players)));
        Table(html, "products", "Purchases by product", "Product", totals.PurchasesByProduct.Select(p => (p.ProductId, p.Purchases)));
        html.Append("</body></html>");
        return html.ToString();
    }

    /// <summary>
    /// The label and id go in unencoded, which relies on Render passing constants; text that comes
    /// from data has to go through Encode, as the keys in Table do.
    /// </summary>
    private static void Figure(StringBuilder html, string id, string label, long value) =>
        html.Append(CultureInfo.InvariantCulture, $"<div>{label}<b id=\"total-{id}\">{value}</b></div>");

    private static void Table(StringBuilder html, string id, string title, string column, IEnumerable<(string Key, long Count)> rows)
    {
        html.Append(CultureInfo.InvariantCulture, $"<section><h2>{title}</h2><table id=\"{id}\"><thead><tr><th>{column}</th><th>Count</th></tr></thead><tbody>");
        // The rows are a lazy sequence, so the flag records during the single pass whether there
        // were any, without enumerating it a second time for a count.
        bool any = false;
        foreach ((string key, long count) in rows)
        {
            any = true;
            html.Append(CultureInfo.InvariantCulture, $"<tr><td>{Encode(key)}</td><td class=\"n\">{count}</td></tr>");
        }

        if (!any)
        {
            // An empty list still yields a complete table, with one row spanning both columns.
            html.Append("<tr><td colspan=\"2\">none yet</td></tr>");
        }

        html.Append("</tbody></table></section>");
    }

    private static string Encode(string text) => WebUtility.HtmlEncode(text);
}
