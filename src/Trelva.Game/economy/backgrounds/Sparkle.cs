namespace Trelva.Game.Economy.Backgrounds;

/// <summary>A small light point (star, glint) in picture widths; a twinkle adds a faint four-pointed cross.</summary>
internal readonly record struct Sparkle(float X, float Y, float Radius, float Strength, bool Twinkle);
