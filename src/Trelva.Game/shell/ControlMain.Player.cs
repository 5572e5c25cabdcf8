using Trelva.Game.Online;

namespace Trelva.Game.Shell;

/// <summary>The player's level, gold, boosts and flags, each change stored at once.</summary>
public partial class ControlMain
{
    public int GetLevel() => level;

    public void SetLevel(int param)
    {
        int reached = MaxLevelReached();
        level = param;
        Prefs.SetInt(PlayerSettings.Level, level);
        if (Math.Max(reached, level) > Prefs.GetInt(PlayerSettings.MaxLevel, 0))
        {
            Prefs.SetInt(PlayerSettings.MaxLevel, Math.Max(reached, level));
        }
    }

    /// <summary>The highest level reached so far (a level stored before the map existed counts too).</summary>
    public int MaxLevelReached() => Math.Max(level, Prefs.GetInt(PlayerSettings.MaxLevel, 0));

    public int GetGold() => gold;

    /// <summary>Takes gold; callers check the player can pay (the balance may go below zero).</summary>
    public void Pay(int i) => ChangeGold(-(long)i);

    public void Bonus(int i) => ChangeGold(i);

    // A balance at the edge of the integer range stays there instead of wrapping to the other sign.
    private void ChangeGold(long delta)
    {
        gold = (int)Math.Clamp(gold + delta, int.MinValue, int.MaxValue);
        canvasButtonShop?.SetGold(gold);
        SaveGold(gold);
    }

    public int LoadGold() => Prefs.GetCreated(PlayerSettings.Gold, GameConfig.init_coins);

    public void SaveGold(int i) => Prefs.SetInt(PlayerSettings.Gold, i);

    public int LoadResetCount() => Prefs.GetCreated(PlayerSettings.Reset, GameConfig.init_boostcnt);

    public void SaveResetCount(int i) => Prefs.SetInt(PlayerSettings.Reset, i);

    public int LoadHintCount() => Prefs.GetCreated(PlayerSettings.Hint, GameConfig.init_boostcnt);

    public void SaveHintCount(int i) => Prefs.SetInt(PlayerSettings.Hint, i);

    public int LoadMagnifierCount() => Prefs.GetCreated(PlayerSettings.Magnifier, GameConfig.init_boostcnt);

    public void SaveMagnifierCount(int i) => Prefs.SetInt(PlayerSettings.Magnifier, i);

    public void SetResetCount(int i)
    {
        resetCount = i;
        SaveResetCount(i);
    }

    public void SetHintCount(int i)
    {
        hintCount = i;
        SaveHintCount(i);
    }

    public void SetMagnifierCount(int i)
    {
        magnifierCount = i;
        SaveMagnifierCount(i);
    }

    public int GetResetCount() => LoadResetCount();

    public int GetHintCount() => LoadHintCount();

    public int GetMagnifierCount() => LoadMagnifierCount();

    public bool LoadMusic() => Prefs.GetCreated(PlayerSettings.Music, 1) > 0;

    public bool LoadSound() => Prefs.GetCreated(PlayerSettings.Sound, 1) > 0;

    public void SaveMusic(bool on) => Prefs.SetInt(PlayerSettings.Music, on ? 1 : 0);

    public void SaveSound(bool on) => Prefs.SetInt(PlayerSettings.Sound, on ? 1 : 0);

    public bool LoadIsBuyAds() => Prefs.GetFlag(PlayerSettings.NoAds);

    public void SaveIsBuyAds(bool flag) => Prefs.SetInt(PlayerSettings.NoAds, flag ? 1 : 0);

    public void SetIsBuyAds(bool flag)
    {
        isBuyAds = flag;
        SaveIsBuyAds(flag);
    }

    /// <summary>Ads are shown to a player who did not buy their removal, from the configured level on.</summary>
    public bool isShowAds() => !isBuyAds && Prefs.GetInt(PlayerSettings.Level, 0) >= GameConfig.after_level;

    public string LoadHintWord() => Prefs.GetString(PlayerSettings.HintWord, "");

    public void SaveHintWord(string s) => Prefs.SetString(PlayerSettings.HintWord, s);

    public void ClearSaveHintWord() => SaveHintWord("");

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

    public int LoadDailyRewardTime() => Prefs.GetInt(PlayerSettings.Daily, 0);

    public void SaveDailyRewardTime(int day) => Prefs.SetInt(PlayerSettings.Daily, day);

    public bool IsFirstEnterLevel(int n) => !Prefs.HasKey(PlayerSettings.FirstLevelKey(n));

    public void SaveFirstEnterLevel(int n) => Prefs.SetInt(PlayerSettings.FirstLevelKey(n), 1);

    public List<string> GetTips() => tips;

    public bool GetIsAllComplete() => level >= listStrings.Count;
}
