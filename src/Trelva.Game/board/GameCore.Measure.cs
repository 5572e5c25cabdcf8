namespace Trelva.Game.Board;

public sealed partial class GameCore
{
    /// <summary>Rows from the topmost row with a letter down to the bottom row; 0 for an empty grid.</summary>
    public int GetValuesHeight()
    {
        for (int r = 0; r < dataHeight; r++)
        {
            for (int c = 0; c < dataWidth; c++)
            {
                if (!data[r, c].IsEmpty)
                {
                    return dataHeight - r;
                }
            }
        }

        return 0;
    }

    /// <summary>The number of letters in the bottom row.</summary>
    public int GetValuesWidth()
    {
        int count = 0;
        for (int c = 0; c < dataWidth; c++)
        {
            if (!data[dataHeight - 1, c].IsEmpty)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>Empty bottom cells after the first letter minus those before it; the session centres the block with it.</summary>
    public int GetHorizontalOffset()
    {
        int before = 0;
        int after = 0;
        bool seen = false;
        for (int c = 0; c < dataWidth; c++)
        {
            if (!data[dataHeight - 1, c].IsEmpty)
            {
                seen = true;
            }
            else if (seen)
            {
                after++;
            }
            else
            {
                before++;
            }
        }

        return after - before;
    }

    /// <summary>One flag per column, set when its bottom cell holds a letter, with the span and offset of those columns.</summary>
    public bool[] HasBottomValue(out int span, out int offset)
    {
        var flags = new bool[dataWidth];
        int first = -1;
        int last = -1;
        for (int c = 0; c < dataWidth; c++)
        {
            if (!data[dataHeight - 1, c].IsEmpty)
            {
                flags[c] = true;
                if (first < 0)
                {
                    first = c;
                }

                last = c;
            }
        }

        span = first < 0 ? 0 : last - first + 1;
        offset = first < 0 ? 0 : dataWidth - 1 - last - first;
        return flags;
    }

    /// <summary>Trims the grid to the bounding box of its letters (the same cell objects, in the same places relative to each other).</summary>
    public void CutData()
    {
        int firstColumn = dataWidth;
        int lastColumn = -1;
        int firstRow = dataHeight;
        for (int r = 0; r < dataHeight; r++)
        {
            for (int c = 0; c < dataWidth; c++)
            {
                if (!data[r, c].IsEmpty)
                {
                    firstColumn = Math.Min(firstColumn, c);
                    lastColumn = Math.Max(lastColumn, c);
                    firstRow = Math.Min(firstRow, r);
                }
            }
        }

        int height = dataHeight - firstRow;
        int width = Math.Max(lastColumn - firstColumn + 1, 0);
        var trimmed = new Status[height, width];
        for (int r = 0; r < height; r++)
        {
            for (int c = 0; c < width; c++)
            {
                trimmed[r, c] = data[firstRow + r, firstColumn + c];
            }
        }

        data = trimmed;
        dataHeight = height;
        dataWidth = width;
    }
}
