using System.Numerics;
using Trelva.Engine.Particles;
using Trelva.Engine.Scenes;
using Trelva.Engine.UI;

namespace Trelva.Engine;

/// <summary>
/// A named view in the scene tree, with its rectangle laid out like a UI rect: anchors within the parent's
/// rectangle, a pivot, an anchored position (of the pivot from the anchor point), a size delta, a local scale and
/// a rotation. Units are UI units of the 1080×1920 reference, y up. World values are in UI space: origin at the
/// centre of the UI area, y up.
/// </summary>
public sealed class Node
{
    private readonly List<Node> children = new();
    private readonly List<Behaviour> components = new();
    private Node? parent;
    private Scene? scene;
    private bool activeSelf = true;
    private bool activeInHierarchy = true;

    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector3 anchoredPosition;
    private Vector2 sizeDelta = new(100, 100);
    private Vector3 localScale = Vector3.One;
    private float rotation;

    private bool dirty = true;
    private Vector2 size;
    private Vector2 worldPosition;
    private Vector2 worldScale;
    private float worldRotation;
    private float worldCos = 1;
    private float worldSin;

    /// <summary>Creates a node, as the last child of <paramref name="parent"/> when one is given.</summary>
    public Node(string name = "Node", Node? parent = null)
    {
        Name = name;
        if (parent is not null)
        {
            SetParent(parent);
        }
    }

    public string Name { get; set; }

    public Node? Parent => parent;

    public IReadOnlyList<Node> Children => children;

    public int ChildCount => children.Count;

    public Node GetChild(int index) => children[index];

    public IReadOnlyList<Behaviour> Components => components;

    /// <summary>The scene the node belongs to (null while detached).</summary>
    public Scene? Scene => scene;

    /// <summary>The host running the node's scene, or null when the scene is not running (detached, or still loading).</summary>
    public GameHost? Host => scene is { IsLive: true } s ? s.Host : null;

    public bool IsDestroyed { get; private set; }

    /// <summary>Names from the root down, separated by '/': how logs name a node.</summary>
    public string Path => parent is null ? (scene is null ? Name : scene.Name + ":" + Name) : parent.Path + "/" + Name;

    // ---- engine components the renderer and the input look up every frame ----
    internal Graphic? Graphic { get; private set; }
    internal Canvas? Canvas { get; private set; }
    internal CanvasGroup? Group { get; private set; }
    internal Mask? Mask { get; private set; }
    internal ParticleEmitter? Emitter { get; private set; }

    // ---- activity ----

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and every ancestor active.</summary>
    public bool ActiveInHierarchy => activeInHierarchy;

    public void SetActive(bool active)
    {
        if (activeSelf == active || IsDestroyed)
        {
            return;
        }

        activeSelf = active;
        RefreshActive();
    }

    private void RefreshActive()
    {
        bool now = activeSelf && (parent?.activeInHierarchy ?? true);
        if (now == activeInHierarchy)
        {
            return;
        }

        activeInHierarchy = now;
        GameHost? host = Host;
        if (host is not null)
        {
            foreach (Behaviour b in components)
            {
                host.SyncEnabled(b);
            }
        }

        for (int i = 0; i < children.Count; i++)
        {
            children[i].RefreshActive();
        }
    }

    // ---- hierarchy ----

    /// <summary>
    /// Moves the node under a new parent (as its last child), or to the roots of its scene when null. With
    /// <paramref name="keepWorldPosition"/> the node keeps its place on screen; otherwise it keeps its anchored values.
    /// </summary>
    public void SetParent(Node? newParent, bool keepWorldPosition = false)
    {
        if (newParent == parent || IsDestroyed)
        {
            return;
        }

        for (Node? n = newParent; n is not null; n = n.parent)
        {
            if (n == this)
            {
                throw new InvalidOperationException($"{Path} cannot become a child of its own descendant {newParent!.Path}");
            }
        }

        Vector2 world = keepWorldPosition ? WorldPosition : default;
        Scene? newScene = newParent is null ? scene : newParent.scene;
        Detach();
        parent = newParent;
        if (newParent is not null)
        {
            newParent.children.Add(this);
        }
        else
        {
            newScene?.AddRootInternal(this);
        }

        EnterScene(newScene);
        if (keepWorldPosition)
        {
            WorldPosition = world;
        }
    }

    /// <summary>Makes the node a root of the scene (used by <see cref="Scene.Add"/>).</summary>
    internal void SetSceneRoot(Scene target)
    {
        Detach();
        parent = null;
        target.AddRootInternal(this);
        EnterScene(target);
    }

    private void Detach()
    {
        if (parent is not null)
        {
            parent.children.Remove(this);
        }
        else
        {
            scene?.RemoveRootInternal(this);
        }
    }

    private void EnterScene(Scene? newScene)
    {
        GameHost? oldHost = Host;
        SetSceneDeep(newScene);
        MarkDirty();
        RefreshActiveQuiet();
        GameHost? host = Host;
        if (oldHost is not null && oldHost != host)
        {
            SyncEnabledDeep(oldHost); // left its running scene: disabled there
        }

        if (host is not null)
        {
            host.Awaken(this);
            SyncEnabledDeep(host);
        }
    }

    private void SetSceneDeep(Scene? s)
    {
        scene = s;
        for (int i = 0; i < children.Count; i++)
        {
            children[i].SetSceneDeep(s);
        }
    }

    private void RefreshActiveQuiet()
    {
        activeInHierarchy = activeSelf && (parent?.activeInHierarchy ?? true);
        for (int i = 0; i < children.Count; i++)
        {
            children[i].RefreshActiveQuiet();
        }
    }

    private void SyncEnabledDeep(GameHost host)
    {
        foreach (Behaviour b in components)
        {
            host.SyncEnabled(b);
        }

        for (int i = 0; i < children.Count; i++)
        {
            children[i].SyncEnabledDeep(host);
        }
    }

    /// <summary>Index among the parent's children (or the scene's roots); later siblings draw on top.</summary>
    public int SiblingIndex => parent is not null ? parent.children.IndexOf(this) : scene?.IndexOfRoot(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        List<Node>? list = parent?.children ?? scene?.RootList;
        if (list is null)
        {
            return;
        }

        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>A descendant by relative path of names ("Panel/Button"), inactive ones included; null when absent.</summary>
    public Node? Find(string path)
    {
        Node current = this;
        foreach (string part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Node? next = null;
            foreach (Node child in current.children)
            {
                if (child.Name == part)
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    /// <summary>
    /// Removes the node and its subtree at once: OnDisable and OnDestroy run, timed calls and routines end, and the
    /// node leaves its parent.
    /// </summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        GameHost? host = Host;
        DestroyDeep(host);
        Detach();
        parent = null;
        scene = null;
    }

    private void DestroyDeep(GameHost? host)
    {
        IsDestroyed = true;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            children[i].DestroyDeep(host);
        }

        foreach (Behaviour b in components)
        {
            if (host is not null)
            {
                host.DestroyBehaviour(b);
            }
            else
            {
                b.IsDestroyed = true;
            }
        }
    }

    // ---- components ----

    /// <summary>Adds a new component; it wakes at once when the node is in a running scene.</summary>
    public T AddComponent<T>() where T : Behaviour, new() => AddComponent(new T());

    /// <summary>Adds a component made (and configured) by the caller.</summary>
    public T AddComponent<T>(T component) where T : Behaviour
    {
        if (component.Node is not null)
        {
            throw new InvalidOperationException($"{component.GetType().Name} is already attached to {component.Node.Path}");
        }

        component.Node = this;
        components.Add(component);
        switch (component)
        {
            case Graphic g when Graphic is null: Graphic = g; break;
            case Canvas c when Canvas is null: Canvas = c; break;
            case CanvasGroup cg when Group is null: Group = cg; break;
            case Mask m when Mask is null: Mask = m; break;
            case ParticleEmitter e when Emitter is null: Emitter = e; break;
        }

        Host?.Awaken(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (Behaviour b in components)
        {
            if (b is T t)
            {
                return t;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>The first component of the type on this node or below (depth first).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
        {
            return null;
        }

        T? own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (Node child in children)
        {
            T? found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every component of the type on this node and below, in tree order.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false, List<T>? into = null) where T : class
    {
        into ??= new List<T>();
        if (!includeInactive && !activeInHierarchy)
        {
            return into;
        }

        foreach (Behaviour b in components)
        {
            if (b is T t)
            {
                into.Add(t);
            }
        }

        foreach (Node child in children)
        {
            child.GetComponentsInChildren(includeInactive, into);
        }

        return into;
    }

    /// <summary>The first component of the type on this node or an ancestor.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (Node? n = this; n is not null; n = n.parent)
        {
            T? found = n.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    // ---- rectangle ----

    public Vector2 AnchorMin { get => anchorMin; set { anchorMin = value; MarkDirty(); } }

    public Vector2 AnchorMax { get => anchorMax; set { anchorMax = value; MarkDirty(); } }

    /// <summary>Sets both anchors to one point (the usual case for a view of fixed size).</summary>
    public void SetAnchors(Vector2 point) => SetAnchors(point, point);

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        anchorMin = min;
        anchorMax = max;
        MarkDirty();
    }

    /// <summary>Point of the rectangle the position, scale and rotation refer to: (0, 0) lower left, (1, 1) upper right.</summary>
    public Vector2 Pivot { get => pivot; set { pivot = value; MarkDirty(); } }

    /// <summary>Position of the pivot relative to the anchor point, in UI units.</summary>
    public Vector2 AnchoredPosition
    {
        get => new(anchoredPosition.X, anchoredPosition.Y);
        set { anchoredPosition = new Vector3(value, anchoredPosition.Z); MarkDirty(); }
    }

    /// <summary>The anchored position with its z (kept for motion components; z does not affect drawing).</summary>
    public Vector3 AnchoredPosition3D { get => anchoredPosition; set { anchoredPosition = value; MarkDirty(); } }

    /// <summary>Size minus the size of the anchor box; equal to the size when both anchors are one point.</summary>
    public Vector2 SizeDelta { get => sizeDelta; set { sizeDelta = value; MarkDirty(); } }

    /// <summary>The rectangle's size; setting it keeps the anchors and changes the size delta.</summary>
    public Vector2 Size
    {
        get
        {
            EnsureLayout();
            return size;
        }
        set
        {
            Vector2 anchorBox = Size - sizeDelta;
            SizeDelta = value - anchorBox;
        }
    }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - sizeDelta * pivot;
        set
        {
            Vector2 offsetMax = OffsetMax;
            sizeDelta = offsetMax - value;
            AnchoredPosition = value + sizeDelta * pivot;
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            Vector2 offsetMin = OffsetMin;
            sizeDelta = value - offsetMin;
            AnchoredPosition = offsetMin + sizeDelta * pivot;
        }
    }

    /// <summary>Fills the parent's rectangle, inset by the given margins (negative margins reach outside).</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        SetAnchors(Vector2.Zero, Vector2.One);
        OffsetMin = new Vector2(left, bottom);
        OffsetMax = new Vector2(-right, -top);
    }

    /// <summary>Stretches the node over its parent (see <see cref="Stretch"/>) and returns it, for building trees inline.</summary>
    public Node Stretched(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        Stretch(left, bottom, right, top);
        return this;
    }

    public Vector3 LocalScale { get => localScale; set { localScale = value; MarkDirty(); } }

    /// <summary>Rotation in degrees, counter-clockwise on screen, about the pivot.</summary>
    public float Rotation { get => rotation; set { rotation = value; MarkDirty(); } }

    /// <summary>The rectangle in its own units relative to the pivot: (x, y) lower left, then width and height.</summary>
    public (float X, float Y, float Width, float Height) LocalRect
    {
        get
        {
            Vector2 s = Size;
            return (-pivot.X * s.X, -pivot.Y * s.Y, s.X, s.Y);
        }
    }

    /// <summary>The pivot's position in UI space.</summary>
    public Vector2 WorldPosition
    {
        get
        {
            EnsureLayout();
            return worldPosition;
        }
        set
        {
            Vector2 delta = value - WorldPosition;
            if (parent is not null)
            {
                parent.EnsureLayout();
                delta = parent.WorldVectorToLocal(delta);
            }

            AnchoredPosition += delta;
        }
    }

    /// <summary>The product of the local scales from the root down (x and y).</summary>
    public Vector2 WorldScale
    {
        get
        {
            EnsureLayout();
            return worldScale;
        }
    }

    /// <summary>The sum of the rotations from the root down, degrees.</summary>
    public float WorldRotation
    {
        get
        {
            EnsureLayout();
            return worldRotation;
        }
    }

    /// <summary>A point of the node's own rectangle space (relative to the pivot) in UI space.</summary>
    public Vector2 LocalToWorld(Vector2 local)
    {
        EnsureLayout();
        var scaled = new Vector2(local.X * worldScale.X, local.Y * worldScale.Y);
        return worldPosition + new Vector2(scaled.X * worldCos - scaled.Y * worldSin, scaled.X * worldSin + scaled.Y * worldCos);
    }

    /// <summary>A UI-space point in the node's own rectangle space (relative to the pivot).</summary>
    public Vector2 WorldToLocal(Vector2 world)
    {
        EnsureLayout();
        return WorldVectorToLocal(world - worldPosition);
    }

    private Vector2 WorldVectorToLocal(Vector2 d)
    {
        var unrotated = new Vector2(d.X * worldCos + d.Y * worldSin, -d.X * worldSin + d.Y * worldCos);
        return new Vector2(
            worldScale.X == 0 ? 0 : unrotated.X / worldScale.X,
            worldScale.Y == 0 ? 0 : unrotated.Y / worldScale.Y);
    }

    /// <summary>A screen point (window pixels, y up) in the node's own rectangle space; the node must be in a running scene.</summary>
    public Vector2 ScreenToLocal(Vector2 screenPoint) =>
        WorldToLocal((Host ?? throw new InvalidOperationException($"{Path} is not in a running scene")).Screen.ScreenToUi(screenPoint));

    /// <summary>Whether a screen point (window pixels, y up) falls inside the node's rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) =>
        Host is { } host && ContainsWorldPoint(host.Screen.ScreenToUi(screenPoint));

    /// <summary>Whether a UI-space point falls inside the node's (rotated, scaled) rectangle: its hit rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 world)
    {
        EnsureLayout();
        if (worldScale.X == 0 || worldScale.Y == 0)
        {
            return false;
        }

        Vector2 p = WorldToLocal(world);
        float x0 = -pivot.X * size.X;
        float y0 = -pivot.Y * size.Y;
        return p.X >= x0 && p.X < x0 + size.X && p.Y >= y0 && p.Y < y0 + size.Y;
    }

    /// <summary>Axis-aligned bounds of the rectangle in UI space: lower-left corner and upper-right corner.</summary>
    public (Vector2 Min, Vector2 Max) WorldBounds
    {
        get
        {
            EnsureLayout();
            float x0 = -pivot.X * size.X;
            float y0 = -pivot.Y * size.Y;
            Vector2 a = LocalToWorld(new Vector2(x0, y0));
            Vector2 b = LocalToWorld(new Vector2(x0 + size.X, y0));
            Vector2 c = LocalToWorld(new Vector2(x0, y0 + size.Y));
            Vector2 d = LocalToWorld(new Vector2(x0 + size.X, y0 + size.Y));
            return (Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        }
    }

    /// <summary>Marks this node and everything below for layout (after a change of its rectangle or of the screen).</summary>
    internal void MarkDirty()
    {
        if (dirty)
        {
            return;
        }

        dirty = true;
        for (int i = 0; i < children.Count; i++)
        {
            children[i].MarkDirty();
        }
    }

    internal void EnsureLayout()
    {
        if (!dirty)
        {
            return;
        }

        Vector2 parentMin;
        Vector2 parentSize;
        Vector2 parentPosition;
        Vector2 parentScale;
        float parentRotation;
        float cos;
        float sin;
        if (parent is not null)
        {
            parent.EnsureLayout();
            parentSize = parent.size;
            parentMin = -parent.pivot * parentSize;
            parentPosition = parent.worldPosition;
            parentScale = parent.worldScale;
            parentRotation = parent.worldRotation;
            cos = parent.worldCos;
            sin = parent.worldSin;
        }
        else
        {
            parentSize = scene?.UiSize ?? Screens.ScreenFit.ReferenceSize;
            parentMin = -0.5f * parentSize;
            parentPosition = Vector2.Zero;
            parentScale = Vector2.One;
            parentRotation = 0;
            cos = 1;
            sin = 0;
        }

        Vector2 aMin = parentMin + anchorMin * parentSize;
        Vector2 aMax = parentMin + anchorMax * parentSize;
        size = aMax - aMin + sizeDelta;
        Vector2 local = aMin + (aMax - aMin) * pivot + new Vector2(anchoredPosition.X, anchoredPosition.Y);
        var scaled = new Vector2(local.X * parentScale.X, local.Y * parentScale.Y);
        worldPosition = parentPosition + new Vector2(scaled.X * cos - scaled.Y * sin, scaled.X * sin + scaled.Y * cos);
        worldScale = new Vector2(parentScale.X * localScale.X, parentScale.Y * localScale.Y);
        worldRotation = parentRotation + rotation;
        if (worldRotation == 0)
        {
            worldCos = 1;
            worldSin = 0;
        }
        else
        {
            float radians = worldRotation * (MathF.PI / 180f);
            worldCos = MathF.Cos(radians);
            worldSin = MathF.Sin(radians);
        }

        dirty = false;
    }

    public override string ToString() => Path;
}
