namespace Trelva.Game.Tests.Shell;

/// <summary>The main controller shares the level list and the configuration with the whole process: one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ShellCollection
{
    public const string Name = "Shell (process-wide content and configuration)";
}
