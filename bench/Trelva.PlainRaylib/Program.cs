/*
 * Measures the frame times of a bare raylib loop that draws a fixed 10 by 12 grid of lettered
 * tiles. It runs until the given seconds pass or the window is closed, then writes a summary line
 * to the stats file. Each frame calls WorkStarted, WorkDone and FrameShown on one FrameTimes, in
 * that order.
 */
using System.Numerics;
using Raylib_cs;
using Trelva.Engine.Raylib.Capture;

// Usage: Trelva.PlainRaylib FONT SECONDS STATS_FILE
// Opens a 540x960 window like the game's and draws 120 rounded tiles with a letter each, paced at 60 fps.
string fontPath = args[0];
double seconds = double.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture);
string statsFile = args[2];

Raylib.SetTraceLogLevel(TraceLogLevel.Error);
// Raylib reads these flags when the window is created, so they are set before InitWindow.
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.VSyncHint);
Raylib.InitWindow(540, 960, "plain");
Raylib.SetTargetFPS(60);
Font font = Raylib.LoadFontEx(fontPath, 64, null, 0);
var times = new FrameTimes();
var tile = new Color(220, 60, 80, 255);
const int Columns = 10, Rows = 12;
const float Size = 48, Gap = 4;
double end = Raylib.GetTime() + seconds;
while (!Raylib.WindowShouldClose() && Raylib.GetTime() < end)
{
    times.WorkStarted();
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(40, 110, 140, 255));
    for (int r = 0; r < Rows; r++)
    {
        for (int c = 0; c < Columns; c++)
        {
            var box = new Rectangle(14 + c * (Size + Gap), 250 + r * (Size + Gap), Size, Size);
            Raylib.DrawRectangleRounded(box, 0.18f, 6, tile);
            // Letters run row by row and wrap after Z: row 2, column 6 is tile 26, and 26 % 26 = 0
            // gives A again.
            string letter = ((char)('A' + (r * Columns + c) % 26)).ToString();
            Vector2 size = Raylib.MeasureTextEx(font, letter, 30, 0);
            Raylib.DrawTextEx(font, letter, new Vector2(box.X + (Size - size.X) / 2, box.Y + (Size - size.Y) / 2), 30, 0, Color.White);
        }
    }

    // EndDrawing swaps the buffers and waits for the 60 fps pace, so the work is marked as done
    // before it.
    times.WorkDone();
    Raylib.EndDrawing();
    times.FrameShown();
}

File.WriteAllText(statsFile, times.Summary(60) + " repeated=0\n");
Raylib.UnloadFont(font);
Raylib.CloseWindow();
