/*
 * Runs this assembly's audio probe in a child process under a virtual X server and reads the voice
 * states it prints.
 */
using Trelva.Testing.Window;

namespace Trelva.Engine.Raylib.Tests;

public sealed class AudioWithoutDeviceWindowTests
{
    [WindowFact]
    public void TheWindowOpensAndVoicesBehaveWhetherOrNotASoundDeviceExists()
    {
        using XvfbServer server = XvfbServer.Start();
        ChildResult run = ChildRun.Dotnet(typeof(Program).Assembly.Location, server.Display, ["--audio-probe"]);

        Assert.True(run.ExitCode == 0, run.ToString());
        // These four states must be the same with or without a device, so the device flag is left
        // out here.
        Assert.Contains("start=True afterEnd=False loop=True loopAfterStop=False", run.Output);
        if (!Directory.Exists("/dev/snd"))
        {
            // A machine without sound hardware (CI, containers): reported, not a crash.
            Assert.Contains("device=False", run.Output);
            Assert.Contains("no sound device could be opened", run.Error);
        }
    }
}
