namespace Trelva.Bench;

/// <summary>The options of the layout commands: `[--levels FILE] [--seed N]`.</summary>
public sealed record LayoutArgs(string? LevelsPath, int Seed)
{
    /// <summary>The options, or null (after printing the usage line) when they cannot be read.</summary>
    public static LayoutArgs? Parse(string command, string[] args)
    {
        string? levelsPath = null;
        int seed = 1;
        for (int k = 0; k < args.Length; k++)
        {
            if (args[k] == "--levels" && k + 1 < args.Length)
            {
                levelsPath = args[++k];
            }
            else if (args[k] == "--seed" && k + 1 < args.Length && int.TryParse(args[k + 1], out int parsed))
            {
                seed = parsed;
                k++;
            }
            else
            {
                Console.Error.WriteLine("usage: " + command + " [--levels FILE] [--seed N]");
                return null;
            }
        }

        return new LayoutArgs(levelsPath, seed);
    }
}
