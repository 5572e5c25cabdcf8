namespace Trelva.Game.Board;

/// <summary>One level word and its number within the level (0 .. n-1).</summary>
public sealed class Word
{
    public string word;
    public int no;

    public Word(string word, int no)
    {
        this.word = word;
        this.no = no;
    }

    public override string ToString() => word + "#" + no;
}
