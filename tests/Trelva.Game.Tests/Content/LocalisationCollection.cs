namespace Trelva.Game.Tests;

/// <summary>Tests that replace the shared UI text table run one at a time.</summary>
[CollectionDefinition(Name)]
public sealed class LocalisationCollection
{
    public const string Name = "LocalizationManager";
}
