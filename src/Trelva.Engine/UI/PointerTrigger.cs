namespace Trelva.Engine.UI;

/// <summary>Press, release and click events of a view, for components that react to touches without being buttons.</summary>
public sealed class PointerTrigger : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public UIEvent<PointerEventData> OnDown { get; } = new();

    public UIEvent<PointerEventData> OnUp { get; } = new();

    public UIEvent<PointerEventData> OnClick { get; } = new();

    void IPointerDownHandler.OnPointerDown(PointerEventData pointer) => OnDown.Invoke(pointer);

    void IPointerUpHandler.OnPointerUp(PointerEventData pointer) => OnUp.Invoke(pointer);

    void IPointerClickHandler.OnPointerClick(PointerEventData pointer) => OnClick.Invoke(pointer);
}
