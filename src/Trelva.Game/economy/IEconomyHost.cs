using Trelva.Engine;
using Trelva.Engine.Backend;
using Trelva.Game.Session;
using Trelva.Game.Shell.Prefs;

namespace Trelva.Game.Economy;

/// <summary>
/// What the gold counter, the shop, the daily gift, free coins and the flying coins ask of the main controller:
/// the player's gold and boost stock, the screen in front, and the colours of the level.
/// </summary>
public interface IEconomyHost : ISessionHost
{
    PlayerSettings Prefs { get; }

    /// <summary>The game screen's node.</summary>
    Node? canvasGame { get; }

    /// <summary>The start screen's node.</summary>
    Node? CanvasMainNode { get; }

    bool IsCanvasGame();

    bool IsCanvasShop();

    bool IsCanvasFreeCoins();

    bool IsCanvasTheme();

    /// <summary>Whether the board is busy with a move.</summary>
    bool IsOperate();

    void SetPreviousCanvas(Node? canvas);

    void ShowCanvasShop();

    /// <summary>Adds gold the player has earned.</summary>
    void Bonus(int i);

    /// <summary>Pays one share of a gift that is owed.</summary>
    void PayGift(int share);

    int OwedGift();

    bool IsRewardLoaded();

    void SetIsBuyAds(bool flag);

    void CheckBanner();

    int GetResetCount();

    int GetHintCount();

    int GetMagnifierCount();

    void SetResetCount(int i);

    void SetHintCount(int i);

    void SetMagnifierCount(int i);

    ColorF uiColorByLevel();

    ColorF blockSelectColorByLevel();
}
