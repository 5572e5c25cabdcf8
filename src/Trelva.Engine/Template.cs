namespace Trelva.Engine;

/// <summary>
/// An object template: a named factory that builds a node tree. Instantiating builds a fresh tree and puts it
/// under the parent; its components wake when it joins a running scene.
/// </summary>
public sealed class Template
{
    private readonly Func<Node> build;

    public Template(string name, Func<Node> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    public Node Instantiate(Node? parent = null)
    {
        Node node = build();
        if (parent is not null)
        {
            node.SetParent(parent);
        }

        return node;
    }

    public override string ToString() => Name;
}
