using System.Diagnostics;

namespace Trelva.Bench.Reliability;

/// <summary>Things that are not a plain file, planted where a reader expects one.</summary>
public enum SpecialFile
{
    Pipe,
    EndlessDevice,
    Folder,
    HugeSparse,
}

public static class SpecialFiles
{
    public static readonly SpecialFile[] All = Enum.GetValues<SpecialFile>();

    public static void Plant(string path, SpecialFile kind)
    {
        if (File.Exists(path) || new FileInfo(path).LinkTarget is not null)
        {
            File.Delete(path);
        }

        switch (kind)
        {
            case SpecialFile.Pipe:
                using (Process mkfifo = Process.Start("mkfifo", [path]))
                {
                    mkfifo.WaitForExit();
                }

                break;
            case SpecialFile.EndlessDevice:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case SpecialFile.Folder:
                Directory.CreateDirectory(path);
                break;
            case SpecialFile.HugeSparse:
                using (var stream = new FileStream(path, FileMode.Create))
                {
                    stream.SetLength(3L * 1024 * 1024 * 1024);
                }

                break;
        }
    }
}
