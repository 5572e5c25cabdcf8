namespace Trelva.Game.Board;

public sealed partial class GameCore
{
    /// <summary>Writes the word into row i from column j; the letters in rows 1..i of those columns rise one row.</summary>
    public void InsertHorizontal(string s, int no, int i, int j, bool flag)
    {
        int length = s.Length;
        for (int k = 0; k < length; k++)
        {
            int c = j + k;
            for (int r = 0; r < i; r++)
            {
                Swap(r, c, r + 1, c);
            }

            data[i, c].Set(s[k], no, flag ? k : length - 1 - k);
        }
    }

    /// <summary>
    /// Writes the word down column j from row i; when its last cell is taken, the rows above first move one column
    /// left (columns 0..j) to make room, as if the word's column had closed up under gravity.
    /// </summary>
    public void InsertVertical(string s, int no, int i, int j, bool flag)
    {
        int length = s.Length;
        int last = i + length - 1;
        if (!data[last, j].IsEmpty)
        {
            for (int r = last; r >= 0; r--)
            {
                RotateRowLeftPartLeft(r, j);
            }
        }

        for (int k = 0; k < length; k++)
        {
            data[i + k, j].Set(s[k], no, flag ? k : length - 1 - k);
        }
    }

    /// <summary>Slides the word into column j just below the letter at row i, which rises with everything above it.</summary>
    public void InsertVerticalWithMoveUp(string s, int no, int i, int j, bool flag)
    {
        int length = s.Length;
        for (int t = 0; t < length; t++)
        {
            Status top = data[0, j];
            for (int r = 0; r < i; r++)
            {
                data[r, j] = data[r + 1, j];
            }

            data[i, j] = top;
        }

        int first = i - length + 1;
        for (int k = 0; k < length; k++)
        {
            data[first + k, j].Set(s[k], no, flag ? k : length - 1 - k);
        }
    }
}
