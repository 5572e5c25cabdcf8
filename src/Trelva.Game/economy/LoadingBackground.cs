using Trelva.Engine;
using Trelva.Game.Shell.Prefs;
using Trelva.Game.Shell.Colors;

namespace Trelva.Game.Economy;

/// <summary>
/// The chapter picture shown while the game loads. Its view is kept across the change of scene so that the game's
/// background panel can take the very same picture over, with no gap.
/// </summary>
public partial class LoadingBackground : Behaviour
{
    public const string NodeName = "LoadingBackground";

    /// <summary>The index of the picture on show, shared by the loading step and the game; -1 before any.</summary>
    public static int bgidx { get => Shown.Value; set => Shown.Value = value; }

    private static readonly ProcessLocal<int> Shown = new(() => -1);

    public Node? background;

    public BackgroundPictures? pictures;

    public Template bgPrefab = BackgroundTemplate.Create();

    /// <summary>Shows the picture of the stored level's chapter at once.</summary>
    public void SetBackground()
    {
        background = bgPrefab.Instantiate(Node);
        int level = Math.Max(0, new PlayerSettings(Host.Settings).Get(PlayerSettings.Level));
        bgidx = ColorSchemes.bgIdxByLevel(level);
        if (pictures is not null)
        {
            BackgroundTemplate.Show(background, pictures, bgidx);
        }

        background.GetComponent<ThemeFade>()?.DisplayNow();
    }

    public Node? GetBackground() => background;

    /// <summary>Removes the holder; a picture already moved elsewhere stays.</summary>
    public void DestroySelf() => Node.Destroy();
}
