using Trelva.Engine.Resources;

namespace Trelva.Game.Content;

/// <summary>Reads a packed content file of the content language, falling back to the English one when it is not usable.</summary>
public static class PackedContent
{
    /// <summary>
    /// The parsed content of <paramref name="name"/>, else of <paramref name="englishName"/>, else null. <paramref name="parse"/>
    /// returns null for text that holds nothing usable (and logs why). Every failure is logged, nothing is thrown.
    /// </summary>
    public static T? Read<T>(IResourceStore resources, string name, string englishName, Func<string, string, T?> parse)
        where T : class
    {
        T? content = TryRead(resources, name, parse);
        if (content is null && name != englishName)
        {
            ContentLog.Write($"<Content> {name} is not usable: using the English content {englishName}");
            content = TryRead(resources, englishName, parse);
        }

        if (content is null)
        {
            ContentLog.Failure($"<Content> no usable {englishName}: the game starts without this content");
        }

        return content;
    }

    private static T? TryRead<T>(IResourceStore resources, string name, Func<string, string, T?> parse)
        where T : class
    {
        string text;
        try
        {
            text = SafetyUtils.Decompress(resources, name);
        }
        catch (ContentFileException e)
        {
            ContentLog.Error(name, 0, e.Reason);
            return null;
        }

        if (text.Length == 0)
        {
            ContentLog.Error(name, 0, "file is empty");
            return null;
        }

        try
        {
            return parse(text, name);
        }
        catch (Exception e)
        {
            // Bad content must never stop the loading scene.
            ContentLog.Error(name, 0, "cannot be read: " + e.Message);
            return null;
        }
    }
}
