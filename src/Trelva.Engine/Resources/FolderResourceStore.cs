/*
 * Resolves each name to a full path under the root and reads the file whole, giving null when the
 * name is empty, leads outside or has no file.
 */
namespace Trelva.Engine.Resources;

/// <summary>Resources kept as files of one folder; a name never leaves that folder.</summary>
public sealed class FolderResourceStore : IResourceStore
{
    private readonly string root;

    public FolderResourceStore(string folder)
    {
        root = Path.GetFullPath(folder);
    }

    public string Folder => root;

    public byte[]? Read(string name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }

        string path = Path.GetFullPath(Path.Combine(root, name));
        // The closing separator matters: with root "/data/res", the name "../res2/a" would
        // otherwise pass the prefix test.
        string prefix = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        if (!path.StartsWith(prefix, StringComparison.Ordinal) || !File.Exists(path))
        {
            return null;
        }

        return File.ReadAllBytes(path);
    }
}
