/*
 * Checks the reward and hint reminders, which the game schedules when it is paused and cancels
 * when it is resumed. Most tests build a ShellStage, set the hint word, pause the host and read
 * what was scheduled. Others put DesktopLocalNotifications in place of the stage's recorder, with
 * a RecordingService behind it, to follow reminders through the data folder to the moment they are
 * shown. NotificationAndroid.Manager is static, so tests that depend on it set it themselves.
 */
using Trelva.Engine.Logging;
using Trelva.Game.Settings;
using Trelva.Game.Shell;
using Trelva.Game.Tests.Shell;
using Trelva.Platform.Notifications;

namespace Trelva.Game.Tests.Settings;

public sealed class ReminderTests
{
    public ReminderTests() => ProcessState.Isolate();

    /// <summary>
    /// The time of day matters here: reminders aim at 09:00 because the stage is entered at 09:00.
    /// </summary>
    private static readonly DateTime Entered = new(2026, 6, 1, 9, 0, 0);

    public static TheoryData<double, double, double> Stays() => new()
    {
        // Left at 10:00 the same day: 09:00 tomorrow and the day after.
        { 1, 23, 47 },
        // Left at 11:00 three days later: the next 09:00 for both.
        { 3 * 24 + 2, 22, 22 },
    };

    [Theory]
    [MemberData(nameof(Stays))]
    public void RemindersComeAtTheTimeOfDayTheGameWasEntered(double leftAfterHours, double rewardIn, double hintIn)
    {
        using var stage = new ShellStage(Entered);
        stage.Main.SetHintWord("OTTER");
        // The clock moves after the stage was built, so 09:00 stays the entry time and the pause
        // sees the later one. For the second case, 74 hours after entry is 11:00 on 4 June; both
        // target days have passed, and the next 09:00 is 22 hours away.
        stage.Now = Entered.AddHours(leftAfterHours);

        stage.Host.Pause();

        Assert.Equal(TimeSpan.FromHours(rewardIn), stage.Notifications.Scheduled[ControlMain.RewardNotificationId].Delay);
        Assert.Equal(TimeSpan.FromHours(hintIn), stage.Notifications.Scheduled[ControlMain.HintNotificationId].Delay);
    }

    [Fact]
    public void AnEmptyHintWordSchedulesOnlyTheRewardReminder()
    {
        using var stage = new ShellStage(Entered);
        stage.Main.SetHintWord("");

        stage.Host.Pause();

        // Comparing the whole key set also proves that no hint entry was made with an empty word.
        Assert.Equal([ControlMain.RewardNotificationId], stage.Notifications.Scheduled.Keys);
    }

    [Fact]
    public void EachReminderCarriesTheHelpersParameters()
    {
        using var stage = new ShellStage(Entered);
        stage.Main.SetHintWord("OTTER");

        stage.Host.Pause();

        LocalNotification hint = stage.Notifications.Notifications[ControlMain.HintNotificationId];
        Assert.Equal("WORD", hint.Title);
        Assert.Equal(hint.Message, hint.Ticker);
        Assert.Contains("OTTER", hint.Message, StringComparison.Ordinal);
        Assert.True(hint.Sound && hint.Vibration && hint.Light);
        Assert.Equal(NotificationIcon.Heart, hint.SmallIcon);
        // Pins the number behind the enum name, so reordering NotificationIcon fails here.
        Assert.Equal(3, (int)hint.SmallIcon);
        Assert.Equal([0f, 0.5f, 1f, 1f], hint.SmallIconColor);
        Assert.Equal("app_icon", hint.LargeIcon);
    }

    [Fact]
    public void OnTheDesktopTheRemindersWaitInTheDataFolderAndReturningRemovesThemBeforeTheyAreShown()
    {
        var service = new RecordingService();
        using var stage = new ShellStage(Entered);
        var helper = new DesktopLocalNotifications(stage.DataFolder, service);
        stage.Main.notifications = helper;
        // The same service goes to the helper and to the static manager, so showing and closing
        // are recorded in one place.
        NotificationAndroid.Manager = service;
        stage.Main.SetHintWord("OTTER");

        stage.Host.Pause();
        // A second instance over the same folder shows that the reminders were written to disk and
        // are not just held in the helper's memory.
        Assert.Equal(2, new DesktopLocalNotifications(stage.DataFolder, null).Pending.Count);

        stage.Host.Resume();
        Assert.Empty(new DesktopLocalNotifications(stage.DataFolder, null).Pending);
        Assert.True(service.ClosedAll > 0);
        Assert.Empty(service.Shown);
    }

    [Fact]
    public void AReminderThatComesDueWhileTheGameRunsIsShownOnce()
    {
        var service = new RecordingService();
        using var stage = new ShellStage(Entered);
        var helper = new DesktopLocalNotifications(stage.DataFolder, service);
        stage.Main.notifications = helper;
        // A zero delay makes the reminder due at once. The three steps that follow give it the
        // chance to be shown again, which Assert.Single would catch.
        helper.Schedule(new LocalNotification { Id = 9, Delay = TimeSpan.Zero, Title = "WORD", Message = "now" });

        stage.Host.Step(3);

        Assert.Equal("now", Assert.Single(service.Shown).Message);
        Assert.Empty(helper.Pending);
    }

    [Fact]
    public void WithoutANotificationManagerCancellingIsLoggedAndTheGameGoesOn()
    {
        using var stage = new ShellStage(Entered);
        // Capture starts after the stage is built, so lines logged during startup do not count.
        // Three cancels then meet the null manager: the game's own on the pause and resume, and
        // the two direct calls.
        NotificationAndroid.Manager = null;
        using LogCapture log = Log.Capture();

        stage.Host.Pause();
        stage.Host.Resume();
        NotificationAndroid.Cancel(1);
        NotificationAndroid.Cancel("tag", 2);
        stage.Host.Step();

        Assert.Equal(3, log.Lines.Count(l => l.Message == "notifyManager not get"));
        Assert.False(stage.Host.HasQuit);
    }

    [Fact]
    public void TheLaunchHandsTheNotificationServiceToTheManagerAfterResettingTheProcess()
    {
        var service = new RecordingService();
        string folder = Directory.CreateTempSubdirectory("trelva-launch-").FullName;
        try
        {
            using var host = new Engine.Hosting.HeadlessHost(1080, 1920, new Engine.HostOptions { DataFolder = folder });
            // Cleared first, so that finding the service there afterwards proves the launch put it
            // there.
            NotificationAndroid.Manager = null;

            Scenes.GameLaunch.Start(host, new Scenes.GameSetup { NotificationService = service });
            NotificationAndroid.CancelAll();

            Assert.Same(service, NotificationAndroid.Manager);
            // The one close comes from the CancelAll above; the launch itself must add none.
            Assert.Equal(1, service.ClosedAll);
        }
        finally
        {
            // The host is declared inside the try block, so it is disposed before its folder is
            // deleted.
            TestFolders.Delete(folder);
        }
    }

    /// <summary>A notification service that keeps what it was asked.</summary>
    private sealed class RecordingService : INotificationService
    {
        public List<LocalNotification> Shown { get; } = new();

        /// <summary>
        /// A count and not a flag, because the launch test needs exactly one call.
        /// </summary>
        public int ClosedAll { get; private set; }

        public void Show(LocalNotification notification) => Shown.Add(notification);

        public void CloseAll() => ClosedAll++;

        public void Close(int id)
        {
        }
    }
}
