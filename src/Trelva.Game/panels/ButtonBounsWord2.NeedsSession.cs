/*
 * Stores the second display's count and needed total; SetTarget and SetAmount do the same and
 * apply at once.
 */
using Trelva.Engine;

namespace Trelva.Game.Panels;

/// <summary>The second bonus progress display.</summary>
public partial class ButtonBounsWord2 : Behaviour
{
    public int amount;
    public int need = 5;

    public void SetTarget(int count, int needCount) => SetAmount(count, needCount);

    public void SetAmount(int count, int needCount)
    {
        amount = count;
        need = needCount;
    }
}
