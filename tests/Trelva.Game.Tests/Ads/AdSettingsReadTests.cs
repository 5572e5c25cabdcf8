/*
 * Checks that ReadSmallFile gives back the text of a small regular file and null when the path is
 * missing, a directory, an oversized file or a named pipe. The cases share one path, so each
 * clears away what it put there before the next one starts.
 */
using System.Diagnostics;
using Trelva.Game.Ads;

namespace Trelva.Game.Tests.Ads;

public sealed class AdSettingsReadTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("trelva-ad-files-").FullName;

    public void Dispose() => TestFolders.Delete(folder);

    [Fact]
    public async Task A_small_plain_file_is_read_and_anything_else_in_its_place_is_left_out_without_waiting()
    {
        string path = Path.Combine(folder, "ads_settings.json");
        Assert.Null(AdServices.ReadSmallFile(path));
        File.WriteAllText(path, "{ \"fill_rate\": 0.5 }");
        Assert.Equal("{ \"fill_rate\": 0.5 }", AdServices.ReadSmallFile(path));

        File.Delete(path);
        Directory.CreateDirectory(path);
        Assert.Null(AdServices.ReadSmallFile(path));
        Directory.Delete(path);

        using (FileStream huge = File.Create(path))
        {
            // One byte over the limit, set as a length so that no content has to be written.
            huge.SetLength(AdServices.SettingsFileBytes + 1);
        }

        Assert.Null(AdServices.ReadSmallFile(path));
        File.Delete(path);

        if (OperatingSystem.IsLinux())
        {
            using (Process mkfifo = Process.Start("mkfifo", [path]))
            {
                mkfifo.WaitForExit();
            }

            // Opening a pipe that has no writer can block, so the read runs on a task and races a
            // 30-second delay: a hang fails the assertion instead of stalling the run.
            Task<string?> read = Task.Run(() => AdServices.ReadSmallFile(path));
            Assert.Same(read, await Task.WhenAny(read, Task.Delay(TimeSpan.FromSeconds(30))));
            Assert.Null(await read);
        }
    }
}
