namespace Trelva.ContentTool;

/// <summary>The sources of one content language, content/&lt;code&gt;/.</summary>
public sealed record LanguageFolder(string Code, string Folder)
{
    public string Levels => Path.Combine(Folder, "levels.txt");

    public string Dictionary => Path.Combine(Folder, "dictionary.txt");

    public string Guide => Path.Combine(Folder, "guide.json");

    public string Texts => Path.Combine(Folder, "texts.json");

    /// <summary>The words kept out of the dictionary and the levels; not shipped.</summary>
    public string Blocklist => Path.Combine(Folder, "blocklist.txt");

    /// <summary>The word-meaning table; a language may have none.</summary>
    public string Meanings => Path.Combine(Folder, "meanings.json");
}
