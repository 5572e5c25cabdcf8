/*
 * Runs HTTP GETs in the background and hands their results over on the frame loop. Get lists a new
 * WebRequest and starts Send, which stores its outcome through Arrive. Nothing shows to the caller
 * until Poll makes it visible and drops the request from the list. Send continues on other
 * threads, so it must leave the running list to Get and Poll.
 */
using System.Net.Http.Headers;

namespace Trelva.Engine.Web;

/// <summary>Sends GET requests in the background and polls them once per frame.</summary>
public sealed class WebRequests : IDisposable
{
    private readonly HttpClient client;
    private readonly List<WebRequest> running = new();
    private readonly Func<double> now;

    internal WebRequests(HttpMessageHandler? handler, Func<double> now)
    {
        // A handler passed in stays its owner's to dispose; disposing the client leaves it open.
        client = handler is null ? new HttpClient() : new HttpClient(handler, disposeHandler: false);
        // This limit applies beside the one given to Get, and the shorter wins.
        client.Timeout = TimeSpan.FromSeconds(30);
        this.now = now;
    }

    /// <summary>Requests running (not yet seen done by a frame).</summary>
    public int RunningCount => running.Count;

    /// <summary>
    /// Starts a GET of the URL; the result appears on a later frame. With a time-out the request fails with
    /// "timed out" once that much real time has passed without a whole response.
    /// </summary>
    public WebRequest Get(string url, TimeSpan? timeout = null)
    {
        var request = new WebRequest(url, now());
        running.Add(request);
        // Nobody awaits the task, so Send has to turn failures into results itself. Even one that
        // fails at once counts as running until the next Poll.
        _ = Send(request, timeout ?? Timeout.InfiniteTimeSpan);
        return request;
    }

    private async Task Send(WebRequest request, TimeSpan timeout)
    {
        using var limit = new CancellationTokenSource(timeout);
        // Either Abandon or the time-out cancels both the send and the reading of the body.
        using var either = CancellationTokenSource.CreateLinkedTokenSource(request.Token, limit.Token);
        CancellationToken token = either.Token;
        try
        {
            using var message = new HttpRequestMessage(HttpMethod.Get, request.Url);
            using HttpResponseMessage response = await client.SendAsync(message, token).ConfigureAwait(false);
            byte[] body = await response.Content.ReadAsByteArrayAsync(token).ConfigureAwait(false);
            var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase)
            {
                ["STATUS"] = $"HTTP/{response.Version.Major}.{response.Version.Minor} {(int)response.StatusCode} {response.ReasonPhrase}".TrimEnd(),
            };
            Add(headers, response.Headers);
            // HttpClient keeps body headers such as Content-Type apart from the response headers,
            // so both sets are needed.
            Add(headers, response.Content.Headers);
            // A status such as 404 does not throw and arrives with a null error; WebRequest then
            // sets the error to "HTTP 404".
            request.Arrive(new WebRequest.Result((int)response.StatusCode, headers, body, null));
        }
        catch (OperationCanceledException) when (!request.Token.IsCancellationRequested)
        {
            // The request's own token is not cancelled, so the cancellation came from elsewhere,
            // such as the limit or the client's own time-out.
            request.Arrive(new WebRequest.Result(0, new Dictionary<string, string>(), Array.Empty<byte>(), "timed out"));
        }
        catch (OperationCanceledException)
        {
            request.Arrive(new WebRequest.Result(0, new Dictionary<string, string>(), Array.Empty<byte>(), "abandoned"));
        }
        catch (Exception e) when (e is HttpRequestException or InvalidOperationException or UriFormatException or IOException)
        {
            request.Arrive(new WebRequest.Result(0, new Dictionary<string, string>(), Array.Empty<byte>(), e.Message));
        }
    }

    private static void Add(Dictionary<string, string> into, HttpHeaders headers)
    {
        foreach (KeyValuePair<string, IEnumerable<string>> header in headers)
        {
            into[header.Key] = string.Join(", ", header.Value);
        }
    }

    internal void Poll()
    {
        // Backwards, so that RemoveAt does not make the loop skip an entry. An abandoned request
        // is already done and leaves the list here too.
        for (int i = running.Count - 1; i >= 0; i--)
        {
            if (running[i].Poll())
            {
                running.RemoveAt(i);
            }
        }
    }

    public void Dispose() => client.Dispose();
}
