namespace Trelva.Game.Scenes;

/// <summary>The game's icons, drawn by <see cref="IconArt"/>.</summary>
public enum IconKind
{
    Magnifier,
    Bulb,
    Shuffle,
    Play,
    Star,
    Coin,
    Gift,
    Back,
    Gear,
    Close,
    Note,
    Speaker,
    Lock,
    Plus,
}
