namespace Trelva.Game.Tests.GameSession;

/// <summary>The session shares the main controller's level list and the configuration with the whole process: one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SessionCollection
{
    public const string Name = "Session (process-wide content and configuration)";
}
