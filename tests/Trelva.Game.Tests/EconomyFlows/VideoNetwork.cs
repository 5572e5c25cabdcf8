using Trelva.Game.Ads;
using Trelva.Game.Tests.Ads;
using Trelva.Game.Tests.Shell;

namespace Trelva.Game.Tests.EconomyFlows;

/// <summary>A scripted ad client under the running game scene, with the reward reports going to its frame queue.</summary>
public static class VideoNetwork
{
    public static ScriptedAdClient Install(ShellStage stage, Action<ScriptedAdClient> set)
    {
        var client = new ScriptedAdClient();
        set(client);
        client.Install();

        // The loading scene, which the stage leaves out, gives the ads their frame queue.
        ControlAds.mainThread = stage.Host.MainThread;
        return client;
    }
}
