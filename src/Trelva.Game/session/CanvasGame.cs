using Trelva.Engine;
using Trelva.Game.UI;

namespace Trelva.Game.Session;

/// <summary>The game screen's controls (the bottom button group and what stands with it).</summary>
public partial class CanvasGame : Behaviour
{
    public CanvasAlpha? fade;

    protected override void Awake() => fade ??= GetComponent<CanvasAlpha>() ?? Node.AddComponent<CanvasAlpha>();

    public void Display() => (fade ??= Node.AddComponent<CanvasAlpha>()).Display();

    public void Disappear() => (fade ??= Node.AddComponent<CanvasAlpha>()).Disappear();
}
