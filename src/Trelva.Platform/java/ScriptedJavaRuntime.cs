namespace Trelva.Platform.Java;

/// <summary>A Java runtime whose answers a test sets, and which records what it was asked to open.</summary>
public sealed class ScriptedJavaRuntime : IJavaRuntime
{
    private readonly List<string> viewedPages = new();
    private readonly List<(string Address, string Subject, string Body)> sentMails = new();

    /// <summary>The default locale's language; null makes the query fail as a broken bridge would.</summary>
    public string? DefaultLocaleLanguage { get; set; } = "en";

    public Dictionary<string, string> BuildProperties { get; } = new();

    public string NextUuid { get; set; } = "00000000-0000-4000-8000-000000000000";

    public string NetworkCountryIso { get; set; } = "";

    public HashSet<string> InstalledPackages { get; } = new();

    public IReadOnlyList<string> ViewedPages => viewedPages;

    public IReadOnlyList<(string Address, string Subject, string Body)> SentMails => sentMails;

    public string GetDefaultLocaleLanguage() =>
        DefaultLocaleLanguage ?? throw new InvalidOperationException("the Java runtime did not answer");

    public string GetBuildProperty(string name) =>
        BuildProperties.TryGetValue(name, out string? value) ? value : throw new InvalidOperationException($"no build property {name}");

    public string RandomUuid() => NextUuid;

    public string GetNetworkCountryIso() => NetworkCountryIso;

    /// <summary>Whether the desktop has a handler for pages and mails.</summary>
    public bool HasHandler { get; set; } = true;

    public bool ViewWebPage(string url)
    {
        viewedPages.Add(url);
        return HasHandler;
    }

    public bool SendEmail(string address, string subject, string body)
    {
        sentMails.Add((address, subject, body));
        return HasHandler;
    }

    public bool IsPackageInstalled(string packageName) => InstalledPackages.Contains(packageName);
}
