namespace Trelva.Game.Board;

public sealed partial class GameCore
{
    /// <summary>Lays the word in the first row, from a random start row down, that has room for it.</summary>
    private bool HorizontalSearch(IRandomSource random, string s, int no, bool flag)
    {
        List<int> columns = rowScratch;
        for (int b = random.Next(dataHeight); b < dataHeight; b++)
        {
            FillInsertHorizontalJs(current, s.Length, b, columns);
            if (columns.Count > 0)
            {
                PutHorizontal(Placed(), s, no, b, columns[random.Next(columns.Count)], flag);
                return true;
            }
        }

        return false;
    }

    private bool VerticalBranch(IRandomSource random, string s, int no, bool flag)
    {
        List<int> occupied = FillOccupiedColumns(occupiedScratch);
        if (occupied.Count == 0)
        {
            if (s.Length > dataHeight)
            {
                return false;
            }

            PutVertical(Placed(), s, no, dataHeight - s.Length, dataWidth / 2, flag);
            return true;
        }

        List<int> lift = FillInsertVerticalWithMoveUpJs(current, s.Length, occupied, liftScratch);
        if (lift.Count == 0)
        {
            return SearchB(random, s, no, flag, occupied) || HorizontalSearch(random, s, no, flag);
        }

        if (random.Coin() > 0.2)
        {
            return SearchC(random, s, no, flag, lift)
                || SearchB(random, s, no, flag, occupied)
                || HorizontalSearch(random, s, no, flag);
        }

        return SearchB(random, s, no, flag, occupied)
            || SearchC(random, s, no, flag, lift)
            || HorizontalSearch(random, s, no, flag);
    }

    /// <summary>The vertical fall-back after a horizontal search found no row.</summary>
    private bool SearchA(IRandomSource random, string s, int no, bool flag)
    {
        List<int> occupied = FillOccupiedColumns(occupiedScratch);
        List<int> lift = FillInsertVerticalWithMoveUpJs(current, s.Length, occupied, liftScratch);
        if (lift.Count == 0)
        {
            return SearchB(random, s, no, flag, occupied);
        }

        if (random.Coin() > 0.2)
        {
            return SearchC(random, s, no, flag, lift) || SearchB(random, s, no, flag, occupied);
        }

        return SearchB(random, s, no, flag, occupied);
    }

    /// <summary>Piles the word on a column or pushes the grid aside for it; consumes <paramref name="occupied"/>.</summary>
    private bool SearchB(IRandomSource random, string s, int no, bool flag, List<int> occupied) =>
        SearchColumns(random, s, no, flag, occupied, lift: false);

    /// <summary>Slides the word into a column under one of its letters; consumes <paramref name="lift"/>.</summary>
    private bool SearchC(IRandomSource random, string s, int no, bool flag, List<int> lift) =>
        SearchColumns(random, s, no, flag, lift, lift: true);

    /// <summary>Tries random columns of <paramref name="columns"/>, taking each out, until one has a start row for the word.</summary>
    private bool SearchColumns(IRandomSource random, string s, int no, bool flag, List<int> columns, bool lift)
    {
        List<int> rows = rowScratch;
        while (columns.Count > 0)
        {
            int k = random.Next(columns.Count);
            int x = columns[k];
            columns.RemoveAt(k);
            if (lift)
            {
                FillInsertVerticalWithMoveUpIs(current, s.Length, x, rows);
            }
            else
            {
                FillInsertVerticalIs(current, s.Length, x, rows);
            }

            if (rows.Count == 0)
            {
                continue;
            }

            int y = rows[random.Next(rows.Count)];
            if (lift)
            {
                PutVerticalWithMoveUp(Placed(), s, no, y, x, flag);
            }
            else
            {
                PutVertical(Placed(), s, no, y, x, flag);
            }

            return true;
        }

        return false;
    }

    private List<int> FillOccupiedColumns(List<int> columns)
    {
        columns.Clear();
        int bottom = (dataHeight - 1) * dataWidth;
        for (int c = 0; c < dataWidth; c++)
        {
            if (!current.IsEmpty(bottom + c))
            {
                columns.Add(c);
            }
        }

        return columns;
    }

    /// <summary>The grid to place the word in hand on: a copy of the grid as it stands, which the run keeps or drops.</summary>
    private CellBuffer Placed()
    {
        placed.CopyFrom(current);
        return placed;
    }
}
