namespace Trelva.Engine.Animation;

/// <summary>An action a clip fires when its playback passes <see cref="Time"/>.</summary>
public readonly record struct AnimationEvent(float Time, Action Action);
