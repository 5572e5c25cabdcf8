namespace Trelva.Game.Ads;

/// <summary>Where a shown ad came from, as the maker's ad library reports it.</summary>
public sealed class AdLoadedEventArgs : EventArgs
{
    public AdLoadedEventArgs(string source, string id)
    {
        Source = source;
        Id = id;
    }

    public string Source { get; }

    public string Id { get; }
}
