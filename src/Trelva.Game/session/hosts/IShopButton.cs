namespace Trelva.Game.Session;

/// <summary>The gold counter in the corner, whose shop button the session locks while a level is being won.</summary>
public interface IShopButton
{
    void SetInteractable(bool flag);
}
