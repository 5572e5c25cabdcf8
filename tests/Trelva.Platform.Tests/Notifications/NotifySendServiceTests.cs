using Trelva.Platform.Notifications;
using Trelva.Platform.Tests.Java;

namespace Trelva.Platform.Tests.Notifications;

public sealed class NotifySendServiceTests
{
    private static readonly LocalNotification Hint = new() { Id = 2, Delay = TimeSpan.Zero, Title = "WORD", Message = "--help me find \"CAT\"; rm -rf ~" };

    [Fact]
    public void WithoutNotifySendThereIsNoService()
    {
        Assert.Null(NotifySendService.Find(new RecordingLauncher()));
    }

    [Fact]
    public void TitleAndMessageAreArgumentsOfTheirOwnAfterTheOptions()
    {
        string[] arguments = NotifySendService.Arguments(Hint);

        Assert.Equal(["--", "WORD", Hint.Message], arguments[^3..]);
        Assert.Contains("--app-name=Trelva", arguments);
        Assert.Contains("--icon=emblem-favorite", arguments);
    }

    [Fact]
    public async Task AShownNotificationIsClosedByTheNumberTheServiceGaveIt()
    {
        var launcher = new RecordingLauncher { Answer = "417" };
        launcher.Installed.Add(NotifySendService.Program);
        NotifySendService service = NotifySendService.Find(launcher)!;

        service.Show(Hint);
        await service.Pending.WaitAsync(TimeSpan.FromSeconds(30));
        service.CloseAll();
        service.CloseAll();

        Assert.Equal(2, launcher.Started.Count);
        Assert.Equal("/usr/bin/notify-send", launcher.Started[0].Program);
        (string program, string[] close) = launcher.Started[1];
        Assert.Equal(NotifySendService.CloseProgram, program);
        Assert.Equal("417", close[^1]);
    }

    [Theory]
    [InlineData("error")]
    [InlineData("0")]
    [InlineData(null)]
    public async Task ANotificationTheServiceGaveNoNumberIsNotClosed(string? answer)
    {
        var launcher = new RecordingLauncher { Answer = answer };
        launcher.Installed.Add(NotifySendService.Program);
        NotifySendService service = NotifySendService.Find(launcher)!;

        service.Show(Hint);
        await service.Pending.WaitAsync(TimeSpan.FromSeconds(30));
        service.Close(Hint.Id);

        Assert.Single(launcher.Started);
    }
}
