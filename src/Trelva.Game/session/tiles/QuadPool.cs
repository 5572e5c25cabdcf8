using Trelva.Engine;

namespace Trelva.Game.Session.Tiles;

/// <summary>
/// Keeps letter tiles for reuse: 120 made in advance (enough for the largest grid), so building a level makes no
/// objects. Pooled tiles are parked out of sight and inactive under the holder.
/// </summary>
public sealed class QuadPool
{
    public const int InitialCount = 120;

    private readonly Template template;
    private readonly Node holder;
    private readonly List<ImageQuad> pooled = new();
    private readonly HashSet<ImageQuad> inPool = new();

    public QuadPool(Template template, Node holder, int count = InitialCount)
    {
        this.template = template;
        this.holder = holder;
        for (int k = 0; k < count; k++)
        {
            SetObject(Make());
        }
    }

    public Node Holder => holder;

    public int Count => pooled.Count;

    /// <summary>A tile out of the pool (a new one when the pool is empty), active.</summary>
    public ImageQuad GetObject()
    {
        ImageQuad quad;
        if (pooled.Count > 0)
        {
            quad = pooled[^1];
            pooled.RemoveAt(pooled.Count - 1);
            inPool.Remove(quad);
        }
        else
        {
            quad = Make();
        }

        quad.Node.SetActive(true);
        return quad;
    }

    /// <summary>Takes a tile back: parked, not gold, inactive under the holder. A tile already in the pool is ignored.</summary>
    public void SetObject(ImageQuad quad)
    {
        if (!inPool.Add(quad))
        {
            return;
        }

        quad.Node.SetParent(holder);
        quad.Park();
        quad.IsGoldQuad = false;
        quad.Node.SetActive(false);
        pooled.Add(quad);
    }

    private ImageQuad Make()
    {
        Node node = template.Instantiate(holder);
        return node.GetComponent<ImageQuad>() ?? throw new InvalidOperationException("the tile template has no ImageQuad");
    }
}
