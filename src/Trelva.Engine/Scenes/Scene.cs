using System.Numerics;

namespace Trelva.Engine.Scenes;

/// <summary>
/// A scene built in code: a list of root nodes. Its nodes wake (Awake, OnEnable) when the scene becomes live,
/// that is, when it is activated by the <see cref="SceneManager"/>.
/// </summary>
public sealed class Scene
{
    private readonly List<Node> roots = new();

    internal Scene(string name, GameHost host)
    {
        Name = name;
        Host = host;
    }

    public string Name { get; }

    public GameHost Host { get; }

    /// <summary>True once activated and until unloaded: its behaviours run.</summary>
    public bool IsLive { get; internal set; }

    public IReadOnlyList<Node> Roots => roots;

    internal List<Node> RootList => roots;

    /// <summary>Size of the UI area in UI units that root nodes are laid out in.</summary>
    public Vector2 UiSize => Host.Screen.UiSize;

    /// <summary>Makes the node a root of this scene.</summary>
    public Node Add(Node node)
    {
        node.SetSceneRoot(this);
        return node;
    }

    /// <summary>Creates a new root node.</summary>
    public Node CreateRoot(string name) => Add(new Node(name));

    /// <summary>Creates a screen: a root node over the whole UI area with a canvas of the given draw order.</summary>
    public Node CreateCanvas(string name, int sortingOrder = 0)
    {
        Node root = CreateRoot(name);
        root.Stretch();
        root.AddComponent(new UI.Canvas { SortingOrder = sortingOrder });
        return root;
    }

    /// <summary>The first node of that name (or path "A/B/C" from a root), active ones only, depth first.</summary>
    public Node? FindNode(string nameOrPath)
    {
        int slash = nameOrPath.IndexOf('/');
        if (slash >= 0)
        {
            string first = nameOrPath[..slash];
            foreach (Node root in roots)
            {
                if (root.Name == first && root.ActiveInHierarchy && root.Find(nameOrPath[(slash + 1)..]) is { ActiveInHierarchy: true } hit)
                {
                    return hit;
                }
            }

            return null;
        }

        foreach (Node root in roots)
        {
            Node? hit = FindActive(root, nameOrPath);
            if (hit is not null)
            {
                return hit;
            }
        }

        return null;
    }

    private static Node? FindActive(Node node, string name)
    {
        if (!node.ActiveInHierarchy)
        {
            return null;
        }

        if (node.Name == name)
        {
            return node;
        }

        foreach (Node child in node.Children)
        {
            Node? hit = FindActive(child, name);
            if (hit is not null)
            {
                return hit;
            }
        }

        return null;
    }

    internal int IndexOfRoot(Node node) => roots.IndexOf(node);

    internal void AddRootInternal(Node node) => roots.Add(node);

    internal void RemoveRootInternal(Node node) => roots.Remove(node);

    internal void MarkLayoutDirty()
    {
        foreach (Node root in roots)
        {
            root.MarkDirty();
        }
    }

    public override string ToString() => Name;
}
