namespace Trelva.Desktop.Tests;

/// <summary>
/// The desktop program as its own build lays it out: the game needs the packed content in resources/ beside the
/// program, which the game project's build writes to its own output folder (the test project's copy has none).
/// </summary>
public static class GameScreenProgram
{
    public static string Path
    {
        get
        {
            string testFolder = System.IO.Path.GetDirectoryName(typeof(Program).Assembly.Location)!;
            var here = new DirectoryInfo(testFolder);

            // ".../tests/Trelva.Desktop.Tests/bin/<configuration>/<framework>" mirrors ".../src/Trelva.Desktop/bin/<configuration>/<framework>".
            string framework = here.Name;
            string configuration = here.Parent!.Name;
            DirectoryInfo? root = here;
            while (root is not null && !File.Exists(System.IO.Path.Combine(root.FullName, "Trelva.slnx")))
            {
                root = root.Parent;
            }

            if (root is not null)
            {
                string own = System.IO.Path.Combine(root.FullName, "src", "Trelva.Desktop", "bin", configuration, framework, "Trelva.Desktop.dll");
                if (File.Exists(System.IO.Path.Combine(System.IO.Path.GetDirectoryName(own)!, "resources", ".packed")))
                {
                    return own;
                }
            }

            string beside = typeof(Program).Assembly.Location;
            Assert.True(
                Directory.Exists(System.IO.Path.Combine(testFolder, "resources")),
                $"no packed game content found beside {beside} nor in the desktop project's own build output; build src/Trelva.Desktop first");
            return beside;
        }
    }
}
