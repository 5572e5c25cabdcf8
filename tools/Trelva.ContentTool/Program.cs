namespace Trelva.ContentTool;

/// <summary>
/// trelva-content validate DIR      checks the content sources
/// trelva-content pack DIR OUT      checks them, then writes the packaged resources into OUT
/// Errors go to standard error as FILE(LINE): error CONTENT: MESSAGE; the exit code is 1 when there are any.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        ErrorList errors;
        switch (args)
        {
            case ["validate", string dir]:
                errors = ContentValidator.Validate(dir);
                break;
            case ["pack", string dir, string outDir]:
                errors = ContentPacker.Pack(dir, outDir);
                break;
            default:
                Console.Error.WriteLine("usage: Trelva.ContentTool validate DIR | pack DIR OUT");
                return 2;
        }

        foreach (ContentError error in errors.Errors)
        {
            Console.Error.WriteLine(error);
        }

        if (errors.Count > 0)
        {
            Console.Error.WriteLine($"content: {errors.Count} error(s) in {Path.GetFullPath(args[1])}");
            return 1;
        }

        Console.WriteLine(args[0] == "pack" ? $"content: packed {Path.GetFullPath(args[1])} into {Path.GetFullPath(args[2])}" : "content: no errors");
        return 0;
    }
}
