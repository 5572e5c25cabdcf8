namespace Trelva.Game.Shell.Prefs;

/// <summary>
/// One integer of the settings store: its key, what a missing key reads as and, for the counts that are created on
/// first read, the value written first. A lazy key is left to the store's own saving instead of being flushed at once.
/// </summary>
public sealed record IntKey(string Name, int Default = 0, Func<int>? Created = null, bool Lazy = false);
