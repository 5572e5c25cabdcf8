using Trelva.Engine;

namespace Trelva.Game.Online;

/// <summary>
/// A component type with one live instance, found through <see cref="Instance"/>. The instance registers itself at
/// creation; a later one replaces it, and a destroyed one leaves no stale reference behind.
/// </summary>
public abstract class SingleInstance<T> : Behaviour where T : SingleInstance<T>
{
    /// <summary>The live instance, or null when none exists (callers then do nothing).</summary>
    public static T? Instance { get => Live.Value; private set => Live.Value = value; }

    private static readonly ProcessLocal<T?> Live = new(() => null);

    protected override void Awake()
    {
        Instance = (T)this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
