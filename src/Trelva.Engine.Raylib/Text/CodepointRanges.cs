namespace Trelva.Engine.Raylib.Text;

/// <summary>
/// The characters the font atlas can hold: every script the game's languages are written in, plus typographic
/// punctuation, in blocks. The atlas starts with the first block and takes in another block the first time one of
/// its characters is shown, so that a game in English never pays for Greek and Cyrillic.
/// </summary>
public static class CodepointRanges
{
    private static readonly (int First, int Last)[][] BlockRanges =
    [
        [
            (0x0020, 0x007E), // Basic Latin
            (0x00A0, 0x00FF), // Latin-1 Supplement
            (0x2013, 0x2014), // en and em dash
            (0x2018, 0x201E), // curly quotes
            (0x2022, 0x2022), // bullet
            (0x2026, 0x2026), // ellipsis
            (0x20AC, 0x20AC), // euro sign
        ],
        [(0x0100, 0x017F)], // Latin Extended-A
        [(0x0180, 0x024F), (0x0259, 0x0259)], // Latin Extended-B, and the schwa of Azerbaijani (IPA Extensions)
        [(0x0370, 0x03FF)], // Greek and Coptic
        [(0x0400, 0x04FF)], // Cyrillic
    ];

    /// <summary>Number of blocks; block 0 is always loaded.</summary>
    public static int BlockCount => BlockRanges.Length;

    /// <summary>The block that holds <paramref name="codepoint"/>, or -1 when the atlas can never hold it.</summary>
    public static int BlockOf(int codepoint)
    {
        for (int b = 0; b < BlockRanges.Length; b++)
        {
            foreach ((int first, int last) in BlockRanges[b])
            {
                if (codepoint >= first && codepoint <= last)
                {
                    return b;
                }
            }
        }

        return -1;
    }

    /// <summary>The codepoints of the blocks whose bits are set in <paramref name="blocks"/>, in block order.</summary>
    public static int[] Of(int blocks)
    {
        List<int> all = [];
        for (int b = 0; b < BlockRanges.Length; b++)
        {
            if ((blocks & (1 << b)) == 0)
            {
                continue;
            }

            foreach ((int first, int last) in BlockRanges[b])
            {
                for (int c = first; c <= last; c++)
                {
                    all.Add(c);
                }
            }
        }

        return [.. all];
    }

    /// <summary>Every codepoint the atlas can hold.</summary>
    public static int[] All() => Of((1 << BlockRanges.Length) - 1);
}
