using System.Text;
using Trelva.Game.Online;

namespace Trelva.Server.Config;

/// <summary>
/// The configuration document the server hands out, read from a JSON file that is watched for edits. A document
/// is served only once it passes the game's own checks; a broken edit keeps the last good one and logs why.
/// Without any good file the built-in document is served.
/// </summary>
public sealed class ConfigDocumentSource : IDisposable
{
    private readonly string path;
    private readonly ILogger log;
    private readonly FileSystemWatcher? watcher;
    private readonly object gate = new();
    private byte[] current;

    public ConfigDocumentSource(string path, ILogger log)
    {
        this.path = path;
        this.log = log;
        current = BuiltIn();
        if (!File.Exists(path))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, current);
            log.LogInformation("wrote the built-in configuration document to {Path}", path);
        }

        Reload();
        string folder = Path.GetDirectoryName(path)!;
        watcher = new FileSystemWatcher(folder, Path.GetFileName(path))
        {
            NotifyFilter = NotifyFilters.LastWrite | NotifyFilters.FileName | NotifyFilters.Size | NotifyFilters.CreationTime,
        };
        watcher.Changed += (_, _) => Reload();
        watcher.Created += (_, _) => Reload();
        watcher.Renamed += (_, _) => Reload();
        watcher.EnableRaisingEvents = true;
    }

    /// <summary>The document being served, as bytes.</summary>
    public byte[] Current
    {
        get
        {
            lock (gate)
            {
                return current;
            }
        }
    }

    /// <summary>Reads the file again; keeps the document served when the file is unreadable or fails its checks.</summary>
    public void Reload()
    {
        byte[] bytes;
        try
        {
            var info = new FileInfo(path);
            if (info.Length > 64 * 1024)
            {
                log.LogWarning("configuration document {Path} is over 64 KB: kept the last good document", path);
                return;
            }

            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.LogWarning("configuration document {Path} cannot be read ({Reason}): kept the last good document", path, e.Message);
            return;
        }

        string? problem = Check(bytes);
        if (problem is not null)
        {
            log.LogWarning("configuration document {Path} refused: {Reason}; kept the last good document", path, problem);
            return;
        }

        lock (gate)
        {
            if (!current.AsSpan().SequenceEqual(bytes))
            {
                current = bytes;
                log.LogInformation("serving the configuration document from {Path} ({Length} bytes)", path, bytes.Length);
            }
        }
    }

    /// <summary>Why the bytes cannot be served, or null when they are a clean document.</summary>
    public static string? Check(byte[] bytes)
    {
        string text;
        try
        {
            text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            return "it is not UTF-8 text";
        }

        ConfigDocument document = ConfigDocument.Parse(text);
        return document.Problems.Count == 0 ? null : string.Join("; ", document.Problems.Take(5));
    }

    private static byte[] BuiltIn()
    {
        using Stream stream = typeof(ConfigDocumentSource).Assembly.GetManifestResourceStream("Trelva.Server.DefaultConfig.json")
            ?? throw new InvalidOperationException("the built-in configuration document is missing from the server");
        using var memory = new MemoryStream();
        stream.CopyTo(memory);
        return memory.ToArray();
    }

    public void Dispose() => watcher?.Dispose();
}
