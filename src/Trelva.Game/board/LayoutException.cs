namespace Trelva.Game.Board;

/// <summary>Raised when a level's words cannot be laid out on its grid at all.</summary>
public sealed class LayoutException : Exception
{
    public LayoutException(string message)
        : base(message)
    {
    }
}
