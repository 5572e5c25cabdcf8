using System.Text.Json;
using Trelva.Game.Content;

namespace Trelva.Game.Tests.Content;

/// <summary>Small stand-ins for a language's tutorial board and text table.</summary>
public static class LanguageFixtures
{
    /// <summary>A one-row tutorial board holding the language's guide word at its guide index, as its tutorial asks.</summary>
    public static string GuideBoard(string code) => GuideBoard(code, LanguageTable.Find(code).GuideWord);

    /// <summary>The same board with <paramref name="guideWord"/> where the guide word belongs.</summary>
    public static string GuideBoard(string code, string guideWord)
    {
        int index = LanguageTable.Find(code).GuideWordIdx;
        string cells = string.Join(",", guideWord.Select((c, l) => $"{{\"c\":\"{c}\",\"no\":{index},\"l\":{l}}}"));
        string words = string.Join(",", Enumerable.Range(0, index + 1)
            .Select(no => $"{{\"word\":\"{(no == index ? guideWord : "W" + no)}\",\"no\":{no}}}"));
        return $"{{\"data\":[[{cells}]],\"dataWidth\":{guideWord.Length},\"dataHeight\":1,\"wordsCount\":[{words}],\"words\":[{words}],"
            + "\"points\":[],\"start\":null,\"end\":null,\"wordDatas\":null,\"level\":0,\"crossPoint\":0,\"countLenth\":0}";
    }

    /// <summary>A text table with one text, the play button's.</summary>
    public static string Texts(string play) =>
        JsonSerializer.Serialize(new { localization = new Dictionary<string, string> { ["Play"] = play } });
}
