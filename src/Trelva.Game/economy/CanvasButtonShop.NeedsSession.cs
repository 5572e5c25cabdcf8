using Trelva.Engine.UI;

namespace Trelva.Game.Economy;

/// <summary>What the session controller calls on the gold counter and shop button.</summary>
public partial class CanvasButtonShop
{
    public void SetInteractable(bool interactable)
    {
        if (Node.GetComponentInChildren<Button>(includeInactive: true) is { } button)
        {
            button.Interactable = interactable;
        }
    }
}
