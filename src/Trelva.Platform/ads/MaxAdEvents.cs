namespace Trelva.Platform.Ads;

/// <summary>The events of one ad kind of the second network; every one carries the ad unit first.</summary>
public sealed class MaxAdEvents
{
    public event Action<string>? Loaded;

    public event Action<string, string>? LoadFailed;

    public event Action<string>? Displayed;

    public event Action<string, string>? DisplayFailed;

    public event Action<string>? Clicked;

    public event Action<string>? Hidden;

    public event Action<string>? ReceivedReward;

    /// <summary>Revenue in US dollars and the name of the network that served the ad.</summary>
    public event Action<string, double, string>? RevenuePaid;

    internal void RaiseLoaded(string unit) => Loaded?.Invoke(unit);

    internal void RaiseLoadFailed(string unit, string error) => LoadFailed?.Invoke(unit, error);

    internal void RaiseDisplayed(string unit) => Displayed?.Invoke(unit);

    internal void RaiseDisplayFailed(string unit, string error) => DisplayFailed?.Invoke(unit, error);

    internal void RaiseClicked(string unit) => Clicked?.Invoke(unit);

    internal void RaiseHidden(string unit) => Hidden?.Invoke(unit);

    internal void RaiseReceivedReward(string unit) => ReceivedReward?.Invoke(unit);

    internal void RaiseRevenuePaid(string unit, double revenue, string network) => RevenuePaid?.Invoke(unit, revenue, network);
}
