using Trelva.Desktop.Showcase;

namespace Trelva.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        DesktopOptions options;
        try
        {
            options = DesktopOptions.Parse(args, Environment.GetEnvironmentVariable);
        }
        catch (OptionsException e)
        {
            Console.Error.WriteLine($"Trelva: {e.Message}");
            Console.Error.WriteLine(DesktopOptions.Usage);
            return 2;
        }

        return DesktopRun.Run(options, ShowcaseScene.Name, ShowcaseScene.Build);
    }
}
