/*
 * The loaded, hidden and destroyed flags together decide whether this banner is in the window, and
 * Refresh applies them after a change. LoadAd sets loaded only in its delayed answer, so an
 * earlier Show or Hide just records the wish that the answer then follows. Destroy is final, since
 * nothing clears its flag.
 */
namespace Trelva.Platform.Ads;

/// <summary>A banner view of the first network: it shows in the window once loaded, unless hidden.</summary>
public sealed class DesktopAdmobBanner : IAdmobBannerView
{
    private readonly HouseAdNetwork network;
    private readonly string adUnitId;
    private readonly int design;
    private volatile bool loaded;
    private volatile bool hidden;
    private volatile bool destroyed;

    internal DesktopAdmobBanner(HouseAdNetwork network, string adUnitId)
    {
        this.network = network;
        this.adUnitId = adUnitId;
        // Picked once per view, so hiding and showing again brings back the same design.
        design = network.NextDesign();
    }

    public event Action? Loaded;

    public event Action<string>? LoadFailed;

    public event Action? Clicked;

    public event Action<long, string>? Paid;

    public int Position { get; private set; } = 1;

    public void SetPosition(int position) => Position = position;

    public void Show()
    {
        hidden = false;
        Refresh();
    }

    public void Hide()
    {
        hidden = true;
        Refresh();
    }

    public void LoadAd()
    {
        network.Check("load banner");
        network.Answer(network.Settings.LoadSeconds, () =>
        {
            // Destroy may come during the delay; the answer is then dropped without an event.
            if (destroyed)
            {
                return;
            }

            if (!network.Fills())
            {
                LoadFailed?.Invoke("Code 3: No fill (" + adUnitId + ")");
                return;
            }

            loaded = true;
            Refresh();
            Loaded?.Invoke();
            // A banner earns a tenth of the network's figure: 5000 micros are reported as 500.
            Paid?.Invoke(network.RevenueMicros() / 10, "USD");
        });
    }

    public void Destroy()
    {
        destroyed = true;
        Refresh();
    }

    /// <summary>The player tapped the banner.</summary>
    public void Click() => network.Raise(() => Clicked?.Invoke());

    private void Refresh()
    {
        if (loaded && !hidden && !destroyed)
        {
            network.Screen.ShowBanner(new ShownBanner(DesktopAdmobSdk.NetworkName, design, this));
        }
        else
        {
            // Removes the banner only if this view owns it, so one shown later by another view
            // stays.
            network.Screen.HideBanner(this);
        }
    }
}
