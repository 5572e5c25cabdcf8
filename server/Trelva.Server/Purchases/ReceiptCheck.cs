namespace Trelva.Server.Purchases;

/// <summary>What the check of a purchase report found.</summary>
public enum ReceiptCheck
{
    /// <summary>The values are not Base64 of UTF-8, or the receipt is not the store's JSON.</summary>
    Malformed,

    /// <summary>Well formed, but not signed by the store's key.</summary>
    BadSignature,

    Valid,
}
