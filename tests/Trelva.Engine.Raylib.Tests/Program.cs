/*
 * Picks one window or audio probe by the first argument and runs it to its end. Apart from the
 * lifecycle probe, which drives a game host, the modes open a RaylibBackend and feed it frames as
 * BeginFrame followed by Present. Findings leave the process as printed lines, a screenshot file
 * and the exit code: 0 for a finished run, 1 for a failed capture or an early close where the mode
 * checks for it, 2 for arguments that match no mode.
 */
using Trelva.Engine.Backend;
using Trelva.Engine.Raylib.Text;
using Trelva.Engine.Raylib.Tests.Scenes;

namespace Trelva.Engine.Raylib.Tests;

/// <summary>
/// The window tests run this assembly as a child process under Xvfb: it opens the window, paints a
/// scene of draw commands or probes the audio device, and exits.
/// </summary>
public static class Program
{
    /// <summary>
    /// A mode that needs a screenshot path matches only when the path is there: "--primitives"
    /// alone falls through to the usage text and returns 2.
    /// </summary>
    public static int Main(string[] args)
    {
        if (args.Length >= 1 && args[0] == "--primitives" && args.Length >= 2)
        {
            return PaintPrimitives(args[1], null);
        }

        if (args.Length >= 1 && args[0] == "--primitives-without-fonts" && args.Length >= 2)
        {
            // Every source this locator is given comes back empty, so the scene is painted with no
            // font file found.
            return PaintPrimitives(args[1], new FontLocator(() => null, _ => false, []));
        }

        if (args.Length >= 1 && args[0] == "--audio-probe")
        {
            return ProbeAudio();
        }

        if (args.Length >= 1 && args[0] == "--input-probe")
        {
            return ProbeInput();
        }

        if (args.Length >= 1 && args[0] == "--lifecycle-probe")
        {
            return LifecycleProbe.Run();
        }

        if (args.Length >= 1 && args[0] == "--texture-idle")
        {
            return IdleTexture();
        }

        if (args.Length >= 2 && args[0] == "--texture-change")
        {
            return ChangeTexture(args[1]);
        }

        if (args.Length >= 2 && args[0] == "--layer-motion")
        {
            return LayerMotion(args[1], paintAll: args.Contains("--paint-all"));
        }

        if (args.Length >= 1 && args[0] == "--font-blocks")
        {
            return ProbeFontBlocks();
        }

        Console.Error.WriteLine("usage: --primitives SCREENSHOT.png | --primitives-without-fonts SCREENSHOT.png | --audio-probe | --input-probe | --texture-change SCREENSHOT.png | --texture-idle | --lifecycle-probe | --layer-motion SCREENSHOT.png [--paint-all]");
        return 2;
    }

    /// <summary>Prints which letters the atlas holds before and after texts in other scripts are measured and drawn.</summary>
    private static int ProbeFontBlocks()
    {
        using RaylibBackend backend = new(new WindowOptions { Mute = true });
        var font = (GlyphFont)backend.Text;
        // The state before any text is used, against which the later lines are compared.
        Console.WriteLine($"start: A={font.Holds('A')} ж={font.Holds('ж')} Ω={font.Holds('Ω')} rebuilds={font.Rebuilds}");
        // Only capitals are measured while the printed check asks for the small ж, so the line
        // shows whether letters beyond the measured ones were brought in.
        float before = font.Measure("ЖУК", 100, true).X;
        // Being over 5% wider than three question marks tells real Cyrillic letters from a row of
        // replacement marks.
        Console.WriteLine($"measured: ж={font.Holds('ж')} Ω={font.Holds('Ω')} rebuilds={font.Rebuilds} wider={before > font.Measure("???", 100, true).X * 1.05f}");
        DrawList list = new();
        // This Greek text is never passed to Measure here, so Present alone has to bring its
        // letters in; it contains no Ω, and 漢 appears in no text at all.
        list.Add(new DrawCommand { Kind = DrawKind.Text, Text = "ΓΆΤΑ", FontSize = 40, Color = ColorF.White, Rect = new RectF(0, 0, 300, 60) });
        backend.BeginFrame();
        backend.Present(list);
        Console.WriteLine($"drawn: Ω={font.Holds('Ω')} rebuilds={font.Rebuilds} 漢={font.Holds('漢')}");
        return 0;
    }

    private static int PaintPrimitives(string screenshot, FontLocator? fonts)
    {
        using RaylibBackend backend = new(new WindowOptions { ScreenshotFile = screenshot, ScreenshotAfterSeconds = 0.3, Mute = true, Fonts = fonts });
        DrawList list = PrimitiveScene.Build();
        // The loop has no limit of its own: it ends when the backend reports a close request, and
        // the screenshot's result is read only after that.
        while (!backend.BeginFrame().CloseRequested)
        {
            backend.Present(list);
        }

        Console.WriteLine($"font: {backend.FontSource}");
        return backend.ScreenshotError is null ? 0 : 1;
    }

    /// <summary>Prints the input the window reports until two Back presses, a click and a turn of the wheel were seen (or 20 s passed).</summary>
    private static int ProbeInput()
    {
        using RaylibBackend backend = new(new WindowOptions { Mute = true, Title = "Trelva input probe" });
        int backs = 0;
        bool clicked = false;
        bool wasDown = false;
        bool wheeled = false;
        DrawList list = new() { ClearColor = ColorF.FromRgb(0x336699) };
        // Printed once the backend exists, so a parent process can wait for this line before it
        // sends input.
        Console.WriteLine("ready");
        // Leaves as soon as all three kinds of input were seen; the 20 s limit keeps a run without
        // input from hanging.
        while (backend.Time < 20 && (backs < 2 || !clicked || !wheeled))
        {
            FrameInput input = backend.BeginFrame();
            if (input.CloseRequested)
            {
                Console.WriteLine("close");
                return 1;
            }

            if (input.BackPressed)
            {
                backs++;
                Console.WriteLine("back");
            }

            // Counts the change from up to down, so a button held over many frames prints one
            // line.
            if (input.PointerDown && !wasDown)
            {
                clicked = true;
                Console.WriteLine($"down {input.Pointer.X:F0} {input.Pointer.Y:F0}");
            }

            if (input.Wheel != 0)
            {
                wheeled = true;
                // The sign is written out either way: a turn of 1 prints "+1" and of -1 prints
                // "-1".
                Console.WriteLine($"wheel {input.Wheel:+0;-0}");
            }

            wasDown = input.PointerDown;
            backend.Present(list);
        }

        // A timeout also returns 0, so the caller has to read this last line to tell the two
        // apart.
        Console.WriteLine(backs >= 2 && clicked && wheeled ? "done" : "timeout");
        return 0;
    }

    /// <summary>Paints a picture, changes its pixels while running, and captures the changed picture.</summary>
    private static int ChangeTexture(string screenshot)
    {
        using RaylibBackend backend = new(new WindowOptions { ScreenshotFile = screenshot, ScreenshotAfterSeconds = 0.4, Mute = true });
        byte[] pixels = new byte[8 * 8 * 4];
        Paint(pixels, 0xE53935);
        TextureData picture = new("swatch", 8, 8, pixels);
        DrawList list = new() { ClearColor = ColorF.White };
        list.Add(new DrawCommand { Kind = DrawKind.Texture, Rect = new RectF(100, 100, 200, 200), Color = ColorF.White, Texture = picture });
        bool changed = false;
        while (!backend.BeginFrame().CloseRequested)
        {
            // Waiting until 0.2 s lets the first colour be painted before the change, and leaves
            // time for the new one before the capture at 0.4 s.
            if (!changed && backend.Time > 0.2)
            {
                Paint(pixels, 0x22A447);
                // The same array was overwritten in place, so the picture object stays the same
                // and this mark is what announces new pixels.
                picture.MarkChanged();
                changed = true;
            }

            backend.Present(list);
        }

        // A window closed before the change counts as a failure, even when no screenshot error was
        // recorded.
        return changed && backend.ScreenshotError is null ? 0 : 1;
    }

    /// <summary>Draws a picture for a few frames, then none for longer than the cache keeps idle pictures.</summary>
    private static int IdleTexture()
    {
        using RaylibBackend backend = new(new WindowOptions { Mute = true, TargetFps = 0 });
        byte[] pixels = new byte[4 * 4 * 4];
        Paint(pixels, 0x1E63D6);
        DrawList withPicture = new();
        withPicture.Add(new DrawCommand { Kind = DrawKind.Texture, Rect = new RectF(10, 10, 100, 100), Color = ColorF.White, Texture = new TextureData("idle", 4, 4, pixels) });
        DrawList without = new();
        for (int i = 0; i < 10; i++)
        {
            backend.BeginFrame();
            backend.Present(withPicture);
        }

        // Read before the idle stretch, so the output shows both that the picture was uploaded and
        // what remains after 700 frames without it.
        int held = backend.UploadedTextureCount;
        for (int i = 0; i < 700; i++)
        {
            backend.BeginFrame();
            backend.Present(without);
        }

        Console.WriteLine($"held={held} afterIdle={backend.UploadedTextureCount}");
        return 0;
    }

    /// <summary>
    /// Paints <see cref="LayerMotionScene.Frames"/> frames of a card moving over a still scene whose bottom changes
    /// half way, captures the last and prints how the still layer was used.
    /// </summary>
    private static int LayerMotion(string screenshot, bool paintAll)
    {
        using RaylibBackend backend = new(new WindowOptions { Mute = true, TargetFps = 0, CacheStaticLayers = !paintAll });
        for (int frame = 0; frame < LayerMotionScene.Frames; frame++)
        {
            // The capture applies to the next frame, so it is requested before BeginFrame of the
            // last one, frame 39 of 0 to 39.
            if (frame == LayerMotionScene.Frames - 1)
            {
                backend.CaptureNextFrame(screenshot);
            }

            backend.BeginFrame();
            backend.Present(LayerMotionScene.Build(frame));
        }

        Console.WriteLine($"layer_frames={backend.LayerFrames} layer_paints={backend.LayerPaints}");
        return backend.ScreenshotError is null ? 0 : 1;
    }

    /// <summary>
    /// Fills the whole array with one opaque colour: 0xE53935 becomes the bytes 229, 57, 53, 255
    /// for each pixel. The length must be a multiple of four, or the last writes run past the end.
    /// </summary>
    private static void Paint(byte[] rgba, int rgb)
    {
        for (int i = 0; i < rgba.Length; i += 4)
        {
            rgba[i] = (byte)(rgb >> 16);
            rgba[i + 1] = (byte)(rgb >> 8);
            rgba[i + 2] = (byte)rgb;
            rgba[i + 3] = 255;
        }
    }

    private static int ProbeAudio()
    {
        using RaylibBackend backend = new(new WindowOptions());
        // 2205 samples at 22050 a second last 0.1 s, well within the 0.4 s wait below, so the
        // single voice has time to end while the loop goes on.
        AudioClipData clip = new("beep", 22050, new float[2205]);
        IAudioBackend audio = backend.Audio;
        int voice = audio.Play(clip, 0.5f, 1, false);
        int loop = audio.Play(clip, 0.5f, 1, true);
        audio.SetVolume(voice, 0.2f);
        bool playingAtStart = audio.IsPlaying(voice);
        double until = backend.Time + 0.4;
        // Frames keep running during the wait, since the voices are checked again only after the
        // backend has had time to work.
        while (backend.Time < until && !backend.BeginFrame().CloseRequested)
        {
            backend.Present(new DrawList());
        }

        bool playingAfterEnd = audio.IsPlaying(voice);
        bool loopStillPlaying = audio.IsPlaying(loop);
        audio.Stop(loop);
        // The loop's state is asked for a second time here, after Stop, so the line shows it both
        // running and stopped.
        Console.WriteLine($"device={audio.HasDevice} start={playingAtStart} afterEnd={playingAfterEnd} loop={loopStillPlaying} loopAfterStop={audio.IsPlaying(loop)}");
        return 0;
    }
}
