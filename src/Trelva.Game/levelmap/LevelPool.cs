using Trelva.Engine;

namespace Trelva.Game.LevelMap;

/// <summary>Spare chapter views, oldest first; at most three wait, a fourth given back is destroyed.</summary>
public sealed class LevelPool
{
    public const int MaxSpare = 3;

    private readonly Queue<Node> spare = new();

    public int Count => spare.Count;

    public Node? GetObject() => spare.Count > 0 ? spare.Dequeue() : null;

    public void SetObject(Node view)
    {
        if (spare.Count >= MaxSpare)
        {
            view.Destroy();
            return;
        }

        view.SetActive(false);
        spare.Enqueue(view);
    }
}
