/*
 * Reports a banner's load result and its clicks to subscribers.
 */
namespace Trelva.Game.Ads;

public interface IBannerAdListener
{
    event EventHandler OnSuccess;

    event EventHandler OnFailure;

    event EventHandler OnClick;
}
