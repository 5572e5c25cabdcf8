namespace Trelva.Engine.Input;

public enum TouchPhase
{
    /// <summary>The pointer went down this frame.</summary>
    Began,
    /// <summary>Down, and moved since the previous frame.</summary>
    Moved,
    /// <summary>Down, and still.</summary>
    Stationary,
    /// <summary>Released this frame.</summary>
    Ended,
}
