using Trelva.Engine;
using Trelva.Game.Board;

namespace Trelva.Game.Session;

/// <summary>What the main controller calls on the session controller; the session's own files carry the real play.</summary>
public partial class ControlGame : Behaviour
{
    /// <summary>A message box is up: the board takes no touches.</summary>
    public static bool isShowMessageBox;

    /// <summary>The shop is up: the board takes no touches.</summary>
    public static bool isShowShop;

    public bool isStart;
    public bool isOperate;
    public bool isGuideMode2;

    public void GamePreInit(List<Word> list)
    {
    }

    public void GameStart(List<Word> list, bool isGuide)
    {
    }

    public void GameStop() => isStart = false;

    public void GameStopNow() => isStart = false;

    public void MoveBottomButton(float f)
    {
    }

    public void ResetBottomButton(float f)
    {
    }

    public void SetQuadGuide()
    {
    }

    public void ResetLayersSorting()
    {
    }

    /// <summary>Letters of the word the player already knows (removed, magnified or hinted).</summary>
    public int GetWordShowLength(string word) => 0;

    /// <summary>The developer test routine of the session.</summary>
    public void GameTest()
    {
    }
}
