namespace Trelva.Game.Board;

/// <summary>How a layout procedure ended: whether a layout met every rule in time, after how many generator runs and how long.</summary>
public readonly record struct LayoutOutcome(bool Accepted, int Runs, TimeSpan Elapsed);
