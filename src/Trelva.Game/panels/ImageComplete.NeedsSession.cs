using Trelva.Engine;

namespace Trelva.Game.Panels;

/// <summary>One letter slot of the word list: the place a found word's tile flies to.</summary>
public partial class ImageComplete : Behaviour
{
}
