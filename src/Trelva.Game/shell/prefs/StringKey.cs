namespace Trelva.Game.Shell.Prefs;

/// <summary>One string of the settings store: its key, what a missing key reads as, and whether it is left to the store's own saving.</summary>
public sealed record StringKey(string Name, string Default = "", bool Lazy = false);
