using System.Numerics;
using Trelva.Engine;
using Trelva.Game.Content;

namespace Trelva.Game.Session;

/// <summary>
/// What the session asks of the main controller that drives it: the player's level and gold, the screens it opens
/// (shop, level map, tips, ads) and the player state it changes when a level is won.
/// </summary>
public interface ISessionHost
{
    /// <summary>The main controller's node.</summary>
    Node Node { get; }

    /// <summary>The level in play (0-based).</summary>
    int level { get; }

    int gold { get; }

    /// <summary>The colour scheme forced by the developer panel, or none.</summary>
    int test_bg { get; }

    /// <summary>The level-complete card is up.</summary>
    bool isShowNext { get; set; }

    /// <summary>Where a closing box returns to.</summary>
    Node? canvasPrevious { get; set; }

    LanguageData? langugeData { get; }

    /// <summary>Where a soak run's journal goes; null records nothing.</summary>
    Action<string>? journal { get; }

    void PlaySoundClick();

    void PlayParticle();

    void SetLevel(int param);

    void SetIsAllComplete(bool flag);

    void RestartGame();

    void QuitApp();

    void CanvasBack();

    void InstantiateGold(Vector2 position, int gold, float scale, float invokeTime);

    void Pay(int i);

    void OweGift(int giftGold);

    int GetBoostCount(Boost boost);

    void SetBoostCount(Boost boost, int count);

    void ShowCanvasShop(bool shortOfGold);

    void ShowCanvasLevel();

    void ShowInterstitial();

    void ShowRewardVideo(int source);

    void DisplayCanvasGameTips();

    void DisableCanvasButtonBack();

    void HideGuide();

    bool CompareListBonusWord(string s);

    void SetHintWord(string s);

    void ClearHintWord();
}
