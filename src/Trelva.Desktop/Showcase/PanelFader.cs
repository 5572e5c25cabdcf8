using Trelva.Engine;
using Trelva.Engine.Motion;
using Trelva.Engine.Particles;
using Trelva.Engine.UI;

namespace Trelva.Desktop.Showcase;

/// <summary>The showcase button's action: fades the panel out or back in, with a burst of confetti.</summary>
public sealed class PanelFader : Behaviour
{
    public CanvasGroup? Panel { get; set; }

    public ParticleEmitter? Confetti { get; set; }

    public bool Faded { get; private set; }

    public void Toggle()
    {
        if (Panel is null)
        {
            return;
        }

        Faded = !Faded;
        Panel.DoFade(Faded ? ShowcaseLayout.FadedAlpha : 1, 0.35f);
        Confetti?.Emit(36);
    }
}
