namespace Trelva.Bench.Reliability;

/// <summary>
/// One reader of outside data with a good input to damage. <see cref="Check"/> feeds it a damaged input as the game
/// does and returns what went wrong (null when the reader kept to its contract); an exception it lets out is a crash.
/// </summary>
public sealed record ReaderTarget(string Name, byte[] Good, Func<byte[], (FuzzFinding Finding, string Detail)?> Check)
{
    /// <summary>How a special file (pipe, device, folder) in its place is read, when the reader reads from a file.</summary>
    public Func<SpecialFile, (FuzzFinding Finding, string Detail)?>? CheckSpecial { get; init; }
}
