namespace Trelva.Engine.Raylib.Rendering;

/// <summary>
/// How a frame uses the static layer: its first <see cref="Count"/> commands come from the layer, which is painted
/// anew first when <see cref="Repaint"/> is set.
/// </summary>
public readonly record struct LayerUse(int Count, bool Repaint);
