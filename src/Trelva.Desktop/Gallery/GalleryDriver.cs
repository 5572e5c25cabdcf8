using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Raylib;
using Trelva.Game.Session;
using Trelva.Game.Shell;

namespace Trelva.Desktop.Gallery;

/// <summary>
/// Runs the game's frames for the gallery tour: waits in real frames, presses like a player (through the autoplay's
/// input driver), and takes the pictures.
/// </summary>
public sealed class GalleryDriver(GameHost host, RaylibBackend window, IInputDriver input, string folder, List<GalleryShot> shots)
{
    private const double Patience = 20;

    public List<GalleryShot> Shots => shots;

    public GameHost Host => host;

    public ControlMain? Main => host.Scenes.FindNode("ControlMain")?.GetComponent<ControlMain>();

    public void Wait(double seconds)
    {
        double end = window.Time + seconds;
        while (!host.HasQuit && window.Time < end)
        {
            host.RunFrame();
        }
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds (true) or a generous while has passed (false).</summary>
    public bool WaitFor(Func<bool> condition, double seconds = Patience)
    {
        double end = window.Time + seconds;
        while (!host.HasQuit && window.Time < end)
        {
            if (condition())
            {
                return true;
            }

            host.RunFrame();
        }

        return condition();
    }

    public void Shoot(string name, string caption)
    {
        string file = $"{Shots.Count + 1:00}-{name}.png";
        if (host.HasQuit)
        {
            Shots.Add(new GalleryShot(file, caption, "the game had already ended"));
            return;
        }

        window.CaptureNextFrame(Path.Combine(folder, file));
        host.RunFrame();
        Shots.Add(window.ScreenshotError is null ? new GalleryShot(file, caption) : new GalleryShot(file, caption, window.ScreenshotError));
    }

    public void Skip(string name, string caption, string why) => Shots.Add(new GalleryShot($"{Shots.Count + 1:00}-{name}.png", caption, why));

    public void Tap(Node node)
    {
        Vector2 at = host.Screen.UiToScreen(node.WorldPosition);
        input.Press(at);
        Wait(0.1);
        input.Release();
        Wait(0.1);
    }

    /// <summary>Runs a gesture of the autoplay's (<see cref="Gestures"/>), one frame for each of its steps.</summary>
    public void Perform(System.Collections.IEnumerator gesture)
    {
        while (!host.HasQuit && gesture.MoveNext())
        {
            host.RunFrame();
        }

        Wait(0.1);
    }

    public IInputDriver Input => input;

    public void Back()
    {
        input.PressBack();
        Wait(0.8);
    }
}
