using System.Collections.Concurrent;
using System.Net;

namespace Trelva.Game.Tests.Online;

/// <summary>
/// Stands in for the network in front of the game: answers each path with a scripted status and body, and holds
/// its answers back while <see cref="Hold"/> is closed. Every request it saw is kept.
/// </summary>
public sealed class ScriptedServer : HttpMessageHandler
{
    private readonly ConcurrentDictionary<string, (HttpStatusCode Status, string Body)> answers = new();
    private TaskCompletionSource gate = Open();

    public ConcurrentQueue<Uri> Seen { get; } = new();

    /// <summary>Requests that have reached the handler (held ones included).</summary>
    public int Count => Seen.Count;

    public void Answer(string path, string body, HttpStatusCode status = HttpStatusCode.OK) => answers[path] = (status, body);

    /// <summary>From now on answers wait until <see cref="Release"/>.</summary>
    public void Hold() => gate = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);

    public void Release() => gate.TrySetResult();

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
    {
        Seen.Enqueue(request.RequestUri!);
        await gate.Task.WaitAsync(token);
        (HttpStatusCode status, string body) = answers.TryGetValue(request.RequestUri!.AbsolutePath, out var a) ? a : (HttpStatusCode.NotFound, "");
        return new HttpResponseMessage(status) { Content = new StringContent(body), Version = new Version(1, 1) };
    }

    private static TaskCompletionSource Open()
    {
        var open = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        open.SetResult();
        return open;
    }
}
