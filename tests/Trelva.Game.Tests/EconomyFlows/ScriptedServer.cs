using System.Collections.Concurrent;
using System.Net;

namespace Trelva.Game.Tests.EconomyFlows;

/// <summary>Answers every web request of the game with a set body (or a failure) and keeps the addresses asked for.</summary>
public sealed class ScriptedServer : HttpMessageHandler
{
    public ConcurrentQueue<Uri> Requests { get; } = new();

    public string Body { get; set; } = "yes";

    public HttpStatusCode Status { get; set; } = HttpStatusCode.OK;

    /// <summary>Fails every request as a broken connection would.</summary>
    public bool Unreachable { get; set; }

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        Requests.Enqueue(request.RequestUri!);
        if (Unreachable)
        {
            throw new HttpRequestException("connection refused");
        }

        return Task.FromResult(new HttpResponseMessage(Status) { Content = new StringContent(Body) });
    }
}
