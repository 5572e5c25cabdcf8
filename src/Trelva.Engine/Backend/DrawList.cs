namespace Trelva.Engine.Backend;

/// <summary>The commands of one frame; reused from frame to frame so that steady frames allocate nothing.</summary>
public sealed class DrawList
{
    private DrawCommand[] items = new DrawCommand[256];

    public int Count { get; private set; }

    /// <summary>Colour the window is cleared to before the commands.</summary>
    public ColorF ClearColor { get; set; } = ColorF.Black;

    public ReadOnlySpan<DrawCommand> Commands => items.AsSpan(0, Count);

    public void Clear() => Count = 0;

    public void Add(in DrawCommand command)
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }

        items[Count++] = command;
    }
}
