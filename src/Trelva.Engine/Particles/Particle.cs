/*
 * Mutable state that ParticleEmitter advances in place through refs into its array; Rotation and
 * Spin are in degrees.
 */
using System.Numerics;
using Trelva.Engine.Backend;

namespace Trelva.Engine.Particles;

/// <summary>One live particle, in UI space.</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public float Rotation;
    public float Spin;
    public ColorF Color;
}
