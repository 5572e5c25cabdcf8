using System.Numerics;
using Trelva.Engine.UI;

namespace Trelva.Engine.Motion;

/// <summary>The usual tweens of views, made on the host of the view's scene. Each ends when its node is destroyed.</summary>
public static class TweenExtensions
{
    private static TweenManager Tweens(Node node) =>
        node.Host?.Tweens ?? throw new InvalidOperationException($"{node.Path} is not in a running scene: no tweens");

    /// <summary>Moves the anchored position.</summary>
    public static Tween DoAnchorPos(this Node node, Vector2 to, float duration) =>
        Tweens(node).To(() => node.AnchoredPosition, v => node.AnchoredPosition = v, to, duration, node);

    public static Tween DoAnchorPosY(this Node node, float to, float duration) =>
        Tweens(node).To(() => node.AnchoredPosition.Y, v => node.AnchoredPosition = new Vector2(node.AnchoredPosition.X, v), to, duration, node);

    /// <summary>Moves the pivot to a point in UI space.</summary>
    public static Tween DoMove(this Node node, Vector2 to, float duration) =>
        Tweens(node).To(() => node.WorldPosition, v => node.WorldPosition = v, to, duration, node);

    public static Tween DoScale(this Node node, Vector3 to, float duration) =>
        Tweens(node).To(() => node.LocalScale, v => node.LocalScale = v, to, duration, node);

    public static Tween DoScale(this Node node, float to, float duration) => node.DoScale(new Vector3(to, to, to), duration);

    public static Tween DoScaleX(this Node node, float to, float duration) =>
        Tweens(node).To(() => node.LocalScale.X, v => node.LocalScale = node.LocalScale with { X = v }, to, duration, node);

    public static Tween DoScaleY(this Node node, float to, float duration) =>
        Tweens(node).To(() => node.LocalScale.Y, v => node.LocalScale = node.LocalScale with { Y = v }, to, duration, node);

    /// <summary>Turns to an angle in degrees; turns beyond 360 are kept (0 to 720 is two turns).</summary>
    public static Tween DoRotate(this Node node, float to, float duration) =>
        Tweens(node).To(() => node.Rotation, v => node.Rotation = v, to, duration, node);

    public static Tween DoFade(this CanvasGroup group, float to, float duration) =>
        Tweens(group.Node).To(() => group.Alpha, v => group.Alpha = v, to, duration, group.Node);

    /// <summary>Fades the alpha of an image's or a text's colour.</summary>
    public static Tween DoFade(this Graphic graphic, float to, float duration) =>
        Tweens(graphic.Node).To(() => graphic.Color.A, v => graphic.Color = graphic.Color.WithAlpha(v), to, duration, graphic.Node);

    public static Tween DoColor(this Graphic graphic, Backend.ColorF to, float duration) =>
        Tweens(graphic.Node).To(() => graphic.Color, v => graphic.Color = v, to, duration, graphic.Node);

    public static Tween DoFillAmount(this Image image, float to, float duration) =>
        Tweens(image.Node).To(() => image.FillAmount, v => image.FillAmount = v, to, duration, image.Node);
}
