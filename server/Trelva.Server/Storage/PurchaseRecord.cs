namespace Trelva.Server.Storage;

/// <summary>A verified store receipt; the order id is accepted once.</summary>
public sealed record PurchaseRecord(
    string OrderId,
    string ProductId,
    long PurchaseTime,
    string PurchaseToken,
    string PackageName,
    string ReceiptJson,
    string Signature,
    DateTimeOffset ReceivedAt);
