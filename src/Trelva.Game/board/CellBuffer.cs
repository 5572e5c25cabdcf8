namespace Trelva.Game.Board;

/// <summary>The values of every cell of a grid in flat arrays, row by row: a snapshot the generator can copy and search cheaply.</summary>
internal sealed class CellBuffer
{
    public char[] c = Array.Empty<char>();
    public int[] no = Array.Empty<int>();
    public int[] l = Array.Empty<int>();

    public void Clear(int size)
    {
        if (c.Length != size)
        {
            c = new char[size];
            no = new int[size];
            l = new int[size];
        }

        Array.Clear(c);
        Array.Fill(no, -1);
        Array.Fill(l, -1);
    }

    public void Read(Status[,] data)
    {
        int height = data.GetLength(0);
        int width = data.GetLength(1);
        if (c.Length != height * width)
        {
            Clear(height * width);
        }

        int p = 0;
        for (int r = 0; r < height; r++)
        {
            for (int k = 0; k < width; k++, p++)
            {
                Status cell = data[r, k];
                c[p] = cell.c;
                no[p] = cell.no;
                l[p] = cell.l;
            }
        }
    }

    public void Write(Status[,] data)
    {
        int height = data.GetLength(0);
        int width = data.GetLength(1);
        int p = 0;
        for (int r = 0; r < height; r++)
        {
            for (int k = 0; k < width; k++, p++)
            {
                data[r, k].Set(c[p], no[p], l[p]);
            }
        }
    }
}
