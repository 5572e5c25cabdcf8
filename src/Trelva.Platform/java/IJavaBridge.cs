namespace Trelva.Platform.Java;

/// <summary>The bridge into the Java runtime's classes: the ad library of the app's maker and the current activity.</summary>
public interface IJavaBridge
{
    /// <summary>Whether the bridge writes its own debug output.</summary>
    bool DebugOutput { get; set; }

    /// <summary>The player's current activity.</summary>
    IJavaObject CurrentActivity { get; }

    /// <summary>The class of that name, or null when the application has none.</summary>
    IJavaClass? FindClass(string name);

    /// <summary>Posts a task to the activity's UI thread (runOnUiThread).</summary>
    void RunOnUiThread(Action task);

    /// <summary>Whether the calling thread is the UI thread.</summary>
    bool IsUiThread { get; }
}
