namespace Trelva.Platform.Purchases;

/// <summary>A completed purchase: the product, the store's order id and the receipt text the store signed.</summary>
public sealed record PurchasedProduct(string Id, string OrderId, string Receipt);
