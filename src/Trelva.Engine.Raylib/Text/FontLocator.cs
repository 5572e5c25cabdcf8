using System.Diagnostics;

namespace Trelva.Engine.Raylib.Text;

/// <summary>
/// Finds one bold sans-serif TrueType font on this machine that covers Latin, Greek and Cyrillic.
/// We ship no font file, so the system's own is asked for: fontconfig first, then the usual places.
/// </summary>
public sealed class FontLocator
{
    /// <summary>Where the common bold sans-serif fonts live on Linux distributions, Windows and macOS.</summary>
    public static readonly IReadOnlyList<string> StandardPaths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/google-noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/liberation-sans/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/freefont/FreeSansBold.ttf",
        "C:\\Windows\\Fonts\\segoeuib.ttf",
        "C:\\Windows\\Fonts\\arialbd.ttf",
        "C:\\Windows\\Fonts\\tahomabd.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
        "/System/Library/Fonts/Supplemental/Verdana Bold.ttf",
    ];

    private const string FontconfigPattern = "sans-serif:bold:lang=el|ru";

    private readonly Func<string?> askFontconfig;
    private readonly Func<string, bool> fileExists;
    private readonly IReadOnlyList<string> standardPaths;

    public FontLocator()
        : this(RunFcMatch, File.Exists, StandardPaths)
    {
    }

    public FontLocator(Func<string?> askFontconfig, Func<string, bool> fileExists, IReadOnlyList<string> standardPaths)
    {
        this.askFontconfig = askFontconfig;
        this.fileExists = fileExists;
        this.standardPaths = standardPaths;
    }

    /// <summary>The font file to load, or null when this machine has none we can use.</summary>
    public string? Find()
    {
        string? matched = askFontconfig()?.Trim();
        if (!string.IsNullOrEmpty(matched) && IsLoadable(matched) && fileExists(matched))
        {
            return matched;
        }

        return standardPaths.FirstOrDefault(fileExists);
    }

    private static bool IsLoadable(string path)
    {
        string extension = Path.GetExtension(path).ToLowerInvariant();
        return extension is ".ttf" or ".otf";
    }

    private static string? RunFcMatch()
    {
        try
        {
            ProcessStartInfo start = new("fc-match", ["-f", "%{file}", FontconfigPattern])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            using Process? process = Process.Start(start);
            if (process is null)
            {
                return null;
            }

            string output = process.StandardOutput.ReadToEnd();
            if (!process.WaitForExit(5000))
            {
                process.Kill();
                return null;
            }

            return process.ExitCode == 0 ? output : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            // No fontconfig on this system (Windows, most macOS): the standard paths decide.
            return null;
        }
    }
}
