namespace Trelva.Platform.Java;

/// <summary>What the game asks of the phone's Java runtime; on the desktop a stand-in answers.</summary>
public interface IJavaRuntime
{
    /// <summary>The language of the default locale, lower case as the runtime reports it (e.g. "ms"); may throw.</summary>
    string GetDefaultLocaleLanguage();

    /// <summary>A build property of the device (BOARD, BRAND, CPU_ABI, DEVICE, MANUFACTURER, MODEL, PRODUCT, SERIAL); may throw.</summary>
    string GetBuildProperty(string name);

    /// <summary>A random (version 4) UUID in its 36-character text form.</summary>
    string RandomUuid();

    /// <summary>The two-letter country of the network, lower case, or "" when unknown.</summary>
    string GetNetworkCountryIso();

    /// <summary>Opens an https: page with the system's default handler; false when no handler could be started.</summary>
    bool ViewWebPage(string url);

    /// <summary>Opens a new e-mail to <paramref name="address"/> with the system's default mail handler; false when none could be started.</summary>
    bool SendEmail(string address, string subject, string body);

    /// <summary>Whether an application package of that id is installed.</summary>
    bool IsPackageInstalled(string packageName);
}
