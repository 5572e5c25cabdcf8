namespace Trelva.Engine.UI;

/// <summary>The pointer that went down over this node was released (wherever it is now).</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData pointer);
}
