using System.Text.Json.Nodes;
using Trelva.Game.Content;
using Trelva.Game.Panels;

namespace Trelva.Game.Shell;

/// <summary>The word-meaning table the word box reads: the one the loading scene loads, empty until it is there.</summary>
public partial class ControlMain
{
    public static MeaningTable jArrayMeans { get => ContentTables.meanings; set => ContentTables.meanings = value; }

    /// <summary>Takes a table of UTF-8 JSON bytes; raises <see cref="FormatException"/> and keeps the previous one when they are not a JSON array.</summary>
    public void LoadMeansAsync(byte[] bytes) => jArrayMeans = WordMeanings.Parse(bytes);

    public WordMean GetWordMean(string word) => WordMeanings.GetWordMean(jArrayMeans, word);

    public void SortPOSMList(List<JsonObject> list) => WordMeanings.SortPOSMList(list);
}
