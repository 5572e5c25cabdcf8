using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Backend;
using Trelva.Engine.UI;

namespace Trelva.Game.Economy;

/// <summary>The picture view "bg_prefab": a full-screen image with its <see cref="ThemeFade"/>, transparent until shown.</summary>
public static class BackgroundTemplate
{
    public const string Name = "bg_prefab";

    public static Template Create() => new(Name, Build);

    public static Node Build()
    {
        var node = new Node(Name);
        node.SetAnchors(Vector2.Zero, Vector2.One);
        node.SizeDelta = Vector2.Zero;
        Image image = node.AddComponent<Image>();
        image.Color = ColorF.White.WithAlpha(0);
        image.RaycastTarget = false;
        node.AddComponent<ThemeFade>();
        return node;
    }

    /// <summary>Puts picture <paramref name="index"/> into a view made from the template.</summary>
    public static void Show(Node view, BackgroundPictures pictures, int index)
    {
        if (view.GetComponent<Image>() is { } image)
        {
            image.Texture = pictures.Get(index);
        }
    }
}
