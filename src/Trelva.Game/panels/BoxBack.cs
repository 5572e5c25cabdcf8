namespace Trelva.Game.Panels;

/// <summary>How Back closes a message box that the main controller has no rule of its own for.</summary>
public enum BoxBack
{
    /// <summary>The box goes and the screen under it stays as it is.</summary>
    Close,

    /// <summary>The box was opened over the game screen: it goes, and the board takes touches again.</summary>
    ToGame,
}
