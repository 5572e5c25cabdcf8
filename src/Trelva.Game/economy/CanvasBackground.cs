using Trelva.Engine;
using Trelva.Game.UI;
using Trelva.Game.Shell.Prefs;
using Trelva.Game.Shell.Colors;

namespace Trelva.Game.Economy;

/// <summary>
/// The full-screen picture behind every screen: the chapter's picture (ten levels a chapter, 70 pictures in turn),
/// cross-faded when a new chapter starts.
/// </summary>
public partial class CanvasBackground : Behaviour
{
    /// <summary>The picture view on show.</summary>
    public Node? background;

    public int currentNo = -1;

    public BackgroundPictures? pictures;

    public Template bgPrefab = BackgroundTemplate.Create();

    public int GetCurrentNo() => currentNo;

    /// <summary>Takes over the loading picture when there is one; otherwise shows the stored level's chapter.</summary>
    public void SetBackground(LoadingBackground? loadingBackground)
    {
        if (loadingBackground?.GetBackground() is { IsDestroyed: false } picture)
        {
            currentNo = 0;
            background = picture;
            picture.SetParent(Node);
            picture.SetAsFirstSibling();
            loadingBackground.background = null;
            loadingBackground.DestroySelf();
            return;
        }

        int level = Math.Max(0, new PlayerSettings(Host.Settings).Get(PlayerSettings.Level));
        int i = ColorSchemes.bgIdxByLevel(level);
        if (i == LoadingBackground.bgidx && background is { IsDestroyed: false })
        {
            return;
        }

        ShowIndex(i);
    }

    /// <summary>Cross-fades to picture <paramref name="i"/>.</summary>
    public void ShowIndex(int i)
    {
        i = ((i % ColorSchemes.MAX_BG) + ColorSchemes.MAX_BG) % ColorSchemes.MAX_BG;
        LoadingBackground.bgidx = i;
        if (background is { IsDestroyed: false } old)
        {
            old.GetComponent<ThemeFade>()?.Drop();
        }

        background = bgPrefab.Instantiate(Node);
        if (pictures is not null)
        {
            BackgroundTemplate.Show(background, pictures, i);
            pictures.Prepare(i + 1);
        }

        background.GetComponent<ThemeFade>()?.Display();
    }

    public void Display() => (GetComponent<CanvasAlpha>() ?? Node.AddComponent<CanvasAlpha>()).Display();

    public void Disappear() => (GetComponent<CanvasAlpha>() ?? Node.AddComponent<CanvasAlpha>()).Disappear();
}
