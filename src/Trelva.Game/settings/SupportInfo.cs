namespace Trelva.Game.Settings;

/// <summary>What the support e-mail tells about the player's device and game, in the order of its lines.</summary>
public sealed record SupportInfo(
    string DeviceId,
    string OperatingSystem,
    string DeviceModel,
    int ScreenWidth,
    int ScreenHeight,
    string Language,
    int Level,
    string AppVersion,
    string CountryCode,
    int PurchaseCount);
