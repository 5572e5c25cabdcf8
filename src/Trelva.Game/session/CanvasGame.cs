using Trelva.Engine;
using Trelva.Engine.UI;
using Trelva.Game.Session.Tiles;

namespace Trelva.Game.Session;

/// <summary>The game screen's controls (the bottom button group and what stands with it).</summary>
public partial class CanvasGame : Behaviour
{
    private const float FadeTime = 0.2f;
    public CanvasGroup? group;

    protected override void Awake() => group ??= Node.GetComponent<CanvasGroup>();

    public void Display() => CanvasFade.Display(this, group, FadeTime);

    public void Disappear() => CanvasFade.Disappear(this, group, FadeTime);
}
