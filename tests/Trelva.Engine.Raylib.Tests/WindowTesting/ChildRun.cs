/*
 * Launches a built assembly through `dotnet exec` on the given display and waits for it under a
 * time limit. Event handlers drain both output streams into locked builders meanwhile, and the
 * exit code and texts come back together. A run over its limit is killed and thrown as a
 * TimeoutException, whereas a non-zero exit code is just returned for the caller to judge.
 */
using System.Diagnostics;
using System.Text;

namespace Trelva.Testing.Window;

/// <summary>Runs a .NET program of the build as a child process on a given X display.</summary>
public static class ChildRun
{
    public static ChildResult Dotnet(string assemblyPath, string display, IEnumerable<string> arguments, TimeSpan? timeout = null)
    {
        ProcessStartInfo start = new("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(assemblyPath);
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        start.Environment["DISPLAY"] = display;

        // Xvfb has no GPU: Mesa's software rasteriser serves OpenGL 3.3.
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";

        using Process process = Process.Start(start) ?? throw new InvalidOperationException("could not start " + assemblyPath);
        StringBuilder output = new();
        StringBuilder error = new();
        process.OutputDataReceived += (_, e) => { if (e.Data is not null) { lock (output) { output.AppendLine(e.Data); } } };
        process.ErrorDataReceived += (_, e) => { if (e.Data is not null) { lock (error) { error.AppendLine(e.Data); } } };
        // Reading starts before the wait: a child blocked on a full, unread pipe would not exit.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        process.StandardInput.Close();

        TimeSpan limit = timeout ?? TimeSpan.FromSeconds(90);
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw new TimeoutException($"{Path.GetFileName(assemblyPath)} did not finish within {limit.TotalSeconds} s; output:\n{output}\n{error}");
        }

        // The timed wait can return before the last output events have run; this overload waits
        // for them too.
        process.WaitForExit();
        return new ChildResult(process.ExitCode, output.ToString(), error.ToString());
    }
}
