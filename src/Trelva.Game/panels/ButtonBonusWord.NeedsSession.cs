/*
 * Keeps the bonus progress as two plain numbers; SetTarget forwards to SetAmount, so both take
 * effect at once, without easing or a range check.
 */
using Trelva.Engine;

namespace Trelva.Game.Panels;

/// <summary>The bonus-words button with its progress ring.</summary>
public partial class ButtonBonusWord : Behaviour
{
    public int amount;
    public int need = 5;

    public void Display() => Node.SetActive(true);

    public void PlayAnimation()
    {
    }

    public void PlayAnimationBonus()
    {
    }

    public void SetTarget(int count, int needCount) => SetAmount(count, needCount);

    public void SetAmount(int count, int needCount)
    {
        amount = count;
        need = needCount;
    }
}
