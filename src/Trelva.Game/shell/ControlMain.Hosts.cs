using Trelva.Engine;
using Trelva.Game.Content;
using Trelva.Game.Session;

namespace Trelva.Game.Shell;

// The player state that the folders below read and write through their host interfaces.
public partial class ControlMain
{
    int ISessionHost.level => level;
    int ISessionHost.gold => gold;
    int ISessionHost.test_bg => test_bg;
    bool ISessionHost.isShowNext { get => isShowNext; set => isShowNext = value; }
    LanguageData? ISessionHost.langugeData => langugeData;
    Action<string>? ISessionHost.journal => journal;
    Node? Economy.IEconomyHost.canvasGame => canvasGame;
    Node? Panels.IPanelHost.buttonBonusWord => buttonBonusWord;
}
