using System.Text;

namespace Trelva.Game.Board;

public sealed partial class GameCore
{
    public void ClearStartAndEnd()
    {
        start = null;
        end = null;
        points.Clear();
    }

    /// <summary>
    /// Builds the selection for a drag from anchor <paramref name="p1"/> to the current cell <paramref name="p2"/>,
    /// projected onto the anchor's row or column: the run of letters from the first letter met up to the current
    /// cell or the first gap. Expects an empty selection.
    /// </summary>
    public void GetStartAndEnd(Point p1, Point p2)
    {
        bool vertical = Math.Abs(p1.j - p2.j) < Math.Abs(p1.i - p2.i);
        int di = vertical ? (p1.i < p2.i ? 1 : -1) : 0;
        int dj = vertical ? 0 : (p1.j < p2.j ? 1 : -1);
        int count = (vertical ? Math.Abs(p1.i - p2.i) : Math.Abs(p1.j - p2.j)) + 1;
        int i = p1.i;
        int j = p1.j;
        for (int k = 0; k < count; k++, i += di, j += dj)
        {
            if (i < 0 || i >= dataHeight || j < 0 || j >= dataWidth)
            {
                break;
            }

            bool letter = !data[i, j].IsEmpty;
            if (start is null)
            {
                if (letter)
                {
                    start = new Point(i, j);
                    end = start;
                    points.Add(start);
                }
            }
            else if (letter)
            {
                end = new Point(i, j);
                points.Add(end);
            }
            else
            {
                break;
            }
        }
    }

    public List<Point> GetSelectPoints() => new(points);

    public string GetString()
    {
        var text = new StringBuilder(points.Count);
        foreach (Point p in points)
        {
            text.Append(data[p.i, p.j].c);
        }

        return text.ToString();
    }

    /// <summary>True when the selected text is a word still to be found; <paramref name="no"/> is then the first such word's number, else -1.</summary>
    public bool CompareString(out int no)
    {
        string selected = GetString();
        foreach (Word w in wordsCount)
        {
            if (w.word == selected)
            {
                no = w.no;
                return true;
            }
        }

        no = -1;
        return false;
    }
}
