using System.Text;
using System.Text.Json;

namespace Trelva.Game.Economy;

/// <summary>The two values of the purchase report, taken from a store receipt, and the request path they go into.</summary>
public static class PurchaseReport
{
    public const string ServerCheckUrl = "/IAP_TrelvaTR.php?inapp_purchase_data={0}&inapp_data_signature={1}";

    /// <summary>
    /// a = Base64 of the receipt's "json" text, b = Base64 of its "signature" text. A receipt that cannot be read
    /// gives b = "" and a = "" unless it was already made; <paramref name="warn"/> gets the reason.
    /// </summary>
    public static (string A, string B) Parameters(string? receipt, Action<string> warn)
    {
        string a = "";
        try
        {
            using JsonDocument outer = JsonDocument.Parse(receipt ?? "");
            string payload = outer.RootElement.GetProperty("Payload").GetString() ?? throw new FormatException("the receipt's Payload is not text");
            using JsonDocument inner = JsonDocument.Parse(payload);
            a = Base64(inner.RootElement.GetProperty("json").GetString() ?? throw new FormatException("the Payload's json is not text"));
            string signature = inner.RootElement.GetProperty("signature").GetString() ?? throw new FormatException("the Payload's signature is not text");
            return (a, Base64(signature));
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            warn(e.Message);
            return (a, "");
        }
    }

    /// <summary>
    /// The request's path and query. Both values are percent-encoded: Base64 holds "+", "/" and "=", which a query
    /// would otherwise read as a space and as separators.
    /// </summary>
    public static string PathAndQuery(string template, string a, string b) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, template, Uri.EscapeDataString(a), Uri.EscapeDataString(b));

    /// <summary>Only exactly "yes" counts: no other case, no space or line break around it.</summary>
    public static bool IsAccepted(bool transportOk, string? body) => transportOk && string.Equals(body, "yes", StringComparison.Ordinal);

    private static string Base64(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));
}
