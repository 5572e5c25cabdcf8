using PuppeteerSharp;

namespace Trelva.Server.Tests;

/// <summary>Debian's Chromium, headless, on a fresh profile, started for one test.</summary>
public sealed class Browser : IAsyncDisposable
{
    private readonly string profile;

    private Browser(IBrowser chromium, string profile)
    {
        Chromium = chromium;
        this.profile = profile;
    }

    public IBrowser Chromium { get; }

    public static async Task<Browser> LaunchAsync()
    {
        string executable = Needs.Browser();
        string profile = ServerStage.NewFolder();
        var args = new List<string>
        {
            "--headless", "--disable-gpu", "--disable-quic", "--no-first-run", "--disable-background-networking",
            "--disable-component-update", "--disable-sync", "--user-data-dir=" + profile,
        };
        if (Environment.UserName == "root" || (OperatingSystem.IsLinux() && geteuid() == 0))
        {
            args.Add("--no-sandbox"); // Chromium refuses to start as root with its sandbox
        }

        IBrowser chromium = await Puppeteer.LaunchAsync(new LaunchOptions
        {
            ExecutablePath = executable,
            Headless = true,
            Args = args.ToArray(),
            Timeout = 60_000,
        });
        return new Browser(chromium, profile);
    }

    [System.Runtime.InteropServices.DllImport("libc")]
    private static extern uint geteuid();

    public async ValueTask DisposeAsync()
    {
        await Chromium.CloseAsync();
        await Chromium.DisposeAsync();
        try
        {
            Directory.Delete(profile, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
