namespace Trelva.Testing.Window;

/// <summary>Starts a private Xvfb, runs a program of the build with a screenshot file, and reads the picture.</summary>
public static class ScreenshotRun
{
    /// <param name="assemblyPath">The program's .dll.</param>
    /// <param name="arguments">Its arguments; "{screenshot}" in any of them is replaced by the picture's path.</param>
    public static (PngImage Picture, ChildResult Run, string File) Take(string assemblyPath, params string[] arguments)
    {
        string folder = Path.Combine(Path.GetTempPath(), "trelva-window-tests");
        Directory.CreateDirectory(folder);
        string file = Path.Combine(folder, $"{Path.GetFileNameWithoutExtension(assemblyPath)}-{Guid.NewGuid():N}.png");
        using XvfbServer server = XvfbServer.Start();
        ChildResult run = ChildRun.Dotnet(assemblyPath, server.Display, arguments.Select(a => a.Replace("{screenshot}", file)));
        Assert.True(run.ExitCode == 0, $"the program failed: {run}");
        Assert.True(File.Exists(file), $"no screenshot was written: {run}");
        return (PngImage.Load(file), run, file);
    }
}
