/*
 * Carries a child process's exit code and output; ToString formats them for failure messages.
 */
namespace Trelva.Testing.Window;

public sealed record ChildResult(int ExitCode, string Output, string Error)
{
    public override string ToString() => $"exit code {ExitCode}\nstdout:\n{Output}\nstderr:\n{Error}";
}
