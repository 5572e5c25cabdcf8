using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Trelva.Server.Tests;

/// <summary>A store signing key made for the tests, and receipts signed with it as the store would.</summary>
public static class StoreKeys
{
    private static readonly Lazy<RSA> Shared = new(() => RSA.Create(2048));

    public static RSA Key => Shared.Value;

    public static string PublicPem => Key.ExportSubjectPublicKeyInfoPem();

    /// <summary>Writes the public key into the folder and returns the file.</summary>
    public static string WritePublicKey(string folder)
    {
        string file = Path.Combine(folder, "store-public.pem");
        File.WriteAllText(file, PublicPem);
        return file;
    }

    public static string ReceiptJson(string orderId, string productId = "com.qel.zaduziziz.tr.10") =>
        JsonSerializer.Serialize(new
        {
            orderId,
            packageName = "com.qel.zaduziziz.tr",
            productId,
            purchaseTime = 1767225600000L,
            purchaseState = 0,
            purchaseToken = "token-" + orderId,
        });

    /// <summary>The signature text: Base64 of RSA-SHA256 PKCS#1 v1.5 over the UTF-8 of the JSON text.</summary>
    public static string Sign(string json) =>
        Convert.ToBase64String(Key.SignData(Encoding.UTF8.GetBytes(json), HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1));

    /// <summary>The query of a purchase report as the game sends it (each value percent-encoded).</summary>
    public static string Query(string json, string signature) =>
        "inapp_purchase_data=" + Uri.EscapeDataString(Convert.ToBase64String(Encoding.UTF8.GetBytes(json))) +
        "&inapp_data_signature=" + Uri.EscapeDataString(Convert.ToBase64String(Encoding.UTF8.GetBytes(signature)));

    public static string SignedQuery(string orderId, string productId = "com.qel.zaduziziz.tr.10")
    {
        string json = ReceiptJson(orderId, productId);
        return Query(json, Sign(json));
    }
}
