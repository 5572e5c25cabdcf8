/*
 * Looks programs up on PATH and starts child processes, either without waiting or by reading back
 * their first output line. Both ways of starting build their settings through Info and turn the
 * launch exceptions they filter for into false or null, so callers test a result. Neither calls
 * Find; a caller that wants a full path asks for it first.
 */
using System.Diagnostics;

namespace Trelva.Platform.Java;

/// <summary>Runs desktop programs with argument lists: nothing the game passes is ever read by a shell.</summary>
public sealed class ProcessLauncher : IProcessLauncher
{
    private readonly Func<string, string?> environment;

    public ProcessLauncher()
        : this(Environment.GetEnvironmentVariable)
    {
    }

    public ProcessLauncher(Func<string, string?> environment)
    {
        this.environment = environment;
    }

    public string? Find(string program)
    {
        string? path = environment("PATH");
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }

        // Folders are tried in PATH order and the first match wins; empty entries are dropped, not
        // taken as the current folder.
        foreach (string folder in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            // On Windows "tool" is tried as "tool.exe", then "tool", in one folder before the
            // next.
            foreach (string name in OperatingSystem.IsWindows() ? [program + ".exe", program] : new[] { program })
            {
                string candidate = Path.Combine(folder, name);
                if (File.Exists(candidate))
                {
                    return candidate;
                }
            }
        }

        return null;
    }

    public bool Start(string program, IReadOnlyList<string> arguments)
    {
        try
        {
            using Process? process = Process.Start(Info(program, arguments, redirect: false));
            // True means only that a process started, not that it succeeded; disposing the Process
            // releases the handle and leaves the program running.
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return false;
        }
    }

    public string? StartAndReadLine(string program, IReadOnlyList<string> arguments, TimeSpan timeout)
    {
        try
        {
            using Process? process = Process.Start(Info(program, arguments, redirect: true));
            if (process is null)
            {
                return null;
            }

            Task<string?> line = process.StandardOutput.ReadLineAsync();
            // Output that ends without a line also gives null, just like a timeout.
            return line.Wait(timeout) ? line.Result : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }

    private static ProcessStartInfo Info(string program, IReadOnlyList<string> arguments, bool redirect)
    {
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = redirect,
            RedirectStandardError = redirect,
            RedirectStandardInput = false,
        };
        foreach (string argument in arguments)
        {
            // ArgumentList does the quoting, so "a b" arrives as one argument.
            start.ArgumentList.Add(argument);
        }

        return start;
    }
}
