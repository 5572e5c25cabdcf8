using Trelva.Engine.Logging;

namespace Trelva.Engine.Scenes;

/// <summary>
/// Scenes built in code by name: load at once or in the background with held activation; nodes kept across a
/// scene change; finding a node by name in every loaded scene.
/// </summary>
public sealed class SceneManager
{
    /// <summary>Name of the scene that holds the nodes kept across scene changes.</summary>
    public const string KeptSceneName = "KeptAcrossScenes";

    private readonly GameHost host;
    private readonly Dictionary<string, Action<Scene>> builders = new();
    private readonly List<Scene> loaded = new();
    private readonly List<SceneLoadOperation> pending = new();
    private Scene? kept;

    internal SceneManager(GameHost host) => this.host = host;

    internal bool CompactAfterLoad { get; init; }

    /// <summary>Full compacting collections made after background loads.</summary>
    public int Compactions { get; private set; }

    /// <summary>The scene loaded last in single mode (or made active).</summary>
    public Scene? ActiveScene { get; private set; }

    /// <summary>The live scenes, the one holding kept nodes included once it exists.</summary>
    public IReadOnlyList<Scene> LoadedScenes => loaded;

    /// <summary>Declares how the scene of that name is built.</summary>
    public void Register(string name, Action<Scene> build) => builders[name] = build;

    /// <summary>Builds and activates a scene now.</summary>
    public Scene Load(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        Scene scene = Build(name) ?? throw new InvalidOperationException($"scene {name} could not be built");
        Activate(scene, mode);
        return scene;
    }

    /// <summary>Starts loading a scene in the background; it is built on the next frame.</summary>
    public SceneLoadOperation LoadAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!builders.ContainsKey(name))
        {
            throw new ArgumentException($"no scene is registered as {name}", nameof(name));
        }

        var operation = new SceneLoadOperation(name, mode);
        pending.Add(operation);
        return operation;
    }

    /// <summary>Makes the node's whole tree (from its root) survive the next scene changes.</summary>
    public void KeepAcrossScenes(Node node)
    {
        Node root = node;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }

        if (kept is null)
        {
            kept = new Scene(KeptSceneName, host) { IsLive = true };
            loaded.Add(kept);
        }

        if (root.Scene != kept)
        {
            kept.Add(root);
        }
    }

    /// <summary>The first active node of that name (or "Root/Child" path) in any loaded scene.</summary>
    public Node? FindNode(string nameOrPath)
    {
        foreach (Scene scene in loaded)
        {
            Node? hit = scene.FindNode(nameOrPath);
            if (hit is not null)
            {
                return hit;
            }
        }

        return null;
    }

    /// <summary>Destroys a loaded scene's nodes.</summary>
    public void Unload(Scene scene)
    {
        if (!loaded.Remove(scene))
        {
            return;
        }

        for (int i = scene.Roots.Count - 1; i >= 0; i--)
        {
            scene.Roots[i].Destroy();
        }

        scene.IsLive = false;
        if (ActiveScene == scene)
        {
            ActiveScene = loaded.Count > 0 ? loaded[^1] : null;
        }

        if (scene == kept)
        {
            kept = null;
        }
    }

    internal void UnloadAll()
    {
        for (int i = loaded.Count - 1; i >= 0; i--)
        {
            Unload(loaded[i]);
        }
    }

    internal void MarkLayoutDirty()
    {
        foreach (Scene scene in loaded)
        {
            scene.MarkLayoutDirty();
        }

        foreach (SceneLoadOperation op in pending)
        {
            op.Scene?.MarkLayoutDirty();
        }
    }

    /// <summary>Advances background loads: build one frame after the request, activate once allowed.</summary>
    internal void Step()
    {
        if (pending.Count == 0)
        {
            return;
        }

        for (int i = 0; i < pending.Count; i++)
        {
            SceneLoadOperation op = pending[i];
            if (op.Scene is null)
            {
                Scene? scene = Build(op.Name);
                if (scene is null)
                {
                    op.Error = $"scene {op.Name} could not be built";
                    op.Progress = 1;
                    pending.RemoveAt(i--);
                    op.Complete();
                    continue;
                }

                op.Scene = scene;
                op.Progress = 0.9f;
            }
            else if (op.AllowSceneActivation)
            {
                pending.RemoveAt(i--);
                Activate(op.Scene, op.Mode);
                op.Progress = 1;
                op.Complete();
                if (CompactAfterLoad)
                {
                    Compact();
                }
            }
        }
    }

    private void Compact()
    {
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Compactions++;
    }

    private Scene? Build(string name)
    {
        if (!builders.TryGetValue(name, out Action<Scene>? build))
        {
            throw new ArgumentException($"no scene is registered as {name}", nameof(name));
        }

        var scene = new Scene(name, host);
        try
        {
            build(scene);
            return scene;
        }
        catch (Exception e)
        {
            Log.Error($"building scene {name} failed", e);
            return null;
        }
    }

    private void Activate(Scene scene, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
        {
            for (int i = loaded.Count - 1; i >= 0; i--)
            {
                if (loaded[i] != kept)
                {
                    Unload(loaded[i]);
                }
            }
        }

        scene.IsLive = true;
        loaded.Add(scene);
        ActiveScene = scene;
        scene.MarkLayoutDirty();
        Node[] roots = scene.Roots.ToArray();
        foreach (Node root in roots)
        {
            host.Awaken(root);
        }
    }
}
