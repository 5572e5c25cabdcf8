using Trelva.Engine;

namespace Trelva.Game.Tests.Ads;

/// <summary>A component to run the adaptor's delayed calls on.</summary>
public sealed class HostProbe : Behaviour
{
}
