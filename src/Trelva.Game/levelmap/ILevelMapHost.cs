namespace Trelva.Game.LevelMap;

/// <summary>What the level map asks of the main controller: the click sound and the entry of a chosen level.</summary>
public interface ILevelMapHost
{
    void PlaySoundClick();

    /// <summary>Enters the level (0-based) the player chose on the map.</summary>
    void PlayLevelFromMap(int level);
}
