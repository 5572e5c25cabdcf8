using Trelva.Engine.Logging;
using Trelva.Game.Online;
using Trelva.Game.Session;
using Trelva.Game.Shell.Prefs;

namespace Trelva.Game.Shell;

/// <summary>The player's level, gold, boosts and flags, each change stored at once.</summary>
public partial class ControlMain
{
    public int GetLevel() => level;

    public void SetLevel(int param)
    {
        int reached = MaxLevelReached();
        level = param;
        journal?.Invoke($"{{\"level\":{level}}}");
        Prefs.Set(PlayerSettings.Level, level);
        if (Math.Max(reached, level) > Prefs.Get(PlayerSettings.MaxLevel))
        {
            Prefs.Set(PlayerSettings.MaxLevel, Math.Max(reached, level));
        }
    }

    /// <summary>The highest level reached so far (a level stored before the map existed counts too).</summary>
    public int MaxLevelReached() => Math.Max(level, Prefs.Get(PlayerSettings.MaxLevel));

    public int GetGold() => gold;

    /// <summary>Takes gold; callers check the player can pay (the balance may go below zero).</summary>
    public void Pay(int i)
    {
        ChangeGold(-(long)i);
        FacebookModel.Instance?.SynchronizeData();
    }

    public void Bonus(int i)
    {
        ChangeGold(i);
        FacebookModel.Instance?.SynchronizeData();
    }

    // A balance at the edge of the integer range stays there instead of wrapping to the other sign.
    private void ChangeGold(long delta)
    {
        gold = (int)Math.Clamp(gold + delta, int.MinValue, int.MaxValue);

        // Recorded before it is stored: a run cut in between shows the balance one change behind, never ahead.
        journal?.Invoke($"{{\"gold\":{delta},\"balance\":{gold}}}");
        canvasButtonShop.SetGold(gold);
        SaveGold(gold);
    }

    /// <summary>
    /// A tenth level was won: its gift is owed from now on. The debt is written with the store's next flush, which
    /// the level advance makes, so the gift on screen is stored before it is shown.
    /// </summary>
    public void OweGift(int giftGold) => Prefs.Set(PlayerSettings.GiftGold, Math.Max(0, giftGold));

    public int OwedGift() => Math.Max(0, Prefs.Get(PlayerSettings.GiftGold));

    /// <summary>One coin of a gift lands: the debt shrinks and the gold grows in the same write of the store.</summary>
    public void PayGift(int share)
    {
        Prefs.Set(PlayerSettings.GiftGold, Math.Max(0, OwedGift() - share));
        Bonus(share);
    }

    /// <summary>A gift left unpaid when the game last ended (closed or killed before its coins landed) is paid now.</summary>
    public void PayOwedGift()
    {
        int owed = OwedGift();
        if (owed > 0)
        {
            Log.Info($"<ControlMain> paying the {owed} gold of a gift not collected before the game ended");
            PayGift(owed);
        }
    }

    /// <summary>A daily gift picked but not collected when the game last ended is paid now, once.</summary>
    public void PayHeldCheckinReward()
    {
        var held = new Economy.HeldCheckinReward(Prefs);
        if (held.Held() is not (int mode, int amount))
        {
            return;
        }

        Log.Info($"<ControlMain> paying the daily gift ({mode}, {amount}) picked before the game ended");
        held.Release();
        if (Economy.HeldCheckinReward.IsBoost(mode))
        {
            Economy.HeldCheckinReward.AddBoost(this, mode, amount);
        }
        else
        {
            Bonus(amount);
        }
    }

    public int LoadGold() => Prefs.Get(PlayerSettings.Gold);

    public void SaveGold(int i) => Prefs.Set(PlayerSettings.Gold, i);

    public int LoadResetCount() => Prefs.Get(PlayerSettings.Reset);

    public void SaveResetCount(int i) => Prefs.Set(PlayerSettings.Reset, i);

    public int LoadHintCount() => Prefs.Get(PlayerSettings.Hint);

    public void SaveHintCount(int i) => Prefs.Set(PlayerSettings.Hint, i);

    public int LoadMagnifierCount() => Prefs.Get(PlayerSettings.Magnifier);

    public void SaveMagnifierCount(int i) => Prefs.Set(PlayerSettings.Magnifier, i);

    public void SetResetCount(int i) => SetBoostCount(BoostTable.Shuffle, i);

    public void SetHintCount(int i) => SetBoostCount(BoostTable.Hint, i);

    public void SetMagnifierCount(int i) => SetBoostCount(BoostTable.Magnifier, i);

    public int GetResetCount() => GetBoostCount(BoostTable.Shuffle);

    public int GetHintCount() => GetBoostCount(BoostTable.Hint);

    public int GetMagnifierCount() => GetBoostCount(BoostTable.Magnifier);

    /// <summary>The stored stock of a boost (created with the configured count on first read).</summary>
    public int GetBoostCount(Boost boost) => Prefs.Get(boost.Stock);

    /// <summary>The only writer of a boost's stock: kept here and stored at once.</summary>
    public void SetBoostCount(Boost boost, int count)
    {
        boostCounts[boost] = count;
        journal?.Invoke($"{{\"boost\":\"{boost.Stock.Name}\",\"count\":{count}}}");
        Prefs.Set(boost.Stock, count);
        controlGame?.ShowBoostCount(boost, count);
    }

    private int BoostCount(Boost boost) => boostCounts.GetValueOrDefault(boost);

    public bool LoadMusic() => Prefs.Get(PlayerSettings.Music) > 0;

    public bool LoadSound() => Prefs.Get(PlayerSettings.Sound) > 0;

    public void SaveMusic(bool on) => Prefs.Set(PlayerSettings.Music, on ? 1 : 0);

    public void SaveSound(bool on) => Prefs.Set(PlayerSettings.Sound, on ? 1 : 0);

    public bool LoadIsBuyAds() => Prefs.IsSet(PlayerSettings.NoAds);

    public void SaveIsBuyAds(bool flag) => Prefs.Set(PlayerSettings.NoAds, flag ? 1 : 0);

    /// <summary>
    /// isShowAds tests the field, so it must change along with the store for ads to stop in the
    /// running session.
    /// </summary>
    public void SetIsBuyAds(bool flag)
    {
        isBuyAds = flag;
        SaveIsBuyAds(flag);
    }

    /// <summary>Ads are shown to a player who did not buy their removal, from the configured level on.</summary>
    public bool isShowAds() => !isBuyAds && Prefs.Get(PlayerSettings.Level) >= GameConfig.after_level;

    public string LoadHintWord() => Prefs.Get(PlayerSettings.HintWord);

    public void SaveHintWord(string s) => Prefs.Set(PlayerSettings.HintWord, s);

    public void ClearSaveHintWord() => SaveHintWord("");

    /// <summary>
    /// Null becomes an empty string, for which OpenNotification schedules no hint reminder.
    /// </summary>
    public void SetHintWord(string s)
    {
        hintWord = s ?? "";
        SaveHintWord(hintWord);
    }

    public void ClearHintWord()
    {
        hintWord = "";
        ClearSaveHintWord();
    }

    public int LoadDailyRewardTime() => Prefs.Get(PlayerSettings.Daily);

    public void SaveDailyRewardTime(int day) => Prefs.Set(PlayerSettings.Daily, day);

    public bool IsFirstEnterLevel(int n) => !Prefs.Has(PlayerSettings.FirstLevel(n));

    public void SaveFirstEnterLevel(int n) => Prefs.Set(PlayerSettings.FirstLevel(n), 1);

    /// <summary>
    /// Hands out the list itself, so a caller's changes would show up in the level titles.
    /// </summary>
    public List<string> GetTips() => tips;

    /// <summary>
    /// With 100 levels, index 99 is still the last one to play and 100 means all are done.
    /// ClampLevel pulls 100 back to 99 at the next entry, so ask before that.
    /// </summary>
    public bool GetIsAllComplete() => level >= listStrings.Count;
}
