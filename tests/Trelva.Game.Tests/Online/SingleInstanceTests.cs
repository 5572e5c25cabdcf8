using Trelva.Engine;
using Trelva.Engine.Hosting;
using Trelva.Game.Online;

namespace Trelva.Game.Tests.Online;

public class SingleInstanceTests
{
    private sealed class Holder : SingleInstance<Holder>
    {
    }

    [Fact]
    public void TheInstanceRegistersAtCreationAndLeavesWhenDestroyed()
    {
        using var host = new HeadlessHost();
        Assert.Null(Holder.Instance);
        var first = new Node("First");
        Holder a = first.AddComponent<Holder>();
        host.LoadEmptyScene().Add(first);
        Assert.Same(a, Holder.Instance);

        var second = new Node("Second");
        Holder b = second.AddComponent<Holder>();
        host.Scenes.ActiveScene!.Add(second);
        Assert.Same(b, Holder.Instance);

        first.Destroy();
        host.Step();
        Assert.Same(b, Holder.Instance);
        second.Destroy();
        host.Step();
        Assert.Null(Holder.Instance);
    }
}
