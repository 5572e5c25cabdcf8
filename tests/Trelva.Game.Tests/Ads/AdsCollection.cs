namespace Trelva.Game.Tests.Ads;

/// <summary>The ad state is process-wide: the ad tests run one at a time and alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AdsCollection
{
    public const string Name = "Ads (process-wide ad state)";
}
