namespace Trelva.Engine.UI;

/// <summary>A press over this node moved far enough to become a drag.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData pointer);
}
