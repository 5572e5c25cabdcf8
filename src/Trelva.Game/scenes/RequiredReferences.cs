namespace Trelva.Game.Scenes;

/// <summary>
/// The references a scene cannot run without: checked once the scene is built, so that a missing one is an error
/// that names it, at build time, instead of a screen that silently does nothing.
/// </summary>
public static class RequiredReferences
{
    public static void Check(string owner, params (string Name, object? Value)[] references)
    {
        string[] missing = references.Where(r => r.Value is null).Select(r => r.Name).ToArray();
        if (missing.Length > 0)
        {
            throw new InvalidOperationException($"{owner} is missing {string.Join(", ", missing)}");
        }
    }
}
