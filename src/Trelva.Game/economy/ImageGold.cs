using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Backend;
using Trelva.Engine.Motion;
using Trelva.Engine.Particles;
using Trelva.Engine.UI;

namespace Trelva.Game.Economy;

/// <summary>
/// One flying coin: waits invisible, flies along a curve to the gold counter, adds its gold on arrival, fades out
/// and removes itself. A reward is usually five of them starting a tenth of a second apart.
/// </summary>
public partial class ImageGold : Behaviour
{
    public Node? _particleSystem;
    public IEconomyHost? controlMain;
    public Node? rect;
    public Vector3 targetPosition;
    public float velocity;
    public float smoothTime = 0.1f;
    public float disableTime = 0.2f;
    public bool canMove;
    public bool canHide;
    public Vector3 P0;
    public Vector3 P1;
    public Vector3 P2;
    public Vector3 startScale = Vector3.One;
    public double startTime;
    public float playTime = 0.66f;
    public CanvasGroup? group;
    public int gold;

    /// <summary>Where the control point of the curve comes from; tests give a seeded one.</summary>
    public Random random = new();

    /// <summary>Whether this coin's gold has been added (it is added once, on arrival).</summary>
    public bool IsPaid { get; private set; }

    /// <summary>The coin carries part of a tenth level's gift, which the store keeps owed until it lands.</summary>
    public bool isGift;

    protected override void Awake()
    {
        rect ??= Node;
        group ??= GetComponent<CanvasGroup>() ?? Node.AddComponent<CanvasGroup>();
        controlMain ??= Host.Scenes.FindNode("ControlMain")?.GetComponent<IEconomyHost>();
    }

    public void SetGold(int i) => gold = i;

    public void SetPlayTime(float time) => playTime = time;

    public void SetTargetPosition(Vector3 position) => targetPosition = position;

    public void SetTargetPosition(Vector2 position) => targetPosition = new Vector3(position, 0);

    /// <summary>A flight that starts <paramref name="order"/> tenths of a second from now, at full size.</summary>
    public void Move(int order)
    {
        Prepare(order * 0.1f);
        startScale = Vector3.One;
    }

    /// <summary>A flight that starts <paramref name="invoketime"/> seconds from now, shrinking or growing from <paramref name="scale"/> to 1.</summary>
    public void Move(float scale, float invoketime)
    {
        (rect ?? Node).LocalScale = new Vector3(scale, scale, scale);
        Prepare(invoketime);
        startScale = new Vector3(scale, scale, scale);
    }

    public void MoveNow()
    {
        canMove = true;
        startTime = Time.Time;
        SetColor(new ColorF(1, 1, 1, 1));
        _particleSystem?.GetComponent<ParticleEmitter>()?.Play();
        Invoke(Destroy, playTime - 0.1f);
    }

    /// <summary>Arrival, a tenth of a second before the end of the flight: the gold reaches the balance.</summary>
    public void Destroy()
    {
        canHide = true;
        Invoke(DestroyNow, disableTime);
        if (!IsPaid)
        {
            IsPaid = true;
            if (isGift)
            {
                controlMain?.PayGift(gold);
            }
            else
            {
                controlMain?.Bonus(gold);
            }
        }
    }

    public void DestroyNow()
    {
        if (_particleSystem is { IsDestroyed: false } trail)
        {
            // The trail's particles finish their lives after the coin is gone, on the coin's own layer (where
            // they are drawn).
            trail.GetComponent<ParticleEmitter>()?.Stop();
            trail.SetParent(Node.Parent ?? controlMain?.Node, keepWorldPosition: true);
            trail.AddComponent(new RemoveAfter { seconds = 1f });
        }

        Node.Destroy();
    }

    public static Vector3 BezierCurve(Vector3 p0, Vector3 p1, Vector3 p2, float t) =>
        (1 - t) * (1 - t) * p0 + 2 * t * (1 - t) * p1 + t * t * p2;

    public static Vector3 BezierCurve(Vector3 p0, Vector3 p1, float t) => (1 - t) * p0 + t * p1;

    protected override void Update()
    {
        Node view = rect ?? Node;
        if (canMove)
        {
            float e = (float)(Time.Time - startTime);
            if (e < playTime)
            {
                float t = e / playTime;
                view.WorldPosition = Flat(BezierCurve(P0, P1, P2, t));
                view.LocalScale = t * Vector3.One + (1 - t) * startScale;
            }
            else
            {
                view.WorldPosition = Flat(P2);
                view.LocalScale = Vector3.One;
            }
        }

        if (canHide && group is not null)
        {
            group.Alpha = SmoothDamp.Step(group.Alpha, 0, ref velocity, smoothTime, Time.DeltaTime);
        }
    }

    private void Prepare(float delay)
    {
        SetColor(new ColorF(1, 1, 1, 0));
        Invoke(MoveNow, delay);
        Node view = rect ?? Node;
        P0 = new Vector3(view.WorldPosition, 0);
        Vector2 r = InsideUnitCircle();
        P1 = new Vector3(targetPosition.X + 300 * r.X, view.WorldPosition.Y + 300 * r.Y, targetPosition.Z);
        P2 = targetPosition;
    }

    private Vector2 InsideUnitCircle()
    {
        double angle = random.NextDouble() * Math.PI * 2;
        double radius = Math.Sqrt(random.NextDouble());
        return new Vector2((float)(radius * Math.Cos(angle)), (float)(radius * Math.Sin(angle)));
    }

    private void SetColor(ColorF color)
    {
        if (GetComponent<Image>() is { } image)
        {
            image.Color = color;
        }
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
