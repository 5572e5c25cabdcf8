/*
 * Runs a wave of jumps along a row of letter images. StartPlay shows them and schedules PlayNow,
 * which uses animationCount as the index of the next letter to start; StopPlay fades them and
 * leaves the halt to StopNow.
 */
using Trelva.Engine;
using Trelva.Engine.UI;

namespace Trelva.Game.Panels;

/// <summary>A title whose letter images jump one after another, in the level's selection colour.</summary>
public partial class ImageLanguageAnimation : Behaviour
{
    public ImageAnimation[] imageAnimations = Array.Empty<ImageAnimation>();
    public int animationCount;
    public IPanelHost? controlMain;

    public void StartPlay()
    {
        foreach (ImageAnimation image in imageAnimations)
        {
            image.ResetStatus();
            image.Display();
            if (image.GetComponent<Image>() is { } picture && controlMain is not null)
            {
                picture.Color = controlMain.blockSelectColorByLevel();
            }
        }

        animationCount = 0;
        // Letter 0 jumps after 1 s, letter 3 after about 1.3 s; with five letters the sixth call
        // ends the repeat.
        InvokeRepeating(PlayNow, 1f, 0.1f);
    }

    public void PlayNow()
    {
        if (animationCount >= imageAnimations.Length)
        {
            CancelInvoke(nameof(PlayNow));
            return;
        }

        imageAnimations[animationCount].Play(8);
        animationCount++;
    }

    public void StopPlay()
    {
        foreach (ImageAnimation image in imageAnimations)
        {
            image.Disappear();
        }

        // The delay lets letters caught mid-hop fade out before their clips stop.
        Invoke(StopNow, 1f);
    }

    public void StopNow()
    {
        foreach (ImageAnimation image in imageAnimations)
        {
            image.Stop();
        }

        CancelInvoke(nameof(PlayNow));
    }
}
