using System.Numerics;
using Trelva.Engine.Backend;
using Trelva.Engine.Rendering;

namespace Trelva.Engine.UI;

/// <summary>
/// A text in the node's rectangle: wrapped at word boundaries, optionally fitted to the box by shrinking, with
/// &lt;b&gt;…&lt;/b&gt; marking bold parts. Sizes are UI units. Unlike images, a text lets touches through
/// unless <see cref="Graphic.RaycastTarget"/> is set.
/// </summary>
public sealed class Text : Graphic
{
    private readonly TextLayout layout = new();
    private readonly TextLayout preferred = new(); // the one-line layout of PreferredWidth, kept while its inputs stay

    public Text()
    {
        Color = new ColorF(0.2f, 0.2f, 0.2f, 1);
        RaycastTarget = false;
    }

    /// <summary>
    /// The string shown. Setting the same characters again keeps the string already held, so its layout is not made anew
    /// (a label refreshed every frame with a freshly built string costs nothing while it reads the same).
    /// </summary>
    public string Value
    {
        get => value;
        set => this.value = string.Equals(this.value, value, StringComparison.Ordinal) ? this.value : value;
    }

    private string value = "";

    public float FontSize { get; set; } = 48;

    /// <summary>The whole text bold (markup can still mark parts bold when this is off).</summary>
    public bool Bold { get; set; }

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Break lines at spaces to keep within the width (off: one line per '\n', overflowing).</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Shrink the font, down to <see cref="MinFontSize"/>, until the text fits the box.</summary>
    public bool BestFit { get; set; }

    public float MinFontSize { get; set; } = 10;

    /// <summary>Read &lt;b&gt; and &lt;/b&gt; as bold markup.</summary>
    public bool RichText { get; set; } = true;

    public float LineSpacing { get; set; } = 1;

    /// <summary>The font size in use after fitting, UI units.</summary>
    public float UsedFontSize => Layout().FontSize;

    /// <summary>Width of the widest line and height of all lines as laid out now, UI units.</summary>
    public Vector2 RenderedSize
    {
        get
        {
            TextLayout l = Layout();
            return new Vector2(l.Width, l.Height);
        }
    }

    /// <summary>Width of the text on one line at <see cref="FontSize"/> (ignores the box), UI units.</summary>
    public float PreferredWidth
    {
        get
        {
            preferred.Update(Value, FontSize, MinFontSize, Bold, RichText, false, false, float.MaxValue, float.MaxValue, PixelsPerUnit, LineSpacing, Measurer);
            return preferred.Width;
        }
    }

    /// <summary>The laid-out lines, for tests and tools: each line's text (bold markup removed).</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            TextLayout l = Layout();
            var lines = new string[l.LineCount];
            foreach (TextLayout.Run run in l.Runs)
            {
                lines[run.Line] += run.Text;
            }

            return lines.Select(s => s ?? "").ToArray();
        }
    }

    private float PixelsPerUnit => Node?.Host?.Screen.PixelsPerUnit ?? 1;

    private ITextMeasurer Measurer => Node?.Host?.TextMeasurer ?? Hosting.ApproximateTextMeasurer.Instance;

    private TextLayout Layout() => Layout(Measurer, PixelsPerUnit);

    private TextLayout Layout(ITextMeasurer measurer, float ppu)
    {
        Vector2 size = Node.Size;
        layout.Update(Value, FontSize, MinFontSize, Bold, RichText, Wrap, BestFit, size.X, size.Y, ppu, LineSpacing, measurer);
        return layout;
    }

    internal override void Draw(DrawContext context, float alpha)
    {
        if (Value.Length == 0)
        {
            return;
        }

        NodeBox box = context.BoxOf(Node);
        if (box.ScaleX <= 0 || box.ScaleY <= 0)
        {
            return;
        }

        TextLayout l = Layout(context.Measurer, context.Screen.PixelsPerUnit);
        ColorF color = DrawColor(alpha);
        var (x0, y0, w, h) = Node.LocalRect;
        int row = (int)Alignment / 3;
        int column = (int)Alignment % 3;
        float blockTop = row switch
        {
            0 => y0 + h,
            1 => y0 + h / 2 + l.Height / 2,
            _ => y0 + l.Height,
        };
        TextAlign align = column switch { 0 => TextAlign.Left, 1 => TextAlign.Center, _ => TextAlign.Right };
        float fontPixels = l.FontSize * box.ScaleY;
        float lineTop = blockTop;
        int runIndex = 0;
        for (int lineIndex = 0; lineIndex < l.LineCount; lineIndex++)
        {
            int first = runIndex;
            while (runIndex < l.Runs.Count && l.Runs[runIndex].Line == lineIndex)
            {
                runIndex++;
            }

            int count = runIndex - first;
            float top = box.Pivot.Y - lineTop * box.ScaleY;
            float lineHeight = l.LineHeight * box.ScaleY;
            if (count == 1)
            {
                // One run: the backend aligns it in the full line box, with its own exact metrics.
                TextLayout.Run run = l.Runs[first];
                AddLine(context, box, run.Text, run.Bold, new RectF(box.Pivot.X + x0 * box.ScaleX, top, w * box.ScaleX, lineHeight), align, fontPixels, color);
            }
            else if (count > 1)
            {
                float lineWidth = l.LineWidths[lineIndex];
                float offset = column switch { 0 => 0, 1 => (w - lineWidth) / 2, _ => w - lineWidth };
                for (int i = first; i < runIndex; i++)
                {
                    TextLayout.Run run = l.Runs[i];
                    float left = box.Pivot.X + (x0 + offset + run.X) * box.ScaleX;
                    AddLine(context, box, run.Text, run.Bold, new RectF(left, top, run.Width * box.ScaleX, lineHeight), TextAlign.Left, fontPixels, color);
                }
            }

            lineTop -= l.LineHeight;
        }
    }

    private static void AddLine(DrawContext context, in NodeBox box, string text, bool bold, RectF rect, TextAlign align, float fontPixels, ColorF color)
    {
        if (text.Length == 0 || text == " ")
        {
            return;
        }

        context.Add(new DrawCommand
        {
            Kind = DrawKind.Text,
            Rect = rect,
            Color = color,
            Text = text,
            FontSize = fontPixels,
            Bold = bold,
            Align = align,
            Rotation = box.Rotation,
            Pivot = box.Pivot,
        });
    }
}
