using System.Globalization;
using System.Text;

namespace Trelva.Game.Content;

/// <summary>
/// Lower-cases a word the way a language's dictionary stores it, whatever the culture of the machine: the
/// invariant rule for most languages; Turkish and Azerbaijani keep dotted and dotless i apart; Greek writes a
/// sigma that ends a word as the final form.
/// </summary>
public static class WordCase
{
    private static readonly TextInfo Invariant = CultureInfo.InvariantCulture.TextInfo;

    public static string ToLower(string word, string languageCode)
    {
        ArgumentNullException.ThrowIfNull(word);
        return languageCode switch
        {
            "tr" or "az" => TurkicLower(word),
            "el" => GreekLower(word),
            _ => Invariant.ToLower(word),
        };
    }

    private static string TurkicLower(string word)
    {
        var lower = new StringBuilder(word.Length);
        foreach (char c in word)
        {
            lower.Append(c switch
            {
                'I' => 'ı',
                'İ' => 'i',
                _ => Invariant.ToLower(c),
            });
        }

        return lower.ToString();
    }

    private static string GreekLower(string word)
    {
        char[] lower = Invariant.ToLower(word).ToCharArray();
        for (int i = 0; i < lower.Length; i++)
        {
            bool endsWord = i + 1 == lower.Length || !char.IsLetter(lower[i + 1]);
            if (lower[i] == 'σ' && endsWord && i > 0 && char.IsLetter(lower[i - 1]))
            {
                lower[i] = 'ς';
            }
        }

        return new string(lower);
    }
}
