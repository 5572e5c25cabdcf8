/*
 * Checks how HttpUtil turns a web request into one yes or no, using a scripted server in place of
 * the network. Stage puts a component into a headless scene; the test starts the request routine
 * on it and steps the host until the callback has stored a result. Two clocks matter: ordinary
 * answers are awaited in real time, while the request's own limit is counted in frame time.
 */
using Trelva.Engine;
using Trelva.Engine.Hosting;
using Trelva.Engine.Web;
using Trelva.Game.Online;

namespace Trelva.Game.Tests.Online;

public class HttpUtilTests
{
    /// <summary>
    /// Has no behaviour of its own; it is there because a routine needs a component to run on.
    /// </summary>
    private sealed class Caller : Behaviour
    {
    }

    private static (HeadlessHost Host, Caller Caller) Stage(ScriptedServer server)
    {
        var host = new HeadlessHost(options: new HostOptions { HttpHandler = server });
        var node = new Node("Caller");
        Caller caller = node.AddComponent<Caller>();
        host.LoadEmptyScene().Add(node);
        host.Step();
        return (host, caller);
    }

    [Fact]
    public void AnAnswerWithinTheLimitIsASuccess()
    {
        var server = new ScriptedServer();
        server.Answer("/ping", "pong");
        (HeadlessHost host, Caller caller) = Stage(server);
        using (host)
        {
            WebRequest www = host.Web.Get("https://game.invalid/ping");
            // Null means that the callback hasn't run yet, which keeps an open request apart from
            // a failed one.
            bool? result = null;
            caller.StartRoutine(HttpUtil.DoHttpRequest(caller, www, ok => result = ok));
            // The 30 seconds only bound the test's wait.
            Assert.True(host.StepUntilReal(() => result is not null, TimeSpan.FromSeconds(30)));
            Assert.True(result);
            Assert.Equal("pong", www.Text);
        }
    }

    [Fact]
    public void AnErrorAnswerIsAFailure()
    {
        var server = new ScriptedServer();
        (HeadlessHost host, Caller caller) = Stage(server);
        using (host)
        {
            // No answer is scripted for this path, so the server replies with an error.
            WebRequest www = host.Web.Get("https://game.invalid/missing");
            bool? result = null;
            caller.StartRoutine(HttpUtil.DoHttpRequest(caller, www, ok => result = ok));
            Assert.True(host.StepUntilReal(() => result is not null, TimeSpan.FromSeconds(30)));
            Assert.False(result);
        }
    }

    [Fact]
    public void ARequestUnfinishedAfterThreeSecondsOfFramesFailsEvenIfTheAnswerComesLater()
    {
        var server = new ScriptedServer();
        server.Answer("/slow", "late");
        // Holding starts before the request is made, so its answer can't slip through early.
        server.Hold();
        (HeadlessHost host, Caller caller) = Stage(server);
        using (host)
        {
            WebRequest www = host.Web.Get("https://game.invalid/slow");
            bool? result = null;
            caller.StartRoutine(HttpUtil.DoHttpRequest(caller, www, ok => result = ok));
            // The two advances stop at 2.9 and 3.2 seconds, one on each side of the three-second
            // limit.
            host.AdvanceSeconds(2.9);
            Assert.Null(result);
            host.AdvanceSeconds(0.3);
            Assert.False(result);
            Assert.True(www.IsDone);
            Assert.Equal("abandoned", www.Error);

            // The late answer gets five frames to arrive. The result must stay false, and no
            // request may be left running.
            server.Release();
            host.Step(5);
            Assert.False(result);
            Assert.Equal(0, host.Web.RunningCount);
        }
    }

    [Fact]
    public void WithoutAServerNothingIsSent()
    {
        var server = new ScriptedServer();
        (HeadlessHost host, _) = Stage(server);
        using (host)
        {
            // Without a server address Get returns null instead of a request, so callers have to
            // check for it.
            Assert.Null(HttpUtil.Get(host, null, "/trelva_tr.json"));
            host.Step(3);
            Assert.Equal(0, server.Count);
            Assert.Equal(0, host.Web.RunningCount);
        }
    }
}
