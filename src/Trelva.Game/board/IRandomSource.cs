namespace Trelva.Game.Board;

/// <summary>A pseudo-random generator as the layout generator uses it.</summary>
public interface IRandomSource
{
    /// <summary>A uniform real number in [0, 1).</summary>
    double Coin();

    /// <summary>A uniform integer in [0, n).</summary>
    int Next(int n);
}
