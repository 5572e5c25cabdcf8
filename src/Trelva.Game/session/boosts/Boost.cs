using Trelva.Game.Shell.Prefs;

namespace Trelva.Game.Session;

/// <summary>
/// One boost of the bottom bar: the analytics event of a tap, the stored stock it uses first, its gold price once the
/// stock is gone, and the stock a new player is given. Whether an unaffordable tap saves the level before the shop
/// opens is the boost's too (a shuffle has nothing new to save).
/// </summary>
public sealed record Boost(string TapEvent, IntKey Stock, Func<int> Price, int FirstLaunchStock, bool SavesBeforeShop);
