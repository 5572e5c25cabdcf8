namespace Trelva.Engine.UI;

/// <summary>The drag moved this frame.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData pointer);
}
