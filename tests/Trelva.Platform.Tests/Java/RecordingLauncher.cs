using Trelva.Platform.Java;

namespace Trelva.Platform.Tests.Java;

/// <summary>A launcher that starts nothing: it records each program with its arguments and answers as told.</summary>
public sealed class RecordingLauncher : IProcessLauncher
{
    private readonly object gate = new();
    private readonly List<(string Program, string[] Arguments)> started = new();

    public HashSet<string> Installed { get; } = new();

    /// <summary>What a program asked for its output answers.</summary>
    public string? Answer { get; set; }

    public IReadOnlyList<(string Program, string[] Arguments)> Started
    {
        get
        {
            lock (gate)
            {
                return started.ToList();
            }
        }
    }

    public string? Find(string program) => Installed.Contains(program) ? "/usr/bin/" + program : null;

    public bool Start(string program, IReadOnlyList<string> arguments)
    {
        lock (gate)
        {
            started.Add((program, arguments.ToArray()));
        }

        return true;
    }

    public string? StartAndReadLine(string program, IReadOnlyList<string> arguments, TimeSpan timeout)
    {
        Start(program, arguments);
        return Answer;
    }
}
