/*
 * Finds the repository by walking up from the test binaries' folder, itself included, until one
 * holds the solution file, and throws once past the drive's root.
 */
namespace Trelva.ContentTool.Tests;

public static class RepositoryRoot
{
    /// <summary>The folder holding Trelva.slnx, found upwards from the test binaries.</summary>
    public static string Find()
    {
        for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Trelva.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("no Trelva.slnx above " + AppContext.BaseDirectory);
    }
}
