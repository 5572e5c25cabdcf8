using Trelva.Engine;
using Trelva.Engine.Backend;
using Trelva.Engine.UI;

namespace Trelva.Game.Panels;

/// <summary>
/// The pictures of a screen drawn in the level's UI colour (header bands, buttons). The screen calls
/// <see cref="Apply"/> as it shows, so a screen built once takes each chapter's colour; opacity is kept.
/// </summary>
public sealed class UiTint : Behaviour
{
    public IPanelHost? controlMain;
    public List<Image> images = new();

    public void Apply()
    {
        if (controlMain is null)
        {
            return;
        }

        ColorF ui = controlMain.uiColorByLevel();
        foreach (Image image in images)
        {
            image.Color = ui.WithAlpha(image.Color.A);
        }
    }
}
