namespace Trelva.Game.Tests.Ads;

/// <summary>
/// Tests that install the ad stand-ins: the ad library's client and its callbacks are process-wide, so these run
/// by themselves, after the others.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AdServicesCollection
{
    public const string Name = "ad services";
}
