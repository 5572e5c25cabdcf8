namespace Trelva.Game.Board;

public sealed partial class GameCore
{
    /// <summary>Lets every letter fall onto the letters below it, keeping the order within each column.</summary>
    public void GravityVerticalMove()
    {
        if (dataHeight < 2)
        {
            return;
        }

        for (int r = 1; r < dataHeight; r++)
        {
            for (int c = 0; c < dataWidth; c++)
            {
                if (data[r, c].IsEmpty && !data[r - 1, c].IsEmpty)
                {
                    for (int k = r; k > 0; k--)
                    {
                        Swap(k, c, k - 1, c);
                    }
                }
            }
        }
    }

    public bool HasVerticalMove()
    {
        for (int r = 0; r < dataHeight - 1; r++)
        {
            for (int c = 0; c < dataWidth; c++)
            {
                if (!data[r, c].IsEmpty && data[r + 1, c].IsEmpty)
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>Closes empty columns that have letters on both sides; the part left of a gap slides right.</summary>
    public void GravityHorizontalMove()
    {
        if (dataWidth < 3)
        {
            return;
        }

        int bottom = dataHeight - 1;
        bool moved = true;
        while (moved)
        {
            moved = false;
            for (int c = 1; c <= dataWidth - 2; c++)
            {
                if (data[bottom, c].IsEmpty && !data[bottom, c - 1].IsEmpty && HasHorizontalMove(c))
                {
                    AllMoveRight(c);
                    moved = true;
                }
            }
        }
    }

    /// <summary>True when a bottom cell in columns <paramref name="j"/> and to its right holds a letter.</summary>
    public bool HasHorizontalMove(int j)
    {
        int bottom = dataHeight - 1;
        for (int c = j; c < dataWidth; c++)
        {
            if (!data[bottom, c].IsEmpty)
            {
                return true;
            }
        }

        return false;
    }
}
