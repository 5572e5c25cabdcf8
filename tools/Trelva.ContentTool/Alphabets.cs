/*
 * Holds the letter sets that content words are checked against, keyed by language code. Only the
 * upper-case sets are stored: level words are checked against Upper as it stands, dictionary and
 * blocklist words against Lower, which passes each stored letter through ToLower. A letter added
 * to a set is therefore accepted in both cases at once.
 */
using Trelva.Game.Content;

namespace Trelva.ContentTool;

/// <summary>The upper-case letters each content language may use in its levels and guide board.</summary>
public static class Alphabets
{
    private const string Latin = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";

    private static readonly Dictionary<string, string> UpperCase = new()
    {
        ["bg"] = "АБВГДЕЖЗИЙКЛМНОПРСТУФХЦЧШЩЪЬЮЯ",
        ["cs"] = Latin + "ÁČĎÉĚÍŇÓŘŠŤÚŮÝŽ",
        ["da"] = Latin + "ÆØÅ",
        ["nl"] = Latin,
        ["fi"] = Latin + "ÅÄÖ",
        ["fr"] = Latin + "ÀÂÆÇÉÈÊËÎÏÔŒÙÛÜŸ",
        ["de"] = Latin + "ÄÖÜẞ",
        ["el"] = "ΑΒΓΔΕΖΗΘΙΚΛΜΝΞΟΠΡΣΤΥΦΧΨΩΆΈΉΊΌΎΏΪΫ",
        ["hu"] = Latin + "ÁÉÍÓÖŐÚÜŰ",
        ["id"] = Latin,
        ["it"] = Latin + "ÀÈÉÌÒÙ",
        ["lt"] = Latin + "ĄČĘĖĮŠŲŪŽ",
        ["no"] = Latin + "ÆØÅ",
        ["pl"] = Latin + "ĄĆĘŁŃÓŚŹŻ",
        ["pt"] = Latin + "ÁÂÃÀÇÉÊÍÓÔÕÚ",
        ["ro"] = Latin + "ĂÂÎȘȚŞŢ",
        ["ru"] = "АБВГДЕЁЖЗИЙКЛМНОПРСТУФХЦЧШЩЪЫЬЭЮЯ",
        ["sk"] = Latin + "ÁÄČĎÉÍĹĽŇÓÔŔŠŤÚÝŽ",
        ["sl"] = Latin + "ČŠŽ",
        ["es"] = Latin + "ÁÉÍÑÓÚÜ",
        ["sv"] = Latin + "ÅÄÖ",
        ["tr"] = Latin + "ÇĞİÖŞÜ",
        ["ms"] = Latin,
        ["az"] = Latin + "ÇƏĞİÖŞÜ",
        ["ga"] = Latin + "ÁÉÍÓÚ",
        ["hr"] = Latin + "ČĆĐŠŽ",
        ["sr"] = "АБВГДЂЕЖЗИЈКЛЉМНЊОПРСТЋУФХЦЧЏШ",
        [LanguageTable.English] = Latin,
    };

    public static bool Has(string code) => UpperCase.ContainsKey(code);

    /// <summary>
    /// Throws KeyNotFoundException for a code without a set, and so does Lower; Has tells
    /// beforehand. The lookup is case-sensitive, so "DE" finds nothing.
    /// </summary>
    public static string Upper(string code) => UpperCase[code];

    /// <summary>
    /// The lower-case letters, as dictionary entries are written (Turkish and Azerbaijani keep their dotless i; Greek
    /// has its final sigma besides).
    /// </summary>
    public static string Lower(string code) =>
        string.Concat(Upper(code).Select(c => ToLower(code, c))) + (code == "el" ? "ς" : "");

    /// <summary>
    /// The same letter can differ by language: 'I' gives 'ı' under "tr" but 'i' under "de".
    /// </summary>
    public static char ToLower(string code, char letter) => (code, letter) switch
    {
        ("tr" or "az", 'I') => 'ı',
        ("tr" or "az", 'İ') => 'i',
        _ => char.ToLowerInvariant(letter),
    };
}
