/*
 * Starts the program against a display that cannot be opened and expects exit code 1 with an error
 * message naming that display.
 */
using Trelva.Testing.Window;

namespace Trelva.Desktop.Tests;

public sealed class NoDisplayTests
{
    [Fact]
    public void WithoutADisplayTheProgramSaysSoAndExitsInsteadOfCrashing()
    {
        string dataFolder = Path.Combine(Path.GetTempPath(), "trelva-nodisplay-" + Guid.NewGuid().ToString("N"));
        try
        {
            // No X server listens on this display number.
            ChildResult run = ChildRun.Dotnet(typeof(Program).Assembly.Location, ":64999", ["--showcase", "--mute", "--data-dir", dataFolder]);

            Assert.True(run.ExitCode == 1, run.ToString());
            Assert.Contains("No X display could be opened (DISPLAY is :64999)", run.Error);
        }
        finally
        {
            // The run may end before the folder is created, and deleting a missing folder would
            // throw.
            if (Directory.Exists(dataFolder))
            {
                Directory.Delete(dataFolder, recursive: true);
            }
        }
    }
}
