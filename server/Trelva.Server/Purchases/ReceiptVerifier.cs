/*
 * Turns the two values of a purchase report into a PurchaseRecord or a reason for refusing them.
 * FromPem builds an instance around an RSA public key, which the instance owns until Dispose.
 * Check decodes both values, has Read parse the receipt, and verifies the signature last. The
 * decoding helpers and Read return null for bad input, which Check turns into Malformed instead of
 * an exception.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Trelva.Server.Storage;

namespace Trelva.Server.Purchases;

/// <summary>
/// Checks a purchase report: inapp_purchase_data is Base64 of the receipt's JSON text, inapp_data_signature
/// Base64 of the store's signature text, which is itself Base64 of an RSA-SHA256 (PKCS#1 v1.5) signature over
/// the UTF-8 bytes of that JSON text, made with the store's key.
/// </summary>
public sealed class ReceiptVerifier : IDisposable
{
    private readonly RSA key;

    private ReceiptVerifier(RSA key) => this.key = key;

    /// <summary>Reads the store's public key (PEM, "PUBLIC KEY" or "RSA PUBLIC KEY").</summary>
    public static ReceiptVerifier FromPem(string pem)
    {
        // Until the constructor at the end takes ownership, the key belongs to this method, so
        // both refusals dispose it before throwing.
        var rsa = RSA.Create();
        try
        {
            rsa.ImportFromPem(pem);
        }
        catch (ArgumentException e)
        {
            rsa.Dispose();
            // Startup code catches InvalidOperationException and prints its message, so an
            // unusable key file ends the program with a readable reason.
            throw new InvalidOperationException($"the store's public key is not an RSA key in PEM form: {e.Message}", e);
        }

        if (rsa.KeySize < 2048)
        {
            rsa.Dispose();
            throw new InvalidOperationException($"the store's public key has {rsa.KeySize} bits; at least 2048 are needed");
        }

        return new ReceiptVerifier(rsa);
    }

    /// <summary>
    /// The purchase is non-null only together with Valid. In that case why is empty; otherwise it
    /// holds the reason for the refusal.
    /// </summary>
    public ReceiptCheck Check(string purchaseData, string dataSignature, DateTimeOffset receivedAt, out PurchaseRecord? purchase, out string why)
    {
        purchase = null;
        string? json = Utf8FromBase64(purchaseData);
        string? signatureText = Utf8FromBase64(dataSignature);
        if (json is null || signatureText is null)
        {
            why = "a value is not Base64 of UTF-8 text";
            return ReceiptCheck.Malformed;
        }

        byte[]? signature = BytesFromBase64(signatureText);
        if (signature is null)
        {
            why = "the signature is not Base64";
            return ReceiptCheck.Malformed;
        }

        // Parsing precedes verification, so a receipt with missing fields counts as Malformed even
        // if its signature is wrong too. The record stays in a local until the signature has been
        // verified.
        PurchaseRecord? record = Read(json, signatureText, receivedAt, out why);
        if (record is null)
        {
            return ReceiptCheck.Malformed;
        }

        // The signature covers bytes, not text. Strict decoding in Utf8FromBase64 ensures that
        // encoding json again gives exactly the bytes that were sent.
        if (!key.VerifyData(Encoding.UTF8.GetBytes(json), signature, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1))
        {
            why = "the signature does not match the store's key";
            return ReceiptCheck.BadSignature;
        }

        purchase = record;
        return ReceiptCheck.Valid;
    }

    private static PurchaseRecord? Read(string json, string signature, DateTimeOffset receivedAt, out string why)
    {
        why = "";
        try
        {
            using JsonDocument document = JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = 4 });
            JsonElement root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                why = "the receipt is not a JSON object";
                return null;
            }

            string? orderId = Text(root, "orderId");
            string? productId = Text(root, "productId");
            string? token = Text(root, "purchaseToken");
            string? package = Text(root, "packageName");
            // The kind is tested before TryGetInt64, which throws on anything but a number. A
            // quoted "1700" fails the first test, and 1.5 fails the second because it is not a
            // whole number.
            if (orderId is null || productId is null || token is null || package is null ||
                !root.TryGetProperty("purchaseTime", out JsonElement time) || time.ValueKind != JsonValueKind.Number || !time.TryGetInt64(out long purchaseTime))
            {
                why = "the receipt lacks orderId, productId, purchaseTime, purchaseToken or packageName";
                return null;
            }

            return new PurchaseRecord(orderId, productId, purchaseTime, token, package, json, signature, receivedAt);
        }
        catch (JsonException)
        {
            why = "the receipt is not valid JSON";
            return null;
        }
    }

    /// <summary>
    /// Null stands for a missing field, a value that is not a string, an empty string, or one over
    /// 512 characters, so Read reports them all as lacking. Exactly 512 characters pass.
    /// </summary>
    private static string? Text(JsonElement root, string name) =>
        root.TryGetProperty(name, out JsonElement value) && value.ValueKind == JsonValueKind.String && value.GetString() is { Length: > 0 and <= 512 } text
            ? text
            : null;

    private static byte[]? BytesFromBase64(string text)
    {
        // Base64 turns four characters into at most three bytes, so a buffer as long as the text
        // is large enough, and false can only mean invalid input. "QUJD" fills 3 of its 4 bytes,
        // and the slice drops the rest.
        byte[] bytes = new byte[text.Length];
        return Convert.TryFromBase64String(text, bytes, out int length) ? bytes[..length] : null;
    }

    private static string? Utf8FromBase64(string text)
    {
        byte[]? bytes = BytesFromBase64(text);
        if (bytes is null)
        {
            return null;
        }

        try
        {
            // A lenient decoder would replace invalid bytes with U+FFFD, and the text would no
            // longer match the bytes that were signed.
            return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }

    public void Dispose() => key.Dispose();
}
