namespace Trelva.Platform.Java;

/// <summary>Starts a desktop program with its arguments, each handed over as it is; never through a shell.</summary>
public interface IProcessLauncher
{
    /// <summary>The full path of a program on the search path, or null when there is none of that name.</summary>
    string? Find(string program);

    /// <summary>Starts the program and does not wait for it; false when it could not be started.</summary>
    bool Start(string program, IReadOnlyList<string> arguments);

    /// <summary>Starts the program and returns the first line it writes, or null when it fails or says nothing in time.</summary>
    string? StartAndReadLine(string program, IReadOnlyList<string> arguments, TimeSpan timeout);
}
