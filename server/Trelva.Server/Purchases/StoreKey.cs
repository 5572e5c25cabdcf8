namespace Trelva.Server.Purchases;

/// <summary>The receipt check made from the store's public key, or none when no key is set.</summary>
public sealed record StoreKey(ReceiptVerifier? Verifier);
