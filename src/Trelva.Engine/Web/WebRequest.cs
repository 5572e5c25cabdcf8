namespace Trelva.Engine.Web;

/// <summary>
/// A GET request running in the background. Its result appears at the start of a frame after it arrives
/// (requests are polled once per frame); reading it never blocks. <see cref="Abandon"/> ends it as a failure.
/// </summary>
public sealed class WebRequest
{
    private readonly CancellationTokenSource cancel = new();
    private readonly ManualResetEventSlim arrival = new(false);
    private volatile Result? arrived;

    internal WebRequest(string url, double startTime)
    {
        Url = url;
        StartTime = startTime;
    }

    public string Url { get; }

    /// <summary>Game time at which the request was sent.</summary>
    public double StartTime { get; }

    public bool IsDone { get; private set; }

    /// <summary>True when done with a response of status 200 to 299.</summary>
    public bool Succeeded => IsDone && Error is null && StatusCode is >= 200 and < 300;

    /// <summary>Why it failed (network error, time-out, abandoned, bad status), or null.</summary>
    public string? Error { get; private set; }

    /// <summary>HTTP status code, or 0 when no response came.</summary>
    public int StatusCode { get; private set; }

    /// <summary>Response headers by name (case-insensitive); "STATUS" holds the status line, such as "HTTP/1.1 200 OK".</summary>
    public IReadOnlyDictionary<string, string> ResponseHeaders { get; private set; } = new Dictionary<string, string>();

    public byte[] Bytes { get; private set; } = Array.Empty<byte>();

    /// <summary>The body as UTF-8 text.</summary>
    public string Text => System.Text.Encoding.UTF8.GetString(Bytes);

    internal CancellationToken Token => cancel.Token;

    /// <summary>Stops waiting: the request is done at once and failed with "abandoned".</summary>
    public void Abandon()
    {
        if (IsDone)
        {
            return;
        }

        cancel.Cancel();
        Publish(new Result(0, new Dictionary<string, string>(), Array.Empty<byte>(), "abandoned"));
    }

    internal void Arrive(Result result)
    {
        arrived ??= result;
        arrival.Set();
    }

    /// <summary>
    /// Blocks for at most <paramref name="limit"/> until the result arrives and makes it visible; for the last
    /// request of an app that is quitting, when no frame will come to poll it. True when it is done.
    /// </summary>
    public bool WaitDone(TimeSpan limit)
    {
        if (!IsDone && arrival.Wait(limit))
        {
            Poll();
        }

        return IsDone;
    }

    /// <summary>Makes an arrived result visible; called by the frame loop.</summary>
    internal bool Poll()
    {
        if (IsDone)
        {
            return true;
        }

        Result? result = arrived;
        if (result is null)
        {
            return false;
        }

        Publish(result);
        return true;
    }

    private void Publish(Result result)
    {
        StatusCode = result.Status;
        ResponseHeaders = result.Headers;
        Bytes = result.Body;
        Error = result.Error ?? (result.Status is >= 200 and < 300 ? null : $"HTTP {result.Status}");
        IsDone = true;
    }

    internal sealed record Result(int Status, IReadOnlyDictionary<string, string> Headers, byte[] Body, string? Error);
}
