/*
 * Exercises the process-wide log file: moving it aside at a size limit, doing so on opening an
 * oversized file, and falling back to the terminal when it cannot be opened. The log is shared
 * static state, so the collection turns parallel running off and Dispose detaches the file after
 * each test. The fallback is observed in a child process, whose error stream can be captured
 * whole.
 */
using System.Diagnostics;
using Trelva.Engine.Logging;

namespace Trelva.Engine.Tests;

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LogFileCollection
{
    public const string Name = "the log's file";
}

/// <summary>The process has one log file, so these tests take turns.</summary>
[Collection(LogFileCollection.Name)]
public sealed class LogFileTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "trelva-log-" + Guid.NewGuid().ToString("N"));

    public LogFileTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        // Detach first: the log must let go of its file before the folder around it is deleted.
        Log.SetFile(null);
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void TheFileIsMovedAsideAtItsSizeSoTheLogStaysBounded()
    {
        string path = Path.Combine(folder, "trelva.log");
        Assert.True(Log.SetFile(path, maxBytes: 1000));
        for (int i = 0; i < 200; i++)
        {
            Log.Info($"line {i:D3} of the rotation test");
        }

        // Detaching ends the writing, so the sizes and contents read below no longer change.
        Log.SetFile(null);
        Assert.InRange(new FileInfo(path).Length, 0, 1000);
        // The moved file has reached the limit and may run past it by the line that crossed it, so
        // 1000 to 1200 is accepted.
        Assert.InRange(new FileInfo(path + ".1").Length, 1000, 1200);
        Assert.Equal(["trelva.log", "trelva.log.1"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
        // The last line may sit in either file, depending on whether it was the one that triggered
        // the move.
        Assert.Contains("line 199 ", File.ReadAllText(path) + File.ReadAllText(path + ".1"));
    }

    [Fact]
    public void AFileAlreadyTooBigIsMovedAsideWhenOpened()
    {
        string path = Path.Combine(folder, "trelva.log");
        File.WriteAllText(path, new string('x', 5000));
        Assert.True(Log.SetFile(path, maxBytes: 1000));
        Log.Info("after the restart");
        Log.SetFile(null);
        Assert.Equal(5000, new FileInfo(path + ".1").Length);
        Assert.Contains("after the restart", File.ReadAllText(path));
    }

    [Fact]
    public void WhenTheFileCannotBeOpenedTheLinesGoToTheTerminal()
    {
        // An ordinary file used as a folder in the path makes opening the log fail.
        string blocker = Path.Combine(folder, "not-a-folder");
        File.WriteAllText(blocker, "");
        var info = new ProcessStartInfo("dotnet") { RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(typeof(ChildProgram).Assembly.Location);
        info.ArgumentList.Add("log-quietly");
        info.ArgumentList.Add(Path.Combine(blocker, "trelva.log"));
        using Process child = Process.Start(info)!;
        // Read to the end before waiting: a child blocked on a full error pipe would never exit.
        string error = child.StandardError.ReadToEnd();
        Assert.True(child.WaitForExit(60_000));
        Assert.Equal(0, child.ExitCode);
        Assert.Contains("cannot be opened", error);
        Assert.Contains("[error] the save failed", error);
    }
}
