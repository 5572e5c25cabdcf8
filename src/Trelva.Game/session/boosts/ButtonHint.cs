namespace Trelva.Game.Session;

/// <summary>The complete-word hint button.</summary>
public partial class ButtonHint : BoostButton
{
}
