namespace Trelva.Engine.UI;

/// <summary>The mouse wheel turned while the pointer was over this node (or a child without a handler of its own).</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData pointer);
}
