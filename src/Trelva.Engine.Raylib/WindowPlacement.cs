using System.Globalization;
using System.Text.Json;
using Trelva.Engine.Storage;

namespace Trelva.Engine.Raylib;

/// <summary>
/// Where the window was and how large, kept in a small file so that the next start opens it there again. A file
/// that is damaged or names a size no window can have is ignored: the window then opens as the options say.
/// </summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height)
{
    public const int MinimumWidth = 270;
    public const int MinimumHeight = 480;
    private const int MaximumSide = 16384;
    private const int FileBytes = 4096;

    public bool IsUsable =>
        Width is >= MinimumWidth and <= MaximumSide && Height is >= MinimumHeight and <= MaximumSide
        && Math.Abs((long)X) <= MaximumSide * 4L && Math.Abs((long)Y) <= MaximumSide * 4L;

    public static WindowPlacement? Load(string path)
    {
        try
        {
            using JsonDocument document = JsonDocument.Parse(BoundedRead.AllBytes(path, FileBytes));
            JsonElement root = document.RootElement;
            var placement = new WindowPlacement(
                root.GetProperty("x").GetInt32(),
                root.GetProperty("y").GetInt32(),
                root.GetProperty("width").GetInt32(),
                root.GetProperty("height").GetInt32());
            return placement.IsUsable ? placement : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException
            or InvalidOperationException or FormatException or KeyNotFoundException)
        {
            return null;
        }
    }

    public void Save(string path)
    {
        try
        {
            SafeFile.WriteText(path, string.Create(CultureInfo.InvariantCulture,
                $"{{\"x\":{X},\"y\":{Y},\"width\":{Width},\"height\":{Height}}}\n"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be written only costs the remembered place.
        }
    }

    /// <summary>Whether at least a corner of the window's top band lies on one of the screens.</summary>
    public bool TouchesAny(IEnumerable<(int X, int Y, int Width, int Height)> monitors)
    {
        const int Grip = 48; // enough of the title bar to take hold of
        foreach ((int mx, int my, int mw, int mh) in monitors)
        {
            if (X + Width - Grip >= mx && X + Grip <= mx + mw && Y >= my && Y + Grip <= my + mh)
            {
                return true;
            }
        }

        return false;
    }
}
