namespace Trelva.Game.Tests.Content;

/// <summary>Tests that touch the content's process-wide state (collections, counter, language, log) run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ContentStatics
{
    public const string Name = "content statics";
}
