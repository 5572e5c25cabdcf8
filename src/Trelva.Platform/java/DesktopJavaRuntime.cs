using System.Diagnostics;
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

    public DesktopJavaRuntime()
        : this(Environment.GetEnvironmentVariable)
    {
    }

    public DesktopJavaRuntime(Func<string, string?> environment)
    {
        this.environment = environment;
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

    public void ViewWebPage(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            throw new ArgumentException($"not a web address: {url}", nameof(url));
        }

        OpenWithDefaultHandler(uri.AbsoluteUri);
    }

    public void SendEmail(string address, string subject, string body)
    {
        if (address.Length == 0 || address.IndexOfAny(['?', '&', '/', ' ', '\n', '\r']) >= 0 || !address.Contains('@'))
        {
            throw new ArgumentException($"not an e-mail address: {address}", nameof(address));
        }

        string mailto = $"mailto:{address}?subject={Uri.EscapeDataString(subject)}&body={Uri.EscapeDataString(body)}";
        OpenWithDefaultHandler(mailto);
    }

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

    // The address goes to the handler as one argument, never through a shell.
    private static void OpenWithDefaultHandler(string target)
    {
        ProcessStartInfo start;
        if (OperatingSystem.IsWindows())
        {
            start = new ProcessStartInfo(target) { UseShellExecute = true };
        }
        else
        {
            start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(target);
        }

        using Process? process = Process.Start(start);
    }
}
