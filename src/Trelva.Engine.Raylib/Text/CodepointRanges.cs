namespace Trelva.Engine.Raylib.Text;

/// <summary>The characters the font atlas holds: every script the game's languages are written in, plus typographic punctuation.</summary>
public static class CodepointRanges
{
    private static readonly (int First, int Last)[] Ranges =
    [
        (0x0020, 0x007E), // Basic Latin
        (0x00A0, 0x00FF), // Latin-1 Supplement
        (0x0100, 0x017F), // Latin Extended-A
        (0x0180, 0x024F), // Latin Extended-B
        (0x0370, 0x03FF), // Greek and Coptic
        (0x0400, 0x04FF), // Cyrillic
        (0x2013, 0x2014), // en and em dash
        (0x2018, 0x201E), // curly quotes
        (0x2022, 0x2022), // bullet
        (0x2026, 0x2026), // ellipsis
        (0x20AC, 0x20AC), // euro sign
    ];

    /// <summary>All codepoints of the ranges, in ascending order.</summary>
    public static int[] All()
    {
        List<int> all = [];
        foreach ((int first, int last) in Ranges)
        {
            for (int c = first; c <= last; c++)
            {
                all.Add(c);
            }
        }

        return [.. all];
    }
}
