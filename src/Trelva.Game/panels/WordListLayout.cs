using System.Numerics;

namespace Trelva.Game.Panels;

/// <summary>
/// Where the word list puts the level's words: cell size from the number of letters, words packed into rows under
/// 1040 units, rows ordered by their word lengths, each row centred. Plain numbers, so it is checked on its own.
/// Positions are anchored to the top centre of the panel, y up.
/// </summary>
public sealed class WordListLayout
{
    public const float DefaultCellSize = 90;
    public const float RowLimit = 1040;
    public const float HalfWidth = 520;
    public const float TitleY = -200;
    public const float TitleHeight = 84;

    /// <summary>The level line above the title, and the lowest its letters reach.</summary>
    public const float LevelLineY = -122;
    public const float LevelLineBottom = -150;

    /// <summary>Space kept between the title's box and what is above and below it.</summary>
    public const float TitleGap = 4;

    /// <summary>
    /// The furthest a letter cell's outer edge may reach from the centre: rows packed up to the row limit would come
    /// within 20 units (10 pixels in the default window) of the window's edge, so such a list is narrowed to keep
    /// at least 40 units clear on each side.
    /// </summary>
    public const float SafeHalfWidth = 500;

    /// <summary>A found word's button is this much wider than its letters (design units, half at each end).</summary>
    public const float ButtonPadding = 12;

    /// <summary>The findable dot: its side, and how far its centre sits inside the button's upper right corner.</summary>
    public const float MarkSize = 34;
    public const float MarkInset = 2;

    /// <summary>How far the findable dot reaches past a word's last letter cell, in design units (scaled like the cells).</summary>
    public const float MarkReach = (ButtonPadding / 2) + (MarkSize / 2) - MarkInset;

    private WordListLayout()
    {
    }

    /// <summary>Side of one letter cell in panel units (a whole number).</summary>
    public int CellSize { get; private init; }

    /// <summary>Scale of every element: the cell size over the design size, times <see cref="Fit"/>.</summary>
    public float Scale { get; private set; }

    /// <summary>How much a list too wide for the side margins was narrowed (1 for most lists).</summary>
    public float Fit { get; private set; } = 1;

    /// <summary>Side of a letter cell as drawn: the cell size narrowed by <see cref="Fit"/>.</summary>
    public float DrawnCellSize => CellSize * Fit;

    /// <summary>The words in display order.</summary>
    public List<string> Completes { get; } = new();

    /// <summary>For each word number (level order), its display index.</summary>
    public int[] NoToIndex { get; private set; } = Array.Empty<int>();

    /// <summary>One entry per displayed word, in display order.</summary>
    public List<WordPlacement> Words { get; } = new();

    public Vector2 TitlePosition { get; private set; } = new(0, TitleY);

    /// <summary>Height of the title's box; the title's letters fit it.</summary>
    public float TitleBoxHeight { get; private set; } = TitleHeight;

    /// <summary>Top edge of the first row's letter cells.</summary>
    public float FirstRowTop => Words.Count == 0 ? TitleY - 100 : Words[0].Cells[0].Y + DrawnCellSize / 2f;

    /// <summary>Bottom edge of the lowest row's letter cells.</summary>
    public float LastRowBottom => Words.Count == 0 ? FirstRowTop : Words.SelectMany(w => w.Cells).Min(c => c.Y) - CellSize / 2f;

    public Vector2 BubblePosition { get; private set; }

    public float BubbleScale { get; private init; }

    public Vector2 AmazingPosition { get; private set; }

    /// <summary>Display lines used.</summary>
    public int Rows { get; private set; }

    public static WordListLayout Compute(IReadOnlyList<string> words, int level, float designSize = DefaultCellSize)
    {
        int n = words.Sum(w => w.Length);
        int t = level <= 19 ? (n - 1) / 5 + 8 : (n - 1) / 5 + 13;
        int c = (level <= 19 ? 900 : 1350) / Math.Max(1, t);
        float a = c / designSize;
        var layout = new WordListLayout
        {
            CellSize = c,
            Scale = a,
            BubbleScale = a > 0.71f ? a : 0.71f,
        };

        List<List<int>> rows = PackRows(words, c);
        SortRows(rows, words);
        foreach (List<int> row in rows)
        {
            layout.Completes.AddRange(row.Select(i => words[i]));
        }

        int[] noToIndex = new int[words.Count];
        for (int k = 0; k < words.Count; k++)
        {
            noToIndex[k] = layout.Completes.LastIndexOf(words[k]);
        }

        layout.NoToIndex = noToIndex;
        layout.Place(designSize);
        return layout;
    }

    /// <summary>Packs the words, in level order, into rows narrower than the row limit; returns word indices.</summary>
    public static List<List<int>> PackRows(IReadOnlyList<string> words, int cell)
    {
        var remaining = Enumerable.Range(0, words.Count).ToList();
        var rows = new List<List<int>>();
        while (remaining.Count > 0)
        {
            int first = remaining[0];
            remaining.RemoveAt(0);
            var row = new List<int> { first };
            float width = cell * words[first].Length;
            for (int k = remaining.Count - 1; k >= 0; k--)
            {
                int u = remaining[k];
                float grown = width + 0.3f * cell + cell * words[u].Length;
                if (grown < RowLimit)
                {
                    row.Add(u);
                    width = grown;
                    remaining.RemoveAt(k);
                }
            }

            row.Sort();
            rows.Add(row);
        }

        return rows;
    }

    /// <summary>Orders the rows so that they end ascending by their word lengths (the exchange order of the list).</summary>
    public static void SortRows(List<List<int>> rows, IReadOnlyList<string> words)
    {
        for (int i = rows.Count - 1; i >= 1; i--)
        {
            for (int j = 0; j <= i - 1; j++)
            {
                if (Compare(rows[i], rows[j], words) == -1)
                {
                    (rows[i], rows[j]) = (rows[j], rows[i]);
                }
            }
        }
    }

    public static int Compare(List<int> a, List<int> b, IReadOnlyList<string> words)
    {
        for (int k = 0; k < Math.Min(a.Count, b.Count); k++)
        {
            int la = words[a[k]].Length;
            int lb = words[b[k]].Length;
            if (la < lb)
            {
                return -1;
            }

            if (la > lb)
            {
                return 1;
            }
        }

        return a.Count < b.Count ? -1 : a.Count > b.Count ? 1 : 0;
    }

    private void Place(float designSize)
    {
        float c = CellSize;
        float a = Scale;
        float y = TitleY - 100 + (designSize - c) / 2;
        Vector2 bubble = new(0, y);
        bubble.Y -= a > 0.71f ? 1.3f * c : 1.3f * c + 0.65f * (0.71f * designSize - c);
        Vector2 amazingOffset = new(0, 45 * a + 71);
        Vector2 amazing = bubble - amazingOffset;
        float x = -HalfWidth;
        int rows = 1;
        var row = new List<WordPlacement>();

        void CloseRow()
        {
            float shift = (c - (x - 0.3f * c) + HalfWidth) / 2;
            foreach (WordPlacement placed in row)
            {
                placed.Shift(shift);
            }

            row.Clear();
        }

        void NextLine()
        {
            bubble.Y -= 1.2f * c;
            amazing = bubble - amazingOffset;
            rows++;
            y -= 1.2f * c;
            x = -HalfWidth;
        }

        for (int l = 0; l < Completes.Count; l++)
        {
            string w = Completes[l];
            if (x + c * w.Length > HalfWidth)
            {
                CloseRow();
                NextLine();
            }

            var placement = new WordPlacement(w, new Vector2(x + c * (w.Length / 2f - 0.5f), y), w.Length * designSize + ButtonPadding);
            for (int i = 0; i < w.Length; i++)
            {
                placement.Cells.Add(new Vector2(x, y));
                x += c;
            }

            Words.Add(placement);
            row.Add(placement);
            x += 0.3f * c;
            if (x > HalfWidth)
            {
                CloseRow();
                if (l < Completes.Count - 1)
                {
                    NextLine();
                }
            }
        }

        CloseRow();
        KeepClearOfTheEdges(c);
        Vector2 up = new(0, 50);
        if (rows >= 4)
        {
            bubble += up;
            foreach (WordPlacement placed in Words)
            {
                placed.Raise(50);
            }

            // The lifted list leaves less room under the level line: the title shrinks into the gap between them
            // rather than rising over the level line and under the gold counter.
            float top = LevelLineBottom - TitleGap;
            float bottom = FirstRowTop + TitleGap;
            TitleBoxHeight = Math.Min(TitleHeight, top - bottom);
            TitlePosition = new Vector2(0, (top + bottom) / 2);
        }

        BubblePosition = bubble;
        AmazingPosition = amazing;
        Rows = rows;
    }

    /// <summary>
    /// Narrows the whole list about the centre line when its widest row would reach past the side margins: on the
    /// left its first letter cell, on the right its last cell and the findable dot at that word's corner.
    /// </summary>
    private void KeepClearOfTheEdges(float c)
    {
        float extent = Reach(c);
        if (extent <= SafeHalfWidth)
        {
            return;
        }

        Fit = SafeHalfWidth / extent;
        Scale *= Fit;
        foreach (WordPlacement placed in Words)
        {
            placed.Narrow(Fit);
        }
    }

    /// <summary>The furthest the list reaches from the centre line, its findable dots included.</summary>
    public float Reach() => Reach(DrawnCellSize);

    private float Reach(float cell)
    {
        float left = Words.SelectMany(w => w.Cells).Select(p => (cell / 2) - p.X).DefaultIfEmpty(0).Max();
        float right = Words.SelectMany(w => w.Cells).Select(p => p.X + (cell / 2) + (MarkReach * Scale)).DefaultIfEmpty(0).Max();
        return MathF.Max(left, right);
    }
}
