namespace Trelva.Game.Board;

public sealed partial class GameCore
{
    // Values the generator hands out again and again: points are immutable and compared by value, and a word's
    // reversed text does not change while the word keeps its text, so one of each per board will do.
    private Point?[] cellPoints = Array.Empty<Point?>();
    private int cellPointsWidth;
    private string?[] reversedFrom = Array.Empty<string?>();
    private string[] reversedText = Array.Empty<string>();

    /// <summary>The point (r, c), the same object each time for a cell of the grid.</summary>
    private Point CellPoint(int r, int c)
    {
        if (r < 0 || r >= dataHeight || c < 0 || c >= dataWidth)
        {
            return new Point(r, c);
        }

        if (cellPoints.Length != dataHeight * dataWidth || cellPointsWidth != dataWidth)
        {
            cellPoints = new Point?[dataHeight * dataWidth];
            cellPointsWidth = dataWidth;
        }

        int p = r * dataWidth + c;
        return cellPoints[p] ??= new Point(r, c);
    }

    /// <summary>The text of <paramref name="w"/> reversed.</summary>
    private string Reversed(Word w)
    {
        int x = w.no;
        if (x < 0 || x >= words.Count)
        {
            return GetCounterString(w.word);
        }

        if (reversedFrom.Length != words.Count)
        {
            reversedFrom = new string?[words.Count];
            reversedText = new string[words.Count];
        }

        if (!ReferenceEquals(reversedFrom[x], w.word))
        {
            reversedText[x] = GetCounterString(w.word);
            reversedFrom[x] = w.word;
        }

        return reversedText[x];
    }
}
