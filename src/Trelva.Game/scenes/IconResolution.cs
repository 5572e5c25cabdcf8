using System.Collections.Concurrent;
using Trelva.Engine;
using Trelva.Engine.Backend;
using Trelva.Engine.UI;

namespace Trelva.Game.Scenes;

/// <summary>
/// Keeps an icon's picture as sharp as the window shows it: the icon's shape is a distance field, so it is painted
/// again at the size it now covers on screen (doubled, for high-DPI screens and the pop-in overshoot) whenever that
/// size passes into another power of two. The pictures are shared by every icon of a kind and size.
/// </summary>
public sealed class IconResolution : Behaviour
{
    public const int Smallest = 64;
    public const int Largest = 512;

    private static readonly ConcurrentDictionary<(IconKind Kind, int Size), TextureData> Painted = new();

    public IconKind kind;

    public Image? image;

    /// <summary>The picture this component last gave the image; another picture put there by a view is left alone.</summary>
    public TextureData? own;

    /// <summary>The picture's side in pixels now.</summary>
    public int PaintedSize { get; private set; }

    /// <summary>The side (a power of two between <see cref="Smallest"/> and <see cref="Largest"/>) for an icon covering <paramref name="pixels"/>.</summary>
    public static int SizeFor(float pixels)
    {
        float wanted = Math.Clamp(pixels * 2, Smallest, Largest);
        int size = Smallest;
        while (size < wanted)
        {
            size *= 2;
        }

        return size;
    }

    /// <summary>The shared picture of an icon at a side.</summary>
    public static TextureData PictureOf(IconKind kind, int size) => Painted.GetOrAdd((kind, size), key => IconArt.Paint(key.Kind, key.Size));

    protected override void LateUpdate()
    {
        if (image is null || !ReferenceEquals(image.Texture, own))
        {
            return;
        }

        System.Numerics.Vector2 size = Node.Size;
        System.Numerics.Vector2 scale = Node.WorldScale;
        float pixels = MathF.Max(size.X * MathF.Abs(scale.X), size.Y * MathF.Abs(scale.Y)) * Host.Screen.PixelsPerUnit;

        // A view shrunk away (a closed box) keeps the picture it has: it comes back at the same size.
        if (pixels < 1)
        {
            return;
        }

        int wanted = SizeFor(pixels);
        if (wanted > PaintedSize)
        {
            PaintedSize = wanted;
            own = PictureOf(kind, wanted);
            image.Texture = own;
        }
    }
}
