using Trelva.Engine.Backend;
using Trelva.Engine.Raylib.Tests.Scenes;

namespace Trelva.Engine.Raylib.Tests;

/// <summary>
/// The window tests run this assembly as a child process under Xvfb: it opens the window, paints a
/// scene of draw commands or probes the audio device, and exits.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length >= 1 && args[0] == "--primitives" && args.Length >= 2)
        {
            return PaintPrimitives(args[1]);
        }

        if (args.Length >= 1 && args[0] == "--audio-probe")
        {
            return ProbeAudio();
        }

        Console.Error.WriteLine("usage: --primitives SCREENSHOT.png | --audio-probe");
        return 2;
    }

    private static int PaintPrimitives(string screenshot)
    {
        using RaylibBackend backend = new(new WindowOptions { ScreenshotFile = screenshot, ScreenshotAfterSeconds = 0.3, Mute = true });
        DrawList list = PrimitiveScene.Build();
        while (!backend.BeginFrame().CloseRequested)
        {
            backend.Present(list);
        }

        Console.WriteLine($"font: {backend.FontSource}");
        return backend.ScreenshotError is null ? 0 : 1;
    }

    private static int ProbeAudio()
    {
        using RaylibBackend backend = new(new WindowOptions());
        AudioClipData clip = new("beep", 22050, new float[2205]);
        IAudioBackend audio = backend.Audio;
        int voice = audio.Play(clip, 0.5f, 1, false);
        int loop = audio.Play(clip, 0.5f, 1, true);
        audio.SetVolume(voice, 0.2f);
        bool playingAtStart = audio.IsPlaying(voice);
        double until = backend.Time + 0.4;
        while (backend.Time < until && !backend.BeginFrame().CloseRequested)
        {
            backend.Present(new DrawList());
        }

        bool playingAfterEnd = audio.IsPlaying(voice);
        bool loopStillPlaying = audio.IsPlaying(loop);
        audio.Stop(loop);
        Console.WriteLine($"device={audio.HasDevice} start={playingAtStart} afterEnd={playingAfterEnd} loop={loopStillPlaying} loopAfterStop={audio.IsPlaying(loop)}");
        return 0;
    }
}
