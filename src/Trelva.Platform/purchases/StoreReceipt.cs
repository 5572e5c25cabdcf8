using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Trelva.Platform.Purchases;

/// <summary>
/// The receipt of a completed purchase: a JSON object whose "Payload" is the text of a JSON object with "json"
/// (the order: "orderId", "packageName", "productId", "purchaseTime" in ms, "purchaseToken") and "signature"
/// (Base64 of the RSA-SHA256 PKCS#1 v1.5 signature over the UTF-8 bytes of the "json" text).
/// </summary>
public static class StoreReceipt
{
    public const string StoreName = "DesktopStore";

    public static string Make(RSA key, string packageName, string productId, string orderId, long purchaseTimeMs, string purchaseToken)
    {
        string json = Serialise(writer =>
        {
            writer.WriteString("orderId", orderId);
            writer.WriteString("packageName", packageName);
            writer.WriteString("productId", productId);
            writer.WriteNumber("purchaseTime", purchaseTimeMs);
            writer.WriteString("purchaseToken", purchaseToken);
        });
        byte[] signature = key.SignData(Encoding.UTF8.GetBytes(json), HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        string payload = Serialise(writer =>
        {
            writer.WriteString("json", json);
            writer.WriteString("signature", Convert.ToBase64String(signature));
        });
        return Serialise(writer =>
        {
            writer.WriteString("Store", StoreName);
            writer.WriteString("TransactionID", orderId);
            writer.WriteString("Payload", payload);
        });
    }

    private static string Serialise(Action<Utf8JsonWriter> members)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            members(writer);
            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
