using System.Numerics;
using Trelva.Engine.Backend;
using Trelva.Engine.Rendering;

namespace Trelva.Engine.Particles;

/// <summary>
/// Emits small shapes from its node's position: a steady rate and bursts per cycle of <see cref="Duration"/>
/// seconds. Particles live in UI space (they stay where they were emitted when the node moves), fall with
/// <see cref="Gravity"/>, shrink toward <see cref="EndSizeFactor"/> and fade toward <see cref="EndAlpha"/>.
/// </summary>
public sealed class ParticleEmitter : Behaviour
{
    private Particle[] particles = Array.Empty<Particle>();
    private readonly List<Burst> bursts = new();
    private int nextBurst;
    private float cycleTime;
    private float emitDebt;
    private Random random = new();

    public int MaxParticles { get; set; } = 200;

    /// <summary>Length of one cycle in seconds; bursts repeat every cycle while <see cref="Loop"/> is set.</summary>
    public float Duration { get; set; } = 1;

    public bool Loop { get; set; }

    public bool PlayOnAwake { get; set; }

    /// <summary>Particles per second while playing.</summary>
    public float EmissionRate { get; set; }

    public IList<Burst> Bursts => bursts;

    public float MinLifetime { get; set; } = 0.6f;
    public float MaxLifetime { get; set; } = 1.2f;

    /// <summary>UI units per second.</summary>
    public float MinSpeed { get; set; } = 200;
    public float MaxSpeed { get; set; } = 500;

    /// <summary>Side (or diameter) in UI units.</summary>
    public float MinSize { get; set; } = 12;
    public float MaxSize { get; set; } = 24;

    /// <summary>Direction of emission in degrees (90 = up) and the spread around it (360 = every way).</summary>
    public float Direction { get; set; } = 90;
    public float Spread { get; set; } = 360;

    /// <summary>Radius of the disc particles start in, UI units.</summary>
    public float Radius { get; set; }

    /// <summary>Acceleration, UI units per second squared (negative y falls).</summary>
    public Vector2 Gravity { get; set; } = new(0, -900);

    /// <summary>Spin in degrees per second, up to this either way.</summary>
    public float MaxSpin { get; set; } = 360;

    public float EndSizeFactor { get; set; } = 0.5f;

    public float EndAlpha { get; set; }

    /// <summary>Colours picked at random for each particle.</summary>
    public IList<ColorF> Colors { get; } = new List<ColorF> { ColorF.White };

    public ParticleShape Shape { get; set; } = ParticleShape.Circle;

    public bool IsPlaying { get; private set; }

    public int ParticleCount { get; private set; }

    /// <summary>Makes the emitter repeatable (tests, screenshots).</summary>
    public void SetSeed(int seed) => random = new Random(seed);

    /// <summary>Starts a cycle from its beginning (its bursts come again).</summary>
    public void Play()
    {
        IsPlaying = true;
        cycleTime = 0;
        nextBurst = 0;
        emitDebt = 0;
        EmitDueBursts();
    }

    /// <summary>Stops emitting; live particles finish their lives.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>Removes every live particle.</summary>
    public void Clear() => ParticleCount = 0;

    /// <summary>Emits particles at once, playing or not.</summary>
    public void Emit(int count)
    {
        EnsureCapacity();
        Vector2 origin = Node.WorldPosition;
        for (int i = 0; i < count && ParticleCount < particles.Length; i++)
        {
            particles[ParticleCount++] = NewParticle(origin);
        }
    }

    protected internal override void Awake()
    {
        EnsureCapacity();
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected internal override void Update()
    {
        float dt = Time.DeltaTime;
        Simulate(dt);
        if (!IsPlaying)
        {
            return;
        }

        cycleTime += dt;
        emitDebt += EmissionRate * dt;
        if (emitDebt >= 1)
        {
            int n = (int)emitDebt;
            emitDebt -= n;
            Emit(n);
        }

        EmitDueBursts();
        if (cycleTime >= Duration)
        {
            if (Loop)
            {
                cycleTime -= Duration;
                nextBurst = 0;
                EmitDueBursts();
            }
            else
            {
                IsPlaying = false;
            }
        }
    }

    private void EmitDueBursts()
    {
        while (nextBurst < bursts.Count && bursts[nextBurst].Time <= cycleTime)
        {
            Emit(bursts[nextBurst].Count);
            nextBurst++;
        }
    }

    private void EnsureCapacity()
    {
        if (particles.Length != MaxParticles)
        {
            Array.Resize(ref particles, Math.Max(0, MaxParticles));
            ParticleCount = Math.Min(ParticleCount, particles.Length);
        }
    }

    private Particle NewParticle(Vector2 origin)
    {
        float angle = (Direction + (float)(random.NextDouble() - 0.5) * Spread) * (MathF.PI / 180f);
        float speed = Lerp(MinSpeed, MaxSpeed);
        float r = Radius * MathF.Sqrt((float)random.NextDouble());
        float a = (float)random.NextDouble() * MathF.Tau;
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        return new Particle
        {
            Position = origin + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r,
            Velocity = dir * speed,
            Lifetime = MathF.Max(0.01f, Lerp(MinLifetime, MaxLifetime)),
            Size = Lerp(MinSize, MaxSize),
            Rotation = (float)random.NextDouble() * 360,
            Spin = ((float)random.NextDouble() * 2 - 1) * MaxSpin,
            Color = Colors.Count > 0 ? Colors[random.Next(Colors.Count)] : ColorF.White,
        };
    }

    private float Lerp(float min, float max) => min + (max - min) * (float)random.NextDouble();

    private void Simulate(float dt)
    {
        int live = 0;
        for (int i = 0; i < ParticleCount; i++)
        {
            ref Particle p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                continue;
            }

            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            particles[live++] = p;
        }

        ParticleCount = live;
    }

    internal void Draw(DrawContext context, float alpha)
    {
        float ppu = context.Screen.PixelsPerUnit;
        for (int i = 0; i < ParticleCount; i++)
        {
            ref Particle p = ref particles[i];
            float t = p.Age / p.Lifetime;
            float size = p.Size * (1 + (EndSizeFactor - 1) * t) * ppu;
            float a = p.Color.A * (1 + (EndAlpha - 1) * t) * alpha;
            if (size <= 0 || a <= 0)
            {
                continue;
            }

            Vector2 c = context.Screen.UiToWindow(p.Position);
            float w = Shape == ParticleShape.Strip ? size * 2 : size;
            context.Add(new DrawCommand
            {
                Kind = Shape == ParticleShape.Circle ? DrawKind.Ellipse : DrawKind.Box,
                Rect = new RectF(c.X - w / 2, c.Y - size / 2, w, size),
                Color = p.Color.WithAlpha(a),
                Radius = Shape == ParticleShape.Strip ? size * 0.3f : 0,
                Rotation = -p.Rotation,
                Pivot = new Vec2(c.X, c.Y),
            });
        }
    }
}
