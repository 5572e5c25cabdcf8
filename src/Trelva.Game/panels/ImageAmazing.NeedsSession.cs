using Trelva.Engine;

namespace Trelva.Game.Panels;

/// <summary>The praise shown at a win.</summary>
public partial class ImageAmazing : Behaviour
{
    public void Display() => Shell.CanvasFade.FadeIn(Node);

    public void Disappear() => Shell.CanvasFade.FadeOut(Node);
}
