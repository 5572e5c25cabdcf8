namespace Trelva.Game.Economy;

/// <summary>One row of the shop: the product id, the name of its handler, and what it grants.</summary>
/// <param name="NameKey">The UI text key of the product's name.</param>
/// <param name="Boosts">Of each of the three boosts (bundles only).</param>
/// <param name="Report">Whether the purchase is reported to the game server.</param>
public sealed record ShopProduct(string Id, string Handler, string NameKey, int Gold, int Boosts, bool RemovesAds, bool Report);
