using System.Text;

namespace Trelva.Bench.Reliability;

/// <summary>
/// Damages a good input in the ways files get damaged: cut short, bits flipped, bytes lost or doubled, a JSON value
/// swapped for one of another type or a huge number, a part repeated until the file is large, a byte-order mark.
/// Seeded, so a run can be repeated.
/// </summary>
public sealed class ByteMutator(int seed)
{
    private static readonly string[] Swaps =
    [
        "1.5", "99999999999", "-99999999999", "2147483647", "-2147483648", "-1e30", "1e308", "\"x\"", "\"\"", "null",
        "[]", "{}", "true", "false", "-1", "0", "NaN", "\"\\u0000\"", "[[[[[[[[[[]]]]]]]]]]",
    ];

    private readonly Random random = new(seed);

    public int Next(int max) => random.Next(max);

    public byte[] Mutate(byte[] good)
    {
        byte[] bytes = good;
        int steps = 1 + random.Next(3);
        for (int s = 0; s < steps; s++)
        {
            bytes = random.Next(9) switch
            {
                0 => Truncate(bytes),
                1 => FlipBits(bytes),
                2 => Delete(bytes),
                3 => Repeat(bytes),
                4 or 5 => SwapValue(bytes),
                6 => [0xEF, 0xBB, 0xBF, .. bytes],
                7 => Insert(bytes),
                _ => SwapValue(bytes),
            };
        }

        return bytes;
    }

    private byte[] Truncate(byte[] b) => b.Length == 0 ? b : b[..random.Next(b.Length)];

    private byte[] FlipBits(byte[] b)
    {
        byte[] copy = (byte[])b.Clone();
        for (int n = 1 + random.Next(8); n > 0 && copy.Length > 0; n--)
        {
            copy[random.Next(copy.Length)] ^= (byte)(1 << random.Next(8));
        }

        return copy;
    }

    private byte[] Delete(byte[] b)
    {
        if (b.Length < 2)
        {
            return [];
        }

        int at = random.Next(b.Length);
        int count = 1 + random.Next(Math.Min(64, b.Length - at));
        return [.. b[..at], .. b[(at + count)..]];
    }

    private byte[] Insert(byte[] b)
    {
        int at = random.Next(b.Length + 1);
        byte[] noise = new byte[1 + random.Next(16)];
        random.NextBytes(noise);
        return [.. b[..at], .. noise, .. b[at..]];
    }

    /// <summary>A stretch of the file repeated, up to a few megabytes: a file far larger than it should be.</summary>
    private byte[] Repeat(byte[] b)
    {
        if (b.Length == 0)
        {
            return b;
        }

        int at = random.Next(b.Length);
        int length = 1 + random.Next(Math.Min(256, b.Length - at));
        int times = random.Next(4) == 0 ? 4 * 1024 * 1024 / length : 1 + random.Next(64);
        var output = new MemoryStream(b.Length + length * times);
        output.Write(b, 0, at + length);
        for (int t = 0; t < times; t++)
        {
            output.Write(b, at, length);
        }

        output.Write(b, at + length, b.Length - at - length);
        return output.ToArray();
    }

    /// <summary>One number, string, literal or bracket of a JSON or number text replaced by a value of another kind.</summary>
    private byte[] SwapValue(byte[] b)
    {
        string text = Encoding.UTF8.GetString(b);
        List<(int Start, int Length)> values = ValueSpans(text);
        if (values.Count == 0)
        {
            return Encoding.UTF8.GetBytes(Swaps[random.Next(Swaps.Length)]);
        }

        (int start, int length) = values[random.Next(values.Count)];
        string swap = Swaps[random.Next(Swaps.Length)];
        return Encoding.UTF8.GetBytes(text[..start] + swap + text[(start + length)..]);
    }

    private static List<(int, int)> ValueSpans(string text)
    {
        var spans = new List<(int, int)>();
        for (int i = 0; i < text.Length && spans.Count < 4096; i++)
        {
            char c = text[i];
            if (c == '-' || char.IsAsciiDigit(c))
            {
                int start = i;
                while (i + 1 < text.Length && (char.IsAsciiDigit(text[i + 1]) || text[i + 1] is '.' or 'e' or 'E' or '+' or '-'))
                {
                    i++;
                }

                spans.Add((start, i - start + 1));
            }
            else if (c == '"')
            {
                int start = i;
                while (i + 1 < text.Length && text[i + 1] != '"')
                {
                    i += text[i + 1] == '\\' ? 2 : 1;
                }

                i = Math.Min(i + 1, text.Length - 1);
                spans.Add((start, i - start + 1));
            }
            else if (c is '[' or '{' or 't' or 'f' or 'n')
            {
                spans.Add((i, 1));
            }
        }

        return spans;
    }
}
