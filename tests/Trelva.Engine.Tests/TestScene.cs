/*
 * Gives a test a headless host with one empty scene, backed by a temporary data folder of its own.
 * The constructor creates the host and loads the scene, so both are ready at once. Dispose must
 * run at the end.
 */
using Trelva.Engine;
using Trelva.Engine.Hosting;
using Trelva.Engine.Scenes;

namespace Trelva.Engine.Tests;

/// <summary>A headless host with one running scene, for tests.</summary>
public sealed class TestScene : IDisposable
{
    /// <summary>
    /// The new GUID keeps tests that run side by side out of each other's data.
    /// </summary>
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "trelva-test-" + Guid.NewGuid().ToString("N"));

    public TestScene(int width = 1080, int height = 1920)
    {
        Host = new HeadlessHost(width, height, new HostOptions { DataFolder = dataDir });
        Scene = Host.LoadEmptyScene();
    }

    public HeadlessHost Host { get; }

    public Scene Scene { get; }

    /// <summary>A full-screen canvas root of the given order.</summary>
    public Node Canvas(string name, int order = 0) => Scene.CreateCanvas(name, order);

    public void Dispose()
    {
        // The host goes first, so that it is finished with the folder before the delete.
        Host.Dispose();
        try
        {
            Directory.Delete(dataDir, true);
        }
        catch (IOException)
        {
        }
    }
}
