using System.Numerics;

namespace Trelva.Engine.Input;

/// <summary>The single touch of a frame: window pixels, origin lower left, y up.</summary>
public readonly record struct Touch(Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
