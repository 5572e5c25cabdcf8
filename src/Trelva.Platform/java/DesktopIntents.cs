namespace Trelva.Platform.Java;

/// <summary>
/// The phone's intents on the desktop: a web page goes to the default browser and an e-mail, as a mailto:
/// address, to the default mail program, both through the desktop's opener (xdg-open, open, explorer). Only https:
/// pages and mailto: addresses built here are ever handed over, each as one argument.
/// </summary>
public sealed class DesktopIntents
{
    private static readonly char[] NotInAddress = ['?', '&', '/', '\\', ' ', '\n', '\r', '\t', ':', ',', ';', '<', '>', '"', '%', '#'];

    private readonly IProcessLauncher launcher;

    public DesktopIntents(IProcessLauncher? launcher = null)
    {
        this.launcher = launcher ?? new ProcessLauncher();
    }

    /// <summary>The program that opens addresses with the desktop's default handlers.</summary>
    public static string Opener =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    /// <summary>Opens an https: page in the default browser; false when no opener could be started.</summary>
    public bool OpenWebPage(string url) => Open(WebAddress(url));

    /// <summary>Opens a new e-mail in the default mail program; false when no opener could be started.</summary>
    public bool SendEmail(IReadOnlyList<string> to, string subject, string body) => Open(MailAddress(to, subject, body));

    /// <summary>The page address as it is handed over; throws for anything but an absolute https: address.</summary>
    public static string WebAddress(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) || uri.Scheme != Uri.UriSchemeHttps || uri.Host.Length == 0)
        {
            throw new ArgumentException($"not an https address: {url}", nameof(url));
        }

        return uri.AbsoluteUri;
    }

    /// <summary>The mailto: address of a new e-mail; throws when a recipient is not a plain address.</summary>
    public static string MailAddress(IReadOnlyList<string> to, string subject, string body)
    {
        foreach (string address in to)
        {
            if (!IsPlainAddress(address))
            {
                throw new ArgumentException($"not an e-mail address: {address}", nameof(to));
            }
        }

        return $"mailto:{string.Join(',', to)}?subject={Uri.EscapeDataString(subject)}&body={Uri.EscapeDataString(body)}";
    }

    /// <summary>One local part, one @, one domain, nothing that could start another header or address.</summary>
    public static bool IsPlainAddress(string address)
    {
        int at = address.IndexOf('@');
        return at > 0 && at == address.LastIndexOf('@') && at < address.Length - 1
            && address.IndexOfAny(NotInAddress) < 0 && !address.Any(char.IsControl);
    }

    private bool Open(string target) => launcher.Start(Opener, [target]);
}
