using Trelva.Engine.UI;
using Trelva.Game.Ads;

namespace Trelva.Game.Session;

public partial class AutoPlayer
{
    private int videoAskedAtLevel = -1;

    /// <summary>Whether the autoplay asks for the rewarded video of a gift level when one is ready.</summary>
    public bool watchVideos = true;

    /// <summary>An ad, its cover or the consent form is in front; the ad autoplay deals with it meanwhile.</summary>
    private static bool AdInFront => ControlAds.IsAdInFront;

    /// <summary>The video button of a gift level, once per level, when a video is ready.</summary>
    private Button? VideoButton()
    {
        if (!watchVideos || videoAskedAtLevel == controlMain.level || !ControlAds.IsRewardLoaded())
        {
            return null;
        }

        Button? button = controlGame.canvasGameText.buttonReward;
        if (button is null || !button.Node.ActiveInHierarchy || !button.IsInteractable())
        {
            return null;
        }

        videoAskedAtLevel = controlMain.level;
        return button;
    }
}
