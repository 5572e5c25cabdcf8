namespace Trelva.Engine.UI;

/// <summary>The pointer went down over this node (or a child that has no handler of its own).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData pointer);
}
