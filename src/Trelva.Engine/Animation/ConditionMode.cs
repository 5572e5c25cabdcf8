namespace Trelva.Engine.Animation;

public enum ConditionMode
{
    /// <summary>A bool is true, or a trigger is set (and is then used up).</summary>
    If,
    IfNot,
    Equals,
    NotEqual,
    Greater,
    Less,
}
