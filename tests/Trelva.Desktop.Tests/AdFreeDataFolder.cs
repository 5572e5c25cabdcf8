namespace Trelva.Desktop.Tests;

/// <summary>
/// Prepares a data folder for runs that look at the game itself: the simulated networks fill no ad (no app-open ad,
/// no banner moving the controls, no interstitial after a win) and the consent question is already answered.
/// </summary>
public static class AdFreeDataFolder
{
    public static string Prepare(string path)
    {
        Directory.CreateDirectory(path);
        File.WriteAllText(System.IO.Path.Combine(path, "ads_settings.json"), "{ \"fill_rate\": 0 }");
        File.WriteAllText(System.IO.Path.Combine(path, "consent_state.json"), "{ \"personalised_ads\": false }");
        return path;
    }
}
