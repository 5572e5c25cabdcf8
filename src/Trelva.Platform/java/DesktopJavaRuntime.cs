using System.Globalization;
using System.Runtime.InteropServices;

namespace Trelva.Platform.Java;

/// <summary>
/// The desktop's answers to the Java runtime's questions: the locale comes from the environment as Java reads it,
/// the device from the operating system, links and mails go to the desktop's default handlers.
/// </summary>
public sealed class DesktopJavaRuntime : IJavaRuntime
{
    private readonly Func<string, string?> environment;
    private readonly DesktopIntents intents;

    public DesktopJavaRuntime()
        : this(Environment.GetEnvironmentVariable)
    {
    }

    public DesktopJavaRuntime(Func<string, string?> environment, DesktopIntents? intents = null)
    {
        this.environment = environment;
        this.intents = intents ?? new DesktopIntents();
    }

    public string GetDefaultLocaleLanguage()
    {
        string language = LocaleName.Language(PosixLocale());
        return language.Length > 0 ? language : CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;
    }

    public string GetBuildProperty(string name) => name switch
    {
        "BOARD" => RuntimeInformation.OSArchitecture.ToString(),
        "BRAND" => OperatingSystemName(),
        "CPU_ABI" => RuntimeInformation.ProcessArchitecture.ToString().ToLowerInvariant(),
        "DEVICE" => Environment.MachineName,
        "MANUFACTURER" => OperatingSystemName(),
        "MODEL" => RuntimeInformation.OSDescription,
        "PRODUCT" => "Trelva",
        // A desktop has no readable hardware serial; callers fall back to a random id.
        "SERIAL" => "",
        _ => throw new ArgumentException($"unknown build property {name}", nameof(name)),
    };

    public string RandomUuid() => Guid.NewGuid().ToString("D");

    // No telephony on a desktop: the locale's territory is the nearest honest answer.
    public string GetNetworkCountryIso() => LocaleName.Territory(PosixLocale());

    public bool ViewWebPage(string url) => intents.OpenWebPage(url);

    public bool SendEmail(string address, string subject, string body) => intents.SendEmail([address], subject, body);

    // Phone packages do not exist on a desktop.
    public bool IsPackageInstalled(string packageName) => false;

    private string? PosixLocale()
    {
        foreach (string variable in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            string? value = environment(variable);
            if (!string.IsNullOrWhiteSpace(value))
            {
                return value;
            }
        }

        return null;
    }

    private static string OperatingSystemName() =>
        OperatingSystem.IsLinux() ? "Linux" : OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Desktop";
}
