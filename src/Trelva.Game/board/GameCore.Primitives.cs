namespace Trelva.Game.Board;

public sealed partial class GameCore
{
    // The grid as flat values for the public forms of the generator's steps, which work on the cells directly.
    private readonly CellBuffer probe = new();

    /// <summary>Writes the word into row i from column j; the letters in rows 1..i of those columns rise one row.</summary>
    public void InsertHorizontal(string s, int no, int i, int j, bool flag)
    {
        probe.Read(data);
        PutHorizontal(probe, s, no, i, j, flag);
        probe.Write(data);
    }

    /// <summary>
    /// Writes the word down column j from row i; when its last cell is taken, the rows above first move one column
    /// left (columns 0..j) to make room, as if the word's column had closed up under gravity.
    /// </summary>
    public void InsertVertical(string s, int no, int i, int j, bool flag)
    {
        probe.Read(data);
        PutVertical(probe, s, no, i, j, flag);
        probe.Write(data);
    }

    /// <summary>Slides the word into column j just below the letter at row i, which rises with everything above it.</summary>
    public void InsertVerticalWithMoveUp(string s, int no, int i, int j, bool flag)
    {
        probe.Read(data);
        PutVerticalWithMoveUp(probe, s, no, i, j, flag);
        probe.Write(data);
    }

    private void PutHorizontal(CellBuffer g, string s, int no, int i, int j, bool flag)
    {
        int width = dataWidth;
        int length = s.Length;
        Changed(i + 1, j, j + length - 1);
        for (int k = 0; k < length; k++)
        {
            int c = j + k;
            for (int r = 0; r < i; r++)
            {
                g.Move(r * width + c, (r + 1) * width + c);
            }

            g.Set(i * width + c, s[k], no, flag ? k : length - 1 - k);
        }
    }

    private void PutVertical(CellBuffer g, string s, int no, int i, int j, bool flag)
    {
        int width = dataWidth;
        int length = s.Length;
        int last = i + length - 1;
        Changed(last + 1, j, j);
        if (!g.IsEmpty(last * width + j))
        {
            Changed(last + 1, 0, j);
            for (int r = last; r >= 0; r--)
            {
                int row = r * width;
                char letter = g.c[row];
                int wordNo = g.no[row];
                int index = g.l[row];
                for (int c = 0; c < j; c++)
                {
                    g.Move(row + c, row + c + 1);
                }

                g.Set(row + j, letter, wordNo, index);
            }
        }

        for (int k = 0; k < length; k++)
        {
            g.Set((i + k) * width + j, s[k], no, flag ? k : length - 1 - k);
        }
    }

    private void PutVerticalWithMoveUp(CellBuffer g, string s, int no, int i, int j, bool flag)
    {
        int width = dataWidth;
        int length = s.Length;
        Changed(i + 1, j, j);
        for (int t = 0; t < length; t++)
        {
            char letter = g.c[j];
            int wordNo = g.no[j];
            int index = g.l[j];
            for (int r = 0; r < i; r++)
            {
                g.Move(r * width + j, (r + 1) * width + j);
            }

            g.Set(i * width + j, letter, wordNo, index);
        }

        int first = i - length + 1;
        for (int k = 0; k < length; k++)
        {
            g.Set((first + k) * width + j, s[k], no, flag ? k : length - 1 - k);
        }
    }
}
