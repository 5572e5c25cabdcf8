namespace Trelva.Game.Panels;

/// <summary>A word and the display lines of its meanings, in order.</summary>
public sealed class WordMean(string word, List<string> means)
{
    public string word { get; } = word;

    public List<string> means { get; } = means;
}
