using Trelva.Engine;

namespace Trelva.Game.Panels;

/// <summary>What the main controller calls on the word box.</summary>
public partial class CanvasWord : Behaviour
{
    public void MovePlane()
    {
    }

    public void SetWord(string word, int showLength)
    {
    }
}
