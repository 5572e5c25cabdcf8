using Trelva.Engine.Logging;
using Trelva.Engine.Storage;

namespace Trelva.Engine.Resources;

/// <summary>Resources kept as files of one folder; a name never leaves that folder.</summary>
public sealed class FolderResourceStore : IResourceStore
{
    /// <summary>No packaged file is near this; a bigger one is not what the build put there.</summary>
    public const int MaxBytes = 64 * 1024 * 1024;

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
        string prefix = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        if (!path.StartsWith(prefix, StringComparison.Ordinal) || !File.Exists(path))
        {
            return null;
        }

        try
        {
            return BoundedRead.AllBytes(path, MaxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"resource {name} cannot be read: {e.Message}");
            return null;
        }
    }
}
