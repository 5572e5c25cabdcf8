namespace Trelva.Engine.UI;

/// <summary>Pressed and released over this node, without a drag in between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData pointer);
}
