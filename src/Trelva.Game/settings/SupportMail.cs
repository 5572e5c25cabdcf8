using System.Globalization;
using System.Text;

namespace Trelva.Game.Settings;

/// <summary>
/// The support e-mail: an empty space for the player's own words, then a block of device lines between two rows of
/// asterisks that the support desk reads.
/// </summary>
public static class SupportMail
{
    public const string Title = "Support";
    public const string Stars = "**********************************************************";
    public const int BlankLines = 20;
    public const string GuestPrefix = "Guest_";

    public static string Body(SupportInfo info, string? newLine = null)
    {
        string nl = newLine ?? Environment.NewLine;
        var body = new StringBuilder();
        for (int i = 0; i < BlankLines; i++)
        {
            body.Append(nl);
        }

        string[] lines =
        [
            Stars,
            info.DeviceId.Replace(GuestPrefix, "", StringComparison.Ordinal),
            "." + info.OperatingSystem,
            "." + info.DeviceModel,
            "." + info.ScreenWidth.ToString(CultureInfo.InvariantCulture) + "-" + info.ScreenHeight.ToString(CultureInfo.InvariantCulture),
            "." + info.Language,
            "." + (info.Level + 1).ToString(CultureInfo.InvariantCulture),
            "." + info.AppVersion,
            "." + info.CountryCode,
            "." + info.PurchaseCount.ToString(CultureInfo.InvariantCulture),
            Stars,
        ];
        body.AppendJoin(nl, lines);
        return body.ToString();
    }
}
