using Trelva.Engine;

namespace Trelva.Game.Session;

/// <summary>The bonus button beside the board: its ring, and the animations of a bonus word and of a reward.</summary>
public interface IBonusWordButton : IBonusProgress
{
    Node Node { get; }

    void Display();

    void PlayAnimation();

    void PlayAnimationBonus();
}
