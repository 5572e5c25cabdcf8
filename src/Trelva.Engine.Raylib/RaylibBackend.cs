using System.Numerics;
using Raylib_cs;
using Trelva.Engine.Backend;
using Trelva.Engine.Input;
using Trelva.Engine.Raylib.Audio;
using Trelva.Engine.Raylib.Capture;
using Trelva.Engine.Raylib.Rendering;
using Trelva.Engine.Raylib.Text;

namespace Trelva.Engine.Raylib;

/// <summary>
/// The desktop window: one resizable portrait window, the mouse as the single touch, Escape and
/// Backspace as the Back key, minimising as the app's pause and the close button as quit.
/// </summary>
public sealed unsafe class RaylibBackend : IBackend
{
    private const int MinimumWidth = WindowPlacement.MinimumWidth;
    private const int MinimumHeight = WindowPlacement.MinimumHeight;

    private readonly GlyphFont font;
    private readonly ShapeRenderer renderer;
    private readonly RaylibAudio audio;
    private readonly ScreenshotTrigger? screenshot;
    private readonly string? placementFile;
    private string? captureFile;
    private readonly RepeatedFrame repeated = new();
    private readonly double frameSeconds;
    private double frameStart;
    private bool disposed;

    public RaylibBackend(WindowOptions options)
    {
        // The letters are laid out on a worker while the window opens.
        using FontPreparation fontWork = GlyphFont.Prepare(options.Fonts ?? new FontLocator());
        using (DisplayCheck check = DisplayCheck.Open(out string? problem))
        {
            if (problem is not null)
            {
                throw new InvalidOperationException(problem);
            }

            OpenWindow(options);
        }

        // Escape is the game's Back key, never a silent exit.
        Raylib_cs.Raylib.SetExitKey(KeyboardKey.Null);
        Raylib_cs.Raylib.SetTargetFPS(options.TargetFps);
        frameSeconds = options.TargetFps > 0 ? 1.0 / options.TargetFps : 0;
        Raylib_cs.Raylib.SetWindowMinSize(MinimumWidth, MinimumHeight);
        SetIcon();
        placementFile = options.PlacementFile;
        if (placementFile is not null)
        {
            Restore(WindowPlacement.Load(placementFile), options.SizeGiven);
        }

        try
        {
            font = GlyphFont.Load(fontWork);
            renderer = new ShapeRenderer(font, options.CacheStaticLayers);
        }
        catch
        {
            Raylib_cs.Raylib.CloseWindow();
            throw;
        }

        audio = new RaylibAudio(!options.Mute, Raylib_cs.Raylib.GetTime);
        if (options.ScreenshotFile is not null)
        {
            screenshot = new ScreenshotTrigger(options.ScreenshotFile, options.ScreenshotAfterSeconds);
        }
    }

    private static void OpenWindow(WindowOptions options)
    {
        // Warnings while the window opens say why it could not; afterwards only errors.
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);

        // Raylib would stop the loop while the window is minimised; the game must keep running to see
        // the minimise (its pause) and the restore (its resume).
        ConfigFlags flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.AlwaysRunWindow;
        if (options.TargetFps > 0)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        Raylib_cs.Raylib.SetConfigFlags(flags);
        Raylib_cs.Raylib.InitWindow(options.Width, options.Height, options.Title);
        if (!Raylib_cs.Raylib.IsWindowReady())
        {
            throw new InvalidOperationException("No window could be opened (no display, or no OpenGL 3.3 driver).");
        }

        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Error);
    }

    public int ScreenWidth => Raylib_cs.Raylib.GetScreenWidth();

    public int ScreenHeight => Raylib_cs.Raylib.GetScreenHeight();

    public double Time => Raylib_cs.Raylib.GetTime();

    public ITextMeasurer Text => font;

    public IAudioBackend Audio => audio;

    /// <summary>The font in use: its file, or "built-in" when the system had none.</summary>
    public string FontSource => font.Source;

    /// <summary>Pictures whose GPU copies are currently held.</summary>
    public int UploadedTextureCount => renderer.TextureCount;

    /// <summary>Counts presented frames; start it to measure a stretch of the run.</summary>
    public FrameMeter Meter { get; } = new();

    /// <summary>The frame loop's work per frame and the time to the first frame.</summary>
    public FrameTimes Times { get; } = new();

    /// <summary>Set when a screenshot could not be written; the run still closes.</summary>
    public string? ScreenshotError { get; private set; }

    /// <summary>A <c>--screenshot</c> picture was asked for and its moment has not come (the game ended first).</summary>
    public bool ScreenshotPending => screenshot is { Done: false };

    public FrameInput BeginFrame()
    {
        Times.WorkStarted();
        audio.Update();
        Vector2 mouse = Raylib_cs.Raylib.GetMousePosition();
        bool back = false;
        List<GameKey>? keys = null; // made only for a frame with a key press

        // The queue of presses, not the key state: a tap shorter than a frame still counts.
        for (KeyboardKey key = (KeyboardKey)Raylib_cs.Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib_cs.Raylib.GetKeyPressed())
        {
            back |= key is KeyboardKey.Escape or KeyboardKey.Backspace;
            if (KeyMap.GameKeyOf(key) is GameKey game)
            {
                (keys ??= []).Add(game);
            }
        }

        // A held arrow repeats at the system's rate; the queue above only holds its first press.
        foreach (KeyboardKey arrow in KeyMap.Arrows)
        {
            if (Raylib_cs.Raylib.IsKeyPressedRepeat(arrow) && KeyMap.GameKeyOf(arrow) is GameKey game)
            {
                (keys ??= []).Add(game);
            }
        }

        bool close = Raylib_cs.Raylib.WindowShouldClose() || screenshot is { Done: true };
        return new FrameInput(
            new Vec2(mouse.X, mouse.Y),
            Raylib_cs.Raylib.IsMouseButtonDown(MouseButton.Left),
            back,
            Raylib_cs.Raylib.IsWindowMinimized(),
            close)
        {
            Wheel = Raylib_cs.Raylib.GetMouseWheelMove(),
            Keys = keys,
        };
    }

    /// <summary>Frames presented without painting, because they showed what the window already showed.</summary>
    public long RepeatedFrames { get; private set; }

    /// <summary>Painted frames whose still bottom was copied from the static layer.</summary>
    public long LayerFrames => renderer.LayerFrames;

    /// <summary>Times the static layer itself was painted.</summary>
    public long LayerPaints => renderer.LayerPaints;

    public void Present(DrawList list)
    {
        bool minimised = Raylib_cs.Raylib.IsWindowMinimized();
        bool screenshotDue = (screenshot is not null && screenshot.IsDue(Time)) || captureFile is not null;
        if (!minimised && !screenshotDue && repeated.IsRepeat(list, ScreenWidth, ScreenHeight, Time))
        {
            PresentRepeat(list);
            return;
        }

        Raylib_cs.Raylib.BeginDrawing();
        Raylib_cs.Raylib.ClearBackground(ColorConversion.ToRaylib(list.ClearColor));
        if (!Raylib_cs.Raylib.IsWindowMinimized())
        {
            int renderWidth = Raylib_cs.Raylib.GetRenderWidth();
            float pixelSize = renderWidth > 0 ? (float)ScreenWidth / renderWidth : 1;
            renderer.Paint(list, ScreenWidth, ScreenHeight, pixelSize, renderWidth, Raylib_cs.Raylib.GetRenderHeight());
            repeated.Painted(list, ScreenWidth, ScreenHeight, Time);
        }
        else
        {
            repeated.Forget();
            renderer.ForgetLayer();
        }

        if (screenshot is not null && screenshot.IsDue(Time))
        {
            screenshot.MarkDone();
            ScreenshotError = Capture(screenshot.File);
        }

        if (captureFile is not null)
        {
            ScreenshotError = Capture(captureFile);
            captureFile = null;
        }

        Times.WorkDone();
        Raylib_cs.Raylib.EndDrawing();
        frameStart = Time;
        Times.FrameShown();
        Meter.CountFrame();
    }

    // Both buffers hold the picture already: present it again without painting, read the input, keep the rate.
    private void PresentRepeat(DrawList list)
    {
        renderer.Repeat(list);
        Times.WorkDone();
        Raylib_cs.Raylib.SwapScreenBuffer();
        double wait = frameSeconds - (Time - frameStart);
        if (wait > 0)
        {
            Raylib_cs.Raylib.WaitTime(wait);
        }

        Raylib_cs.Raylib.PollInputEvents();
        frameStart = Time;
        Times.FrameShown();
        RepeatedFrames++;
        Meter.CountFrame();
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        if (placementFile is not null && !Raylib_cs.Raylib.IsWindowMinimized())
        {
            Vector2 at = Raylib_cs.Raylib.GetWindowPosition();
            new WindowPlacement((int)at.X, (int)at.Y, ScreenWidth, ScreenHeight).Save(placementFile);
        }

        audio.Dispose();
        renderer.Dispose();
        font.Dispose();
        Raylib_cs.Raylib.CloseWindow();
    }

    private static void SetIcon()
    {
        byte[] pixels = WindowIcon.Paint();
        fixed (byte* data = pixels)
        {
            Raylib_cs.Raylib.SetWindowIcon(new Image
            {
                Data = data,
                Width = WindowIcon.Size,
                Height = WindowIcon.Size,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }

    /// <summary>Opens the window where it was last, as long as that place is still on a screen.</summary>
    private static void Restore(WindowPlacement? placement, bool sizeGiven)
    {
        if (placement is null)
        {
            return;
        }

        if (!sizeGiven)
        {
            Raylib_cs.Raylib.SetWindowSize(placement.Width, placement.Height);
        }

        var monitors = new List<(int, int, int, int)>();
        for (int i = 0; i < Raylib_cs.Raylib.GetMonitorCount(); i++)
        {
            Vector2 at = Raylib_cs.Raylib.GetMonitorPosition(i);
            monitors.Add(((int)at.X, (int)at.Y, Raylib_cs.Raylib.GetMonitorWidth(i), Raylib_cs.Raylib.GetMonitorHeight(i)));
        }

        if (placement.TouchesAny(monitors))
        {
            Raylib_cs.Raylib.SetWindowPosition(placement.X, placement.Y);
        }
    }

    /// <summary>Writes a PNG of the next presented frame to <paramref name="file"/> (see <see cref="ScreenshotError"/>).</summary>
    public void CaptureNextFrame(string file) => captureFile = file;

    private static string? Capture(string file)
    {
        // Read the back buffer before it is swapped away.
        Rlgl.DrawRenderBatchActive();
        string? error = null;
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(file));
            if (folder is not null)
            {
                Directory.CreateDirectory(folder);
            }

            Image image = Raylib_cs.Raylib.LoadImageFromScreen();
            bool written = Raylib_cs.Raylib.ExportImage(image, file);
            Raylib_cs.Raylib.UnloadImage(image);
            if (!written)
            {
                error = $"the screenshot {file} could not be written";
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"the screenshot {file} could not be written: {e.Message}";
        }

        if (error is not null)
        {
            Console.Error.WriteLine("Trelva: " + error);
        }

        return error;
    }
}
