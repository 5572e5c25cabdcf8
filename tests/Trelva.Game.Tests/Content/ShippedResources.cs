using Trelva.ContentTool;
using Trelva.Game.Content;

namespace Trelva.Game.Tests.Content;

/// <summary>The shipped content of a language and of English, its fallback, packed in memory as the build packs it.</summary>
public static class ShippedResources
{
    public static MemoryResourceStore For(string code)
    {
        MemoryResourceStore resources = new();
        foreach (string name in new[] { LanguageTable.English, code }.Distinct())
        {
            string folder = Path.Combine(RepositoryFolder.ShippedContent(), name);
            resources.Packed("l" + name, File.ReadAllText(Path.Combine(folder, "levels.txt")))
                .Packed("d" + name, File.ReadAllText(Path.Combine(folder, "dictionary.txt")))
                .Raw("g" + name, File.ReadAllBytes(Path.Combine(folder, "guide.json")))
                .Raw("t" + name, File.ReadAllBytes(Path.Combine(folder, "texts.json")));
        }

        return resources;
    }

    /// <summary>The texts of a language's shipped table, by key.</summary>
    public static Dictionary<string, string> Texts(string code) =>
        System.Text.Json.JsonSerializer.Deserialize<Localization>(File.ReadAllBytes(Path.Combine(RepositoryFolder.ShippedContent(), code, "texts.json")))!.localization;
}
