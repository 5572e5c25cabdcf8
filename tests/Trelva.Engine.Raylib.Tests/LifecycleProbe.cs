using Trelva.Engine.Scenes;

namespace Trelva.Engine.Raylib.Tests;

/// <summary>
/// A game on the window whose one behaviour prints the app's pause, resume and quit as they reach it;
/// it ends when the window is closed (or after 30 s).
/// </summary>
public static class LifecycleProbe
{
    public static int Run()
    {
        using RaylibBackend backend = new(new WindowOptions { Mute = true, Title = "Trelva lifecycle probe" });
        using GameHost host = new(backend, new HostOptions { DataFolder = Path.Combine(Path.GetTempPath(), "trelva-probe-" + Guid.NewGuid().ToString("N")) });
        host.Scenes.Register("Probe", Build);
        host.Scenes.Load("Probe");
        while (!host.HasQuit && backend.Time < 30)
        {
            host.RunFrame();
        }

        Console.WriteLine(host.HasQuit ? "ended" : "timeout");
        Directory.Delete(host.DataPath, recursive: true);
        return 0;
    }

    private static void Build(Scene scene) => scene.CreateRoot("Reporter").AddComponent<Reporter>();

    private sealed class Reporter : Behaviour
    {
        protected override void OnApplicationPause(bool paused) => Console.WriteLine(paused ? "paused" : "resumed");

        protected override void OnApplicationQuit() => Console.WriteLine("quit");
    }
}
