using System.Numerics;

namespace Trelva.Game.Panels;

/// <summary>One displayed word: its button's centre and width (design units) and the centre of each letter cell.</summary>
public sealed class WordPlacement(string word, Vector2 button, float buttonWidth)
{
    public string Word { get; } = word;

    public Vector2 Button { get; private set; } = button;

    public float ButtonWidth { get; } = buttonWidth;

    public List<Vector2> Cells { get; } = new();

    internal void Shift(float dx)
    {
        Button += new Vector2(dx, 0);
        for (int i = 0; i < Cells.Count; i++)
        {
            Cells[i] += new Vector2(dx, 0);
        }
    }

    internal void Raise(float dy)
    {
        Button += new Vector2(0, dy);
        for (int i = 0; i < Cells.Count; i++)
        {
            Cells[i] += new Vector2(0, dy);
        }
    }

    /// <summary>Moves the button and the cells toward the centre line by a factor.</summary>
    internal void Narrow(float factor)
    {
        Button = Button with { X = Button.X * factor };
        for (int i = 0; i < Cells.Count; i++)
        {
            Cells[i] = Cells[i] with { X = Cells[i].X * factor };
        }
    }
}
