using Trelva.Engine;
using Trelva.Engine.Hosting;
using Trelva.Engine.Scenes;
using Trelva.Game.Ads;
using Trelva.Platform.Ads;

namespace Trelva.Game.Tests.Ads;

/// <summary>The two-network adaptor over the desktop stand-ins, on a headless host whose frames move the fake clock too.</summary>
public sealed class AdaptorStage : IDisposable
{
    public AdaptorStage(AdStandInSettings? settings = null, Func<IAdmobSdk, IAdmobSdk>? wrapAdmob = null)
    {
        Ads = AdTestServices.Install(settings);
        Host = new HeadlessHost(1080, 1920);
        Scene scene = Host.LoadEmptyScene();
        var node = new Node("Loading");
        Probe = node.AddComponent<HostProbe>();
        scene.Add(node);
        Admob = wrapAdmob?.Invoke(Ads.Admob) ?? Ads.Admob;
        Adaptor = new ConfigUtilityClientAdmobAdaptor(Admob, Ads.Max, new ConfigUtilityClient(Ads.Bridge));
        Adaptor.SetHost(Probe);
    }

    public AdTestServices Ads { get; }

    public HeadlessHost Host { get; }

    public HostProbe Probe { get; }

    public IAdmobSdk Admob { get; }

    public ConfigUtilityClientAdmobAdaptor Adaptor { get; }

    /// <summary>Frames of 1/60 s; the network clock moves with the game's.</summary>
    public void Run(double seconds)
    {
        int frames = (int)Math.Round(seconds * 60);
        for (int i = 0; i < frames; i++)
        {
            Ads.Advance(1.0 / 60);
            Host.Step();
        }
    }

    public void Dispose()
    {
        Host.Dispose();
        Ads.Dispose();
    }
}
