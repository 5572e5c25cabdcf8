using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Trelva.Game.Board;

/// <summary>
/// The values of every cell of a grid in flat arrays, row by row (cell r * width + c): the generator lays a level out
/// on these and writes the result into the cells once, at the end of a run.
/// </summary>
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

    public bool IsEmpty(int p) => c[p] == '\0';

    public void Set(int p, char letter, int wordNo, int index)
    {
        c[p] = letter;
        no[p] = wordNo;
        l[p] = index;
    }

    /// <summary>Cell <paramref name="to"/> takes the values of cell <paramref name="from"/>.</summary>
    public void Move(int to, int from)
    {
        c[to] = c[from];
        no[to] = no[from];
        l[to] = l[from];
    }

    public void CopyFrom(CellBuffer other)
    {
        if (c.Length != other.c.Length)
        {
            c = new char[other.c.Length];
            no = new int[other.c.Length];
            l = new int[other.c.Length];
        }

        other.c.AsSpan().CopyTo(c);
        other.no.AsSpan().CopyTo(no);
        other.l.AsSpan().CopyTo(l);
    }

    public void Read(Status[,] data)
    {
        Span<Status> cells = Cells(data);
        if (c.Length != cells.Length)
        {
            Clear(cells.Length);
        }

        Span<char> letters = c.AsSpan(0, cells.Length);
        Span<int> numbers = no.AsSpan(0, cells.Length);
        Span<int> indexes = l.AsSpan(0, cells.Length);
        for (int p = 0; p < cells.Length; p++)
        {
            Status cell = cells[p];
            letters[p] = cell.c;
            numbers[p] = cell.no;
            indexes[p] = cell.l;
        }
    }

    public void Write(Status[,] data)
    {
        Span<Status> cells = Cells(data);
        ReadOnlySpan<char> letters = c.AsSpan(0, cells.Length);
        ReadOnlySpan<int> numbers = no.AsSpan(0, cells.Length);
        ReadOnlySpan<int> indexes = l.AsSpan(0, cells.Length);
        for (int p = 0; p < cells.Length; p++)
        {
            cells[p].Set(letters[p], numbers[p], indexes[p]);
        }
    }

    /// <summary>The cells of a grid row by row, without the two-dimensional index arithmetic and its range checks.</summary>
    public static Span<Status> Cells(Status[,] data) =>
        MemoryMarshal.CreateSpan(ref Unsafe.As<byte, Status>(ref MemoryMarshal.GetArrayDataReference(data)), data.Length);
}
