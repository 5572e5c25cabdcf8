namespace Trelva.Engine.Scenes;

/// <summary>
/// A scene loading in the background. It is built on a later frame (progress 0.9), then activated as soon as
/// <see cref="AllowSceneActivation"/> is true (progress 1, <see cref="IsDone"/>).
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string name, LoadSceneMode mode)
    {
        Name = name;
        Mode = mode;
    }

    public string Name { get; }

    public LoadSceneMode Mode { get; }

    /// <summary>0 until built, 0.9 while activation is held back, 1 once active.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>Set false before the build ends to hold the scene back; set true to let it activate.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>The scene, once built.</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>Why the load failed (the builder threw), or null.</summary>
    public string? Error { get; internal set; }

    /// <summary>Called once when the scene is active (or the load failed).</summary>
    public event Action<SceneLoadOperation>? Completed;

    internal void Complete()
    {
        IsDone = true;
        try
        {
            Completed?.Invoke(this);
        }
        catch (Exception e)
        {
            Logging.Log.Error($"completion of scene load {Name} failed", e);
        }
    }
}
