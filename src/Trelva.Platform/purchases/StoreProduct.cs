namespace Trelva.Platform.Purchases;

/// <summary>One product of the store listing: its id, the name the store shows and its price as the store writes it.</summary>
public sealed record StoreProduct(string Id, string Title, string Price);
