namespace Trelva.Engine.Animation;

/// <summary>One condition of a transition on a parameter.</summary>
public readonly record struct AnimatorCondition(string Parameter, ConditionMode Mode, int Threshold = 0);
