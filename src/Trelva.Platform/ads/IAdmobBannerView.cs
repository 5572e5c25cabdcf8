namespace Trelva.Platform.Ads;

/// <summary>A banner view of the first network.</summary>
public interface IAdmobBannerView
{
    event Action? Loaded;

    event Action<string>? LoadFailed;

    event Action? Clicked;

    event Action<long, string>? Paid;

    /// <summary>0 top, 1 bottom.</summary>
    void SetPosition(int position);

    void Show();

    void Hide();

    void LoadAd();

    void Destroy();
}
