using Trelva.Engine.Logging;
using Trelva.Game.LevelMap;

namespace Trelva.Game.Shell;

/// <summary>
/// The level map, opened from the start screen, from the settings box and after the last level: one chapter row
/// per ten levels up to the highest level reached, unlocked up to it, the current level marked and its chapter open.
/// </summary>
public partial class ControlMain
{
    public const int OrderLevelMap = 250;

    public CanvasLevel? canvasLevel;

    /// <summary>The level map is in front.</summary>
    public bool isCanvasLevel;

    public void ShowCanvasLevel()
    {
        if (canvasLevel is null || listStrings.Count == 0)
        {
            Log.Info("level map asked for: no level map in this build");
            return;
        }

        int last = listStrings.Count - 1;
        int reached = Math.Clamp(MaxLevelReached(), 0, last);
        int current = Math.Clamp(level, 0, last);
        int openChapter = reached / 10;
        canvasLevel.RefreshTexts(openChapter + 1, level);
        foreach (ChapterControl row in canvasLevel.chapters)
        {
            if (row.chapter < openChapter)
            {
                row.SetUnlockAll();
            }
            else
            {
                row.SetLock(reached % 10);
            }

            if (row.chapter == current / 10)
            {
                row.SetCurrent(current % 10);
            }
            else
            {
                row.ClearCurrentAll();
            }
        }

        controlSound.PlaySoundIn();
        SetOrder(canvasLevel.Node, OrderLevelMap);
        canvasLevel.Show();
        isCanvasLevel = true;
        canvasLevel.chapters[current / 10].Expand();
        canvasLevel.SetExpand(current / 10);
        canvasLevel.EnableAutoAll();
    }

    /// <summary>
    /// A level chosen on the map: the level in play is put away first (saved, its tiles and word list cleared),
    /// then the chosen one is entered as after Next.
    /// </summary>
    public void PlayLevelFromMap(int chosen)
    {
        controlGame.GameStop();
        SetLevel(chosen);
        DisplayCanvasGameTips();
    }

    /// <summary>The start screen's map button.</summary>
    public void ShowCanvasLevelFromStart()
    {
        PlaySoundClick();
        ShowCanvasLevel();
    }

    /// <summary>The settings box's map button: the box closes and the map opens over the screen behind it.</summary>
    public void ShowCanvasLevelFromSettings()
    {
        PlaySoundClick();
        if (messageBox is not null && messageBox == canvasSettings)
        {
            CanvasBack();
        }

        ShowCanvasLevel();
    }

    /// <summary>The map's close button (and Back): the screen behind it is in front again.</summary>
    public void CloseCanvasLevel()
    {
        controlSound.PlaySoundOut();
        HideCanvasLevel();
    }

    public void HideCanvasLevel()
    {
        if (canvasLevel is null)
        {
            return;
        }

        canvasLevel.Hide();
        SetOrder(canvasLevel.Node, -1);
        isCanvasLevel = false;
    }
}
