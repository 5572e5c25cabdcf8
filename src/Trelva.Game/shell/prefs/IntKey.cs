namespace Trelva.Game.Shell.Prefs;

/// <summary>
/// One integer of the settings store: its key, what a missing key reads as and, for the counts that are created on
/// first read, the value written first. A lazy key is left to the store's own saving instead of being flushed at once.
/// A stored value outside <see cref="Min"/>..<see cref="Max"/> is damage: it reads as the key's first value.
/// </summary>
public sealed record IntKey(string Name, int Default = 0, Func<int>? Created = null, bool Lazy = false, int Min = int.MinValue, int Max = int.MaxValue)
{
    /// <summary>What the key reads as when it holds nothing usable: its first value, else its default.</summary>
    public int Fallback => Created?.Invoke() ?? Default;
}
