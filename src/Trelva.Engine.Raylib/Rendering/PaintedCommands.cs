using Trelva.Engine.Backend;

namespace Trelva.Engine.Raylib.Rendering;

/// <summary>
/// A copy of commands that were painted, with the versions their pictures had then, to tell how much of a later
/// list would paint the same thing.
/// </summary>
public sealed class PaintedCommands
{
    private DrawCommand[] commands = new DrawCommand[256];
    private int[] versions = new int[256];

    /// <summary>Commands held; 0 after <see cref="Clear"/>.</summary>
    public int Count { get; private set; }

    /// <summary>True once commands were kept and not cleared since (an empty list counts).</summary>
    public bool Holds { get; private set; }

    public void Keep(ReadOnlySpan<DrawCommand> list)
    {
        if (commands.Length < list.Length)
        {
            commands = new DrawCommand[list.Length * 2];
            versions = new int[list.Length * 2];
        }

        list.CopyTo(commands);
        for (int i = 0; i < list.Length; i++)
        {
            versions[i] = list[i].Texture?.Version ?? 0;
        }

        Count = list.Length;
        Holds = true;
    }

    public void Clear()
    {
        // The pictures and texts stay referenced until the next Keep overwrites them; only the count goes.
        Count = 0;
        Holds = false;
    }

    /// <summary>How many leading commands of <paramref name="list"/> are the same as the ones held.</summary>
    public int SamePrefix(ReadOnlySpan<DrawCommand> list)
    {
        int n = Math.Min(Count, list.Length);
        for (int i = 0; i < n; i++)
        {
            if (!Same(in list[i], in commands[i], versions[i]))
            {
                return i;
            }
        }

        return n;
    }

    /// <summary>True when <paramref name="list"/> is exactly the commands held.</summary>
    public bool SameAs(ReadOnlySpan<DrawCommand> list) => Holds && list.Length == Count && SamePrefix(list) == Count;

    private static bool Same(in DrawCommand a, in DrawCommand b, int bTextureVersion) =>
        a.Kind == b.Kind
        && a.Rect == b.Rect
        && a.Color == b.Color
        && a.Color2 == b.Color2
        && a.Radius == b.Radius
        && a.Rotation == b.Rotation
        && a.Pivot == b.Pivot
        && a.Width == b.Width
        && a.Fill == b.Fill
        && a.FillMethod == b.FillMethod
        && ReferenceEquals(a.Texture, b.Texture)
        && (a.Texture is null || a.Texture.Version == bTextureVersion)
        && string.Equals(a.Text, b.Text, StringComparison.Ordinal)
        && a.FontSize == b.FontSize
        && a.Bold == b.Bold
        && a.Align == b.Align
        && a.End == b.End;
}
