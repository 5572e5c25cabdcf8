namespace Trelva.Game.Shell;

/// <summary>The screens that can be in front, as the main controller's screen flags name them.</summary>
[Flags]
public enum FrontScreen
{
    None = 0,

    /// <summary>The start screen, or a box over it (<c>isCanvasMain</c>).</summary>
    Main = 1,

    /// <summary>The start screen itself, with nothing over it (<c>isCanvasMainNow</c>).</summary>
    MainNow = 2,

    /// <summary>The game screen (<c>isCanvasGame</c>).</summary>
    Game = 4,

    /// <summary>The theme list (<c>isCanvasTheme</c>).</summary>
    Theme = 8,

    /// <summary>The free-coins panel (<c>isCanvasFreeCoins</c>).</summary>
    FreeCoins = 16,

    /// <summary>The shop (<c>isCanvasShop</c>).</summary>
    Shop = 32,
}
