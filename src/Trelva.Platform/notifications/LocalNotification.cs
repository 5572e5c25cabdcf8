namespace Trelva.Platform.Notifications;

/// <summary>One notification as the game hands it to the helper: what it says, how it draws attention, and when.</summary>
public sealed record LocalNotification
{
    public required int Id { get; init; }

    /// <summary>How long from the moment of scheduling until it is due.</summary>
    public required TimeSpan Delay { get; init; }

    public required string Title { get; init; }

    public required string Message { get; init; }

    public string Ticker { get; init; } = "";

    public bool Sound { get; init; } = true;

    public bool Vibration { get; init; } = true;

    public bool Light { get; init; } = true;

    public NotificationIcon SmallIcon { get; init; } = NotificationIcon.Heart;

    /// <summary>Red, green, blue and opacity of the small icon, each 0 to 1.</summary>
    public float[] SmallIconColor { get; init; } = [0f, 0.5f, 1f, 1f];

    /// <summary>The name of the app resource shown as the large icon.</summary>
    public string LargeIcon { get; init; } = "app_icon";
}
