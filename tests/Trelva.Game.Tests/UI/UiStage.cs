using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Hosting;
using Trelva.Engine.Scenes;

namespace Trelva.Game.Tests.UI;

/// <summary>A headless host at 60 frames per second with one empty running scene and a canvas to put views on.</summary>
public sealed class UiStage : IDisposable
{
    public UiStage(int width = 1080, int height = 1920)
    {
        Host = new HeadlessHost(width, height);
        Scene = Host.LoadEmptyScene();
        Canvas = Scene.CreateCanvas("Canvas");
    }

    public HeadlessHost Host { get; }

    public Scene Scene { get; }

    public Node Canvas { get; }

    public Node View(string name, Vector2 size) => new(name, Canvas) { SizeDelta = size };

    public void Dispose() => Host.Dispose();
}
