/*
 * Gives the panels their calls on the session controller: SetIsShowBonus stores its flag in
 * isShowBonus, while the remaining methods have empty bodies and change nothing.
 */
using Trelva.Engine;

namespace Trelva.Game.Session;

/// <summary>What the panels call on the session controller.</summary>
public partial class ControlGame : Behaviour
{
    public bool isShowBonus;

    public void GameSave(bool clearNo)
    {
    }

    public void HintRemove()
    {
    }

    public void PlayItemAnimation(float x, float y, float z, float length)
    {
    }

    public void GameNext()
    {
    }

    public void SetIsShowBonus(bool flag) => isShowBonus = flag;

    public void AddBoughtMeanWords(string word)
    {
    }
}
