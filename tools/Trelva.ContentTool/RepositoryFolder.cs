namespace Trelva.ContentTool;

/// <summary>Finds the checkout a program runs from, for the tests and benchmarks that read the shipped sources.</summary>
public static class RepositoryFolder
{
    public const string Marker = "Trelva.slnx";

    /// <summary>The nearest folder holding Trelva.slnx at or above <paramref name="start"/> (default: the program's folder).</summary>
    public static string Find(string? start = null)
    {
        for (DirectoryInfo? dir = new(start ?? AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, Marker)))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException($"no {Marker} at or above {start ?? AppContext.BaseDirectory}");
    }

    /// <summary>The shipped content sources, content/.</summary>
    public static string ShippedContent(string? start = null) => Path.Combine(Find(start), "content");
}
