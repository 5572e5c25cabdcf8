using System.Numerics;

namespace Trelva.Game.Session;

/// <summary>Input made by code as if by a player: one pointer (screen pixels, origin lower left, y up) and the Back key.</summary>
public interface IInputDriver
{
    /// <summary>Puts the pointer down at a point; it counts from the next frame.</summary>
    void Press(Vector2 screenPoint);

    void MoveTo(Vector2 screenPoint);

    void Release();

    /// <summary>The Back key goes down on the next frame.</summary>
    void PressBack();
}
