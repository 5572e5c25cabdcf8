using Trelva.Game.Content;
using Trelva.Game.Settings;
using Trelva.Platform.Notifications;

namespace Trelva.Game.Shell;

/// <summary>The two return reminders, scheduled when the app goes to the background and cancelled when it returns.</summary>
public partial class ControlMain
{
    public const int RewardNotificationId = 1;
    public const int HintNotificationId = 2;
    public const string NotificationTitle = "WORD";

    public void OpenNotification()
    {
        SendReward();
        if (!string.IsNullOrEmpty(hintWord))
        {
            SendHint(hintWord);
        }
    }

    public void SendReward()
    {
        DateTime current = now();
        string message = GameTexts.Get(GameTexts.MessageReward);
        SendNotificationAndroid(RewardNotificationId, NextReminder(timeEnterGame, current, 1) - current, message);
    }

    public void SendHint(string word)
    {
        DateTime current = now();
        string message = GameTexts.Get(GameTexts.MessageHint).Replace("{0}", word, StringComparison.Ordinal);
        SendNotificationAndroid(HintNotificationId, NextReminder(timeEnterGame, current, 2) - current, message);
    }

    public void SendNotificationAndroid(int id, TimeSpan delay, string message) =>
        notifications.Schedule(new LocalNotification
        {
            Id = id,
            Delay = delay,
            Title = NotificationTitle,
            Message = message,
            Ticker = message,
            Sound = true,
            Vibration = true,
            Light = true,
            SmallIcon = NotificationIcon.Heart,
            SmallIconColor = [0f, 0.5f, 1f, 1f],
            LargeIcon = "app_icon",
        });

    /// <summary>Cancels the waiting reminders and takes the shown ones off the screen.</summary>
    public void CancelNotification()
    {
        notifications.CancelAll();
        NotificationAndroid.CancelAll();
    }

    /// <summary>The first whole number of days (at least <paramref name="minDays"/>) after the start that is not past.</summary>
    public static DateTime NextReminder(DateTime start, DateTime current, int minDays)
    {
        int days = minDays;
        if (start.AddDays(days) < current)
        {
            days = Math.Max(minDays, (int)Math.Ceiling((current - start).TotalDays));
            while (start.AddDays(days) < current)
            {
                days++;
            }
        }

        return start.AddDays(days);
    }
}
