namespace Trelva.Platform.Ads;

/// <summary>A loaded house ad of the first network; it never expires and shows once.</summary>
public sealed class DesktopAdmobAd : IAdmobFullScreenAd
{
    private readonly HouseAdNetwork network;
    private readonly AdFormat format;
    private int used;

    internal DesktopAdmobAd(HouseAdNetwork network, AdFormat format, string adUnitId)
    {
        this.network = network;
        this.format = format;
        ResponseInfo = "{ \"adapter\": \"house\", \"unit\": \"" + adUnitId + "\" }";
    }

    public event Action? Opened;

    public event Action? Closed;

    public event Action<string>? FailedToShow;

    public event Action? ImpressionRecorded;

    public event Action<long, string>? Paid;

    public string ResponseInfo { get; }

    /// <summary>The ad in the window while it shows.</summary>
    public ShownAd? Shown { get; private set; }

    public bool CanShowAd() => Volatile.Read(ref used) == 0;

    public void Show() => Present(null);

    public void Show(Action onReward) => Present(onReward);

    public void Destroy() => Interlocked.Exchange(ref used, 1);

    private void Present(Action? onReward)
    {
        network.Check("show " + format);
        if (Volatile.Read(ref used) != 0)
        {
            network.Raise(() => FailedToShow?.Invoke("The ad has already been shown or destroyed."));
            return;
        }

        ShownAd? shown = network.Present(DesktopAdmobSdk.NetworkName, format, () => Closed?.Invoke(), onReward);
        if (shown is null)
        {
            network.Raise(() => FailedToShow?.Invoke("Another full-screen ad is showing."));
            return;
        }

        // An ad that could not show (another one was in front) may still show later.
        Interlocked.Exchange(ref used, 1);
        Shown = shown;
        long micros = network.RevenueMicros();
        network.Raise(() => Opened?.Invoke());
        network.Raise(() => ImpressionRecorded?.Invoke());
        network.Raise(() => Paid?.Invoke(micros, "USD"));
    }
}
