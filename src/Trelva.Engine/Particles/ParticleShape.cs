namespace Trelva.Engine.Particles;

/// <summary>How one particle is drawn.</summary>
public enum ParticleShape
{
    Circle,
    Square,
    /// <summary>A small rounded rectangle twice as wide as high (confetti).</summary>
    Strip,
}
