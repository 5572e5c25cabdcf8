using Trelva.Game.Shell.Prefs;

namespace Trelva.Game.Economy;

/// <summary>
/// The order ids whose content was granted, kept in the player's settings beside the gold and boosts themselves,
/// so that a purchase the store hands over again (after a kill between grant and confirmation) is not paid twice.
/// </summary>
public sealed class PurchaseLedger(PlayerSettings prefs)
{
    /// <summary>The newest ids kept; a store hands back only its few unfinished orders.</summary>
    public const int Kept = 64;

    public bool IsGranted(string orderId) => Ids().Contains(orderId);

    /// <summary>Marks the order granted; written with the settings' next save (the grant's own).</summary>
    public void MarkGranted(string orderId)
    {
        List<string> ids = Ids();
        if (ids.Contains(orderId))
        {
            return;
        }

        ids.Add(orderId);
        if (ids.Count > Kept)
        {
            ids.RemoveRange(0, ids.Count - Kept);
        }

        prefs.Set(PlayerSettings.GrantedOrders, string.Join(' ', ids));
    }

    private List<string> Ids() =>
        prefs.Get(PlayerSettings.GrantedOrders).Split(' ', StringSplitOptions.RemoveEmptyEntries).ToList();
}
