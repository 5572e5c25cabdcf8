using System.Collections;

namespace Trelva.Game.Session;

/// <summary>The autoplay's visits to the shop, made by the shop's side: when one is due, and the visit itself.</summary>
public interface IAutoPlayShopping
{
    /// <summary>Whether a visit is due while this level is in play.</summary>
    bool Due(int level);

    /// <summary>Opens the shop, buys or cancels in the store dialog, and closes the shop again.</summary>
    IEnumerator Visit();
}
