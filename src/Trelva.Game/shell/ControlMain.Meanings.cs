using System.Text.Json.Nodes;
using Trelva.Game.Panels;

namespace Trelva.Game.Shell;

/// <summary>The word-meaning table the word box reads; none is shipped, so it starts empty and every word has no meaning yet.</summary>
public partial class ControlMain
{
    public JsonArray jArrayMeans = new();

    public void LoadMeansAsync(byte[] bytes) => jArrayMeans = WordMeanings.Parse(bytes);

    public WordMean GetWordMean(string word) => WordMeanings.GetWordMean(jArrayMeans, word);

    public void SortPOSMList(List<JsonObject> list) => WordMeanings.SortPOSMList(list);
}
