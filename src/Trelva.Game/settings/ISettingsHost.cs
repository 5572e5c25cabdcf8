using Trelva.Game.Economy;

namespace Trelva.Game.Settings;

/// <summary>What the settings screen and the rating box ask of the main controller: the music and sound switches.</summary>
public interface ISettingsHost : IEconomyHost
{
    bool LoadMusic();

    bool LoadSound();

    void SaveMusic(bool on);

    void SaveSound(bool on);
}
