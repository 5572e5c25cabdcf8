using System.Numerics;

namespace Trelva.Engine.UI;

/// <summary>
/// Scrolls its <see cref="Content"/> (a direct child, usually under a <see cref="Mask"/> on the same node) by
/// dragging, with inertia, kept within bounds: content smaller than the view sits at its top (or left) edge.
/// </summary>
public sealed class ScrollView : Behaviour, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private bool dragging;

    public Node? Content { get; set; }

    public bool Vertical { get; set; } = true;

    public bool Horizontal { get; set; }

    public bool Inertia { get; set; } = true;

    /// <summary>Share of the speed left after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>UI units one notch of the mouse wheel scrolls.</summary>
    public float WheelStep { get; set; } = 120;

    /// <summary>Gliding speed, UI units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Fires with the normalised position whenever the content moves.</summary>
    public UIEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>0 = bottom, 1 = top (1 when the content fits).</summary>
    public float VerticalNormalizedPosition
    {
        get => Normalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>0 = left, 1 = right (0 when the content fits).</summary>
    public float HorizontalNormalizedPosition
    {
        get => Normalized(0);
        set => SetNormalized(0, value);
    }

    /// <summary>Scrolls by a distance in UI units (y up: a positive y shows what lies further down).</summary>
    public void ScrollBy(Vector2 delta)
    {
        Move(delta);
        Clamp(true);
    }

    protected internal override void LateUpdate()
    {
        if (Content is null)
        {
            return;
        }

        float dt = Time.DeltaTime;
        if (!dragging && Inertia && Velocity != Vector2.Zero && dt > 0)
        {
            Move(Velocity * dt);
            Velocity *= MathF.Pow(DecelerationRate, dt);
            if (Velocity.Length() < 1)
            {
                Velocity = Vector2.Zero;
            }
        }

        Clamp(true);
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData pointer) => Velocity = Vector2.Zero;

    void IBeginDragHandler.OnBeginDrag(PointerEventData pointer)
    {
        dragging = true;
        Velocity = Vector2.Zero;
    }

    void IDragHandler.OnDrag(PointerEventData pointer)
    {
        Vector2 scale = Node.WorldScale * Host.Screen.PixelsPerUnit;
        if (scale.X == 0 || scale.Y == 0)
        {
            return;
        }

        Vector2 delta = pointer.Delta / scale;
        Move(delta);
        Clamp(true);
        float dt = Time.DeltaTime;
        if (dt > 0)
        {
            Velocity = Vector2.Lerp(Velocity, Mask(delta) / dt, 0.5f);
        }
    }

    void IEndDragHandler.OnEndDrag(PointerEventData pointer) => dragging = false;

    void IScrollHandler.OnScroll(PointerEventData pointer)
    {
        // Wheel up shows what lies above: the content moves down (a horizontal-only view scrolls sideways).
        float step = pointer.ScrollDelta * WheelStep;
        ScrollBy(Vertical ? new Vector2(0, -step) : new Vector2(step, 0));
        Velocity = Vector2.Zero;
    }

    private Vector2 Mask(Vector2 v) => new(Horizontal ? v.X : 0, Vertical ? v.Y : 0);

    private void Move(Vector2 delta)
    {
        if (Content is null)
        {
            return;
        }

        Vector2 masked = Mask(delta);
        if (masked != Vector2.Zero)
        {
            Content.AnchoredPosition += masked;
            OnValueChanged.Invoke(new Vector2(HorizontalNormalizedPosition, VerticalNormalizedPosition));
        }
    }

    /// <summary>Content bounds and view bounds in the view's own units (relative to its pivot).</summary>
    private (Vector2 ContentMin, Vector2 ContentMax, Vector2 ViewMin, Vector2 ViewMax) Bounds()
    {
        var (min, max) = Content!.WorldBounds;
        Vector2 a = Node.WorldToLocal(min);
        Vector2 b = Node.WorldToLocal(max);
        var (x, y, w, h) = Node.LocalRect;
        return (Vector2.Min(a, b), Vector2.Max(a, b), new Vector2(x, y), new Vector2(x + w, y + h));
    }

    private void Clamp(bool stopAtEdge)
    {
        if (Content is null)
        {
            return;
        }

        var (cMin, cMax, vMin, vMax) = Bounds();
        Vector2 delta = Vector2.Zero;
        if (Vertical)
        {
            delta.Y = cMax.Y - cMin.Y <= vMax.Y - vMin.Y || cMax.Y < vMax.Y ? vMax.Y - cMax.Y
                : cMin.Y > vMin.Y ? vMin.Y - cMin.Y : 0;
        }

        if (Horizontal)
        {
            delta.X = cMax.X - cMin.X <= vMax.X - vMin.X || cMin.X > vMin.X ? vMin.X - cMin.X
                : cMax.X < vMax.X ? vMax.X - cMax.X : 0;
        }

        if (MathF.Abs(delta.X) > 0.001f || MathF.Abs(delta.Y) > 0.001f)
        {
            Content.AnchoredPosition += delta;
            if (stopAtEdge)
            {
                Velocity = new Vector2(delta.X != 0 ? 0 : Velocity.X, delta.Y != 0 ? 0 : Velocity.Y);
            }
        }
    }

    private float Normalized(int axis)
    {
        if (Content is null)
        {
            return axis == 1 ? 1 : 0;
        }

        var (cMin, cMax, vMin, vMax) = Bounds();
        float range = axis == 1 ? (cMax.Y - cMin.Y) - (vMax.Y - vMin.Y) : (cMax.X - cMin.X) - (vMax.X - vMin.X);
        if (range <= 0)
        {
            return axis == 1 ? 1 : 0;
        }

        return axis == 1 ? (vMin.Y - cMin.Y) / range : (vMin.X - cMin.X) / range;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is null)
        {
            return;
        }

        var (cMin, cMax, vMin, vMax) = Bounds();
        value = Math.Clamp(value, 0f, 1f);
        if (axis == 1)
        {
            float range = (cMax.Y - cMin.Y) - (vMax.Y - vMin.Y);
            if (range > 0)
            {
                Content.AnchoredPosition += new Vector2(0, (vMin.Y - value * range) - cMin.Y);
            }
        }
        else
        {
            float range = (cMax.X - cMin.X) - (vMax.X - vMin.X);
            if (range > 0)
            {
                Content.AnchoredPosition += new Vector2((vMin.X - value * range) - cMin.X, 0);
            }
        }

        Velocity = Vector2.Zero;
    }
}
