namespace Trelva.Game.Content;

/// <summary>A packaged content file that is missing or cannot be decoded.</summary>
public sealed class ContentFileException : Exception
{
    public ContentFileException(string resource, string message, Exception? inner = null)
        : base($"{resource}: {message}", inner)
    {
        Resource = resource;
        Reason = message;
    }

    public string Resource { get; }

    public string Reason { get; }
}
