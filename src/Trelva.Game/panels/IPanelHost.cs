using Trelva.Engine;
using Trelva.Engine.Backend;
using Trelva.Game.Economy;

namespace Trelva.Game.Panels;

/// <summary>
/// What the word list, the level-complete card, the bonus panel, the word box and the message boxes ask of the
/// main controller, besides what the economy asks.
/// </summary>
public interface IPanelHost : IEconomyHost
{
    /// <summary>The bonus button's node.</summary>
    Node? buttonBonusWord { get; }

    int GetGold();

    /// <summary>Whether the player has won the last level there is.</summary>
    bool GetIsAllComplete();

    WordMean GetWordMean(string word);

    void ShowCanvasWord(string s);

    /// <summary>Opens a message box over the game screen; Back closes it by its <see cref="CanvasMessageMox.back"/>.</summary>
    void ShowMessageBox(Node? box);

    void ShowCanvasSettings();

    void SetIsShowBonusWord(bool flag);

    void StopParticle();

    ColorF blockNormalColorByLevel();

    ColorF nonstaticUiColorByLevel();
}
