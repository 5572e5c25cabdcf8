namespace Trelva.Game.Session;

/// <summary>The shuffle button.</summary>
public partial class ButtonReset : BoostButton
{
}
