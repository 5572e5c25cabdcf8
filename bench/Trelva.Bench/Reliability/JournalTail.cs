namespace Trelva.Bench.Reliability;

/// <summary>Reads a growing journal from a point on, a piece at a time, and says whether a text has turned up in it.</summary>
public sealed class JournalTail(string path, long from)
{
    private long at = from;
    private string carry = "";

    public bool Has(string needle)
    {
        if (!File.Exists(path) || new FileInfo(path).Length <= at)
        {
            return false;
        }

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        stream.Position = at;
        string text = carry + new StreamReader(stream).ReadToEnd();
        at = stream.Position;
        if (text.Contains(needle, StringComparison.Ordinal))
        {
            return true;
        }

        carry = text[(text.LastIndexOf('\n') + 1)..]; // a line still being written is read again whole
        return false;
    }
}
