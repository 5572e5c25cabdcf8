namespace Trelva.Game.Board;

/// <summary>
/// The board of one level in play: the grid of letter cells (row 0 at the top, gravity towards the last row), the
/// level's words, the words still to be found, the current selection and the layout data of the generator.
/// </summary>
public sealed partial class GameCore
{
    public Status[,] data;
    public int dataWidth;
    public int dataHeight;
    public List<Word> wordsCount;
    public List<Word> words;
    public List<Point> points;
    public Point? start;
    public Point? end;
    public List<List<Point>>? wordDatas;
    public int level;
    public int crossPoint;
    public int countLenth;

    public GameCore(Status[,] data, List<Word> words, int level)
        : this(data, words, level, new ClockRandomSources(TimeProvider.System))
    {
    }

    public GameCore(Status[,] data, List<Word> words, int level, IRandomSources random)
    {
        this.data = data;
        dataHeight = data.GetLength(0);
        dataWidth = data.GetLength(1);
        this.words = words;
        wordsCount = new List<Word>(words);
        points = new List<Point>();
        this.level = level;
        Random = random;
    }

    /// <summary>The generators that the layout operations of this board draw from; a clone shares them.</summary>
    public IRandomSources Random { get; }

    /// <summary>A grid of <paramref name="height"/> rows and <paramref name="width"/> columns of empty cells.</summary>
    public static Status[,] EmptyGrid(int height, int width)
    {
        var grid = new Status[height, width];
        for (int r = 0; r < height; r++)
        {
            for (int c = 0; c < width; c++)
            {
                grid[r, c] = new Status();
            }
        }

        return grid;
    }

    /// <summary>A deep copy with its own cells, words and selection; <see cref="countLenth"/> and <see cref="wordDatas"/> are not carried over.</summary>
    public GameCore GameClone()
    {
        var clone = new GameCore(DataClone(), CopyWords(words), level, Random)
        {
            crossPoint = crossPoint,
            start = CopyPoint(start),
            end = CopyPoint(end),
        };
        clone.wordsCount = CopyWords(wordsCount);
        foreach (Point p in points)
        {
            clone.points.Add(new Point(p.i, p.j));
        }

        return clone;
    }

    /// <summary>A deep copy of the grid alone.</summary>
    public Status[,] DataClone()
    {
        var copy = new Status[dataHeight, dataWidth];
        for (int r = 0; r < dataHeight; r++)
        {
            for (int c = 0; c < dataWidth; c++)
            {
                Status s = data[r, c];
                copy[r, c] = new Status(s.c, s.no, s.l);
            }
        }

        return copy;
    }

    public void Swap(int i, int j, int ii, int jj)
    {
        (data[i, j], data[ii, jj]) = (data[ii, jj], data[i, j]);
    }

    /// <summary>Exchanges only the word labels of two cells; the letters stay where they are.</summary>
    public void SwapDataStatus(int i, int j, int ii, int jj)
    {
        Status a = data[i, j];
        Status b = data[ii, jj];
        (a.no, b.no) = (b.no, a.no);
        (a.l, b.l) = (b.l, a.l);
    }

    public bool CanMove(int i, int j, Direction dir) => dir switch
    {
        Direction.Up => data[0, j].IsEmpty,
        Direction.Right => data[i, dataWidth - 1].IsEmpty,
        Direction.Left => data[i, 0].IsEmpty,
        _ => true,
    };

    /// <summary>In every row, columns 0..j rotate one place right; the cell of column j comes to column 0.</summary>
    public void AllMoveRight(int j)
    {
        for (int r = 0; r < dataHeight; r++)
        {
            RotateRowLeftPartRight(r, j);
        }
    }

    /// <summary>In every column, the cells rotate one place up; the top cell goes to the bottom row.</summary>
    public void AllMoveUp()
    {
        for (int c = 0; c < dataWidth; c++)
        {
            Status top = data[0, c];
            for (int r = 0; r < dataHeight - 1; r++)
            {
                data[r, c] = data[r + 1, c];
            }

            data[dataHeight - 1, c] = top;
        }
    }

    /// <summary>In every row, the cells rotate one place left; the first cell goes to the last column.</summary>
    public void AllMoveLeft()
    {
        for (int r = 0; r < dataHeight; r++)
        {
            RotateRowLeftPartLeft(r, dataWidth - 1);
        }
    }

    public static string GetCounterString(string s)
    {
        char[] letters = s.ToCharArray();
        Array.Reverse(letters);
        return new string(letters);
    }

    private void RotateRowLeftPartRight(int r, int j)
    {
        Status last = data[r, j];
        for (int c = j; c > 0; c--)
        {
            data[r, c] = data[r, c - 1];
        }

        data[r, 0] = last;
    }

    private void RotateRowLeftPartLeft(int r, int j)
    {
        Status first = data[r, 0];
        for (int c = 0; c < j; c++)
        {
            data[r, c] = data[r, c + 1];
        }

        data[r, j] = first;
    }

    private static List<Word> CopyWords(List<Word> source)
    {
        var copy = new List<Word>(source.Count);
        foreach (Word w in source)
        {
            copy.Add(new Word(w.word, w.no));
        }

        return copy;
    }

    private static Point? CopyPoint(Point? p) => p is null ? null : new Point(p.i, p.j);
}
