using System.Numerics;
using Trelva.Engine;

namespace Trelva.Game.Shell;

/// <summary>Moves its emitter to a random place of its range, <see cref="rate"/> times a second.</summary>
public partial class ParticleSystemPosition : Behaviour
{
    public Vector2 rangeX;
    public Vector2 rangeY;
    public float rate = 1;
    public Node? rect;
    public float totalTime;

    /// <summary>Where the places come from; tests give a seeded one.</summary>
    public Random random = new();

    protected override void Awake() => rect ??= Node;

    protected override void Update()
    {
        if (rate > 0 && totalTime > 1 / rate)
        {
            float x = Between(rangeX);
            float y = Between(rangeY);
            (rect ?? Node).AnchoredPosition3D = new Vector3(x, y, 0);
            totalTime = 0;
        }

        totalTime += Time.DeltaTime;
    }

    private float Between(Vector2 range) => range.X + (float)random.NextDouble() * (range.Y - range.X);
}
