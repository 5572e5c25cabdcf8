namespace Trelva.Engine.Animation;

/// <summary>
/// A change of state when every condition holds. <see cref="From"/> null means from any state. With
/// <see cref="AfterClipEnds"/> it waits for the current clip to end (or wrap, when it loops).
/// </summary>
public sealed record AnimatorTransition(string? From, string To, IReadOnlyList<AnimatorCondition> Conditions, bool AfterClipEnds = false);
