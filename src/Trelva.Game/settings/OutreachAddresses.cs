namespace Trelva.Game.Settings;

/// <summary>Where the support mail and the privacy page go: settings of the build, never typed in by a player.</summary>
public sealed record OutreachAddresses(string SupportAddress, string PrivacyPage)
{
    public const string PrivacyPath = "/privacy.html";

    public static OutreachAddresses Default { get; } = new("support@trelva.example", "https://trelva.example" + PrivacyPath);
}
