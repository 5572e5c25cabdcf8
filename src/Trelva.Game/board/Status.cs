namespace Trelva.Game.Board;

/// <summary>One grid cell: the letter <see cref="c"/> (0 = empty) and the label (<see cref="no"/>, <see cref="l"/>) of the word letter it stands for.</summary>
public sealed class Status
{
    public char c;
    public int no;
    public int l;

    public Status()
        : this('\0', -1, -1)
    {
    }

    public Status(char c, int no, int l)
    {
        this.c = c;
        this.no = no;
        this.l = l;
    }

    public bool IsEmpty => c == '\0';

    public void Set(char letter, int wordNo, int index)
    {
        c = letter;
        no = wordNo;
        l = index;
    }

    public void Clear() => Set('\0', -1, -1);

    public void CopyFrom(Status other) => Set(other.c, other.no, other.l);

    public override string ToString() => IsEmpty ? "(empty)" : c + "(" + no + "," + l + ")";
}
