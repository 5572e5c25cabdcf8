namespace Trelva.Engine.Motion;

public enum LoopType
{
    /// <summary>Each loop starts again from the start values.</summary>
    Restart,
    /// <summary>Loops go forth and back.</summary>
    Yoyo,
}
