/*
 * Splits text into word, space and newline tokens, then lays them out into runs and line widths
 * that callers read. Update is the entry point: it compares its inputs with the last ones,
 * tokenises once, and calls Build for each font size tried. Build fills the open line and hands it
 * to FlushLine, which turns it into runs. Each Build overwrites the public results, so they
 * describe the last size built.
 */
using System.Text;
using Trelva.Engine.Backend;

namespace Trelva.Engine.Rendering;

/// <summary>
/// The lines of a text, wrapped and fitted to its box, kept until the text, its settings, its box or the screen
/// scale change: a steady frame lays out nothing.
/// </summary>
internal sealed class TextLayout
{
    /// <summary>Line height as a multiple of the font size.</summary>
    public const float LineFactor = 1.25f;

    private readonly List<Token> tokens = new();
    /// <summary>
    /// The open line: Build and BreakWord add to it, FlushLine empties it.
    /// </summary>
    private readonly List<Token> line = new();
    private readonly StringBuilder builder = new();

    private string? text;
    private float fontSize;
    private float minSize;
    private bool bold;
    private bool rich;
    private bool wrap;
    private bool bestFit;
    private float width;
    private float height;
    private float ppu;
    private float spacing;
    private ITextMeasurer? measurer;

    public List<Run> Runs { get; } = new();

    public List<float> LineWidths { get; } = new();

    /// <summary>The font size used, in UI units (smaller than asked when fitted to the box).</summary>
    public float FontSize { get; private set; }

    public float LineHeight { get; private set; }

    public int LineCount => LineWidths.Count;

    /// <summary>The widest line, UI units.</summary>
    public float Width { get; private set; }

    public float Height => LineCount * LineHeight;

    public void Update(string value, float size, float min, bool isBold, bool isRich, bool wraps, bool fits,
        float boxWidth, float boxHeight, float pixelsPerUnit, float lineSpacing, ITextMeasurer textMeasurer)
    {
        // Text is compared by reference, which costs nothing on long strings; an equal string in a
        // new object is laid out again.
        if (ReferenceEquals(value, text) && size == fontSize && min == minSize && isBold == bold && isRich == rich
            && wraps == wrap && fits == bestFit && boxWidth == width && boxHeight == height && pixelsPerUnit == ppu
            && lineSpacing == spacing && textMeasurer == measurer)
        {
            return;
        }

        text = value;
        fontSize = size;
        minSize = min;
        bold = isBold;
        rich = isRich;
        wrap = wraps;
        bestFit = fits;
        width = boxWidth;
        height = boxHeight;
        ppu = pixelsPerUnit;
        spacing = lineSpacing;
        measurer = textMeasurer;
        Tokenise();

        if (!bestFit)
        {
            Build(size);
            return;
        }

        // The largest whole size from min to size at which the text fits the box without breaking a word.
        int low = (int)MathF.Ceiling(MathF.Max(1, MathF.Min(min, size)));
        int high = (int)MathF.Floor(size);
        // The asked size goes first, so a fractional size that fits is kept; only the fallback
        // sizes are whole.
        if (Build(size))
        {
            return;
        }

        // Starts at the smallest size, which is used even when nothing fits. With sizes 10 to 20
        // where 14 is the largest that fits, the search tries 15, 12, 13, 14 and ends with best at
        // 14.
        int best = low;
        while (low <= high)
        {
            int mid = (low + high) / 2;
            if (Build(mid))
            {
                best = mid;
                low = mid + 1;
            }
            else
            {
                high = mid - 1;
            }
        }

        // The last size tried may have been one that failed, so the results are rebuilt at the
        // chosen one.
        Build(best);
    }

    /// <summary>
    /// Measures at the pixel size and converts back to UI units, so widths follow the screen scale;
    /// empty text never reaches the measurer.
    /// </summary>
    private float Measure(string s, float size, bool isBold) =>
        s.Length == 0 ? 0 : measurer!.Measure(s, size * ppu, isBold).X / ppu;

    private void Tokenise()
    {
        tokens.Clear();
        string s = text ?? "";
        bool isBold = bold;
        int i = 0;
        while (i < s.Length)
        {
            char c = s[i];
            if (rich && c == '<')
            {
                if (string.CompareOrdinal(s, i, "<b>", 0, 3) == 0)
                {
                    isBold = true;
                    i += 3;
                    continue;
                }

                if (string.CompareOrdinal(s, i, "</b>", 0, 4) == 0)
                {
                    // Returns to the base weight, not to an outer tag's: tags do not nest, and
                    // bold base text stays bold.
                    isBold = bold;
                    i += 4;
                    continue;
                }
            }

            if (c == '\n')
            {
                tokens.Add(new Token(TokenKind.Newline, "", isBold));
                i++;
                continue;
            }

            if (c == ' ')
            {
                tokens.Add(new Token(TokenKind.Space, " ", isBold));
                i++;
                continue;
            }

            // A '<' that opens neither tag is kept as text. A tag ends a word, so "ab<b>cd</b>"
            // gives two words with no space between, and a line may wrap there.
            int start = i;
            while (i < s.Length && s[i] != ' ' && s[i] != '\n'
                   && !(rich && s[i] == '<' && (string.CompareOrdinal(s, i, "<b>", 0, 3) == 0 || string.CompareOrdinal(s, i, "</b>", 0, 4) == 0)))
            {
                i++;
            }

            tokens.Add(new Token(TokenKind.Word, s[start..i], isBold));
        }
    }

    /// <summary>Lays the tokens out at one size; true when the result fits the box.</summary>
    private bool Build(float size)
    {
        Runs.Clear();
        LineWidths.Clear();
        line.Clear();
        FontSize = size;
        LineHeight = size * LineFactor * spacing;
        Width = 0;
        bool brokeWord = false;
        float lineWidth = 0;
        bool pendingSpace = false;
        bool spaceBold = false;
        foreach (Token token in tokens)
        {
            switch (token.Kind)
            {
                case TokenKind.Newline:
                    FlushLine(size);
                    lineWidth = 0;
                    pendingSpace = false;
                    break;
                case TokenKind.Space:
                    // A space is only noted until a word follows, so several in a row become one
                    // and trailing ones vanish. When wrapping, spaces at the start of a line are
                    // dropped too.
                    if (line.Count > 0 || !wrap)
                    {
                        pendingSpace = true;
                        spaceBold = token.Bold;
                    }

                    break;
                default:
                    float w = Measure(token.Text, size, token.Bold);
                    float spaceWidth = pendingSpace ? Measure(" ", size, spaceBold) : 0;
                    if (wrap && line.Count > 0 && lineWidth + spaceWidth + w > width)
                    {
                        FlushLine(size);
                        lineWidth = 0;
                        pendingSpace = false;
                        spaceWidth = 0;
                    }

                    // A word this wide has already pushed any earlier content to a finished line,
                    // so BreakWord starts on an empty one. A box with no width breaks no words.
                    if (wrap && w > width && width > 0)
                    {
                        brokeWord = true;
                        lineWidth = BreakWord(token, size);
                        pendingSpace = false;
                        break;
                    }

                    if (pendingSpace)
                    {
                        line.Add(new Token(TokenKind.Space, " ", spaceBold));
                    }

                    line.Add(token);
                    lineWidth += spaceWidth + w;
                    pendingSpace = false;
                    break;
            }
        }

        // Closes the last line even when it is empty, so empty text still has one line and "a\n"
        // has two.
        FlushLine(size);
        // Wrapped text is judged by broken words and height alone; the 0.01 absorbs float
        // rounding.
        bool fitsWidth = wrap || Width <= width + 0.01f;
        return !brokeWord && fitsWidth && Height <= height + 0.01f;
    }

    /// <summary>Splits a word wider than the box over lines; returns the width of the part left on the open line.</summary>
    private float BreakWord(Token token, float size)
    {
        string word = token.Text;
        int start = 0;
        float last = 0;
        while (start < word.Length)
        {
            // Takes at least one character, so the loop advances even when a single one is too
            // wide. With width 30 and characters 10 wide, "abcdefg" gives "abc", "def" and "g",
            // and returns 10.
            int end = start + 1;
            while (end < word.Length && Measure(word[start..(end + 1)], size, token.Bold) <= width)
            {
                end++;
            }

            line.Add(new Token(TokenKind.Word, word[start..end], token.Bold));
            last = Measure(word[start..end], size, token.Bold);
            start = end;
            // The last piece stays on the open line so that following words can join it.
            if (start < word.Length)
            {
                FlushLine(size);
            }
        }

        return last;
    }

    private void FlushLine(float size)
    {
        int lineIndex = LineWidths.Count;
        float x = 0;
        int i = 0;
        while (i < line.Count)
        {
            bool runBold = line[i].Bold;
            builder.Clear();
            // Neighbours of one weight are joined and measured as a whole, so a run's width may
            // differ from the sum of its words that Build used for wrapping.
            while (i < line.Count && line[i].Bold == runBold)
            {
                builder.Append(line[i].Text);
                i++;
            }

            string runText = builder.ToString();
            float w = Measure(runText, size, runBold);
            Runs.Add(new Run(runText, runBold, lineIndex, x, w));
            x += w;
        }

        LineWidths.Add(x);
        Width = MathF.Max(Width, x);
        line.Clear();
    }

    /// <summary>
    /// X is the offset from the start of the line; X and Width are in UI units.
    /// </summary>
    internal readonly record struct Run(string Text, bool Bold, int Line, float X, float Width);

    private enum TokenKind : byte
    {
        Word,
        Space,
        Newline,
    }

    private readonly record struct Token(TokenKind Kind, string Text, bool Bold);
}
