/*
 * Checks web requests and the main-thread queue, which both hand work from other threads to the
 * frame loop. GatedHandler stands in for the network: a request gets its answer only once the test
 * opens the gate, so the test decides what happens before and after. The requests finish on other
 * threads, so tests that wait for one step the host against a real-time limit instead of a fixed
 * number of frames.
 */
using System.Net;
using Trelva.Engine.Hosting;
using WebRequest = Trelva.Engine.Web.WebRequest;

namespace Trelva.Engine.Tests;

public class WebAndQueueTests
{
    /// <summary>Answers each request when the test opens the gate.</summary>
    private sealed class GatedHandler : HttpMessageHandler
    {
        /// <summary>
        /// With this option SetResult does not run the waiting handler inline on the test's thread.
        /// </summary>
        public TaskCompletionSource Gate { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public HttpStatusCode Status { get; set; } = HttpStatusCode.OK;

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
        {
            // WaitAsync ends the wait when the token is cancelled, even if the gate stays closed.
            await Gate.Task.WaitAsync(token);
            // The tests expect the version and the status in the STATUS entry, as in "HTTP/1.1 200
            // OK".
            var response = new HttpResponseMessage(Status) { Content = new StringContent("{\"ok\":true}"), Version = new Version(1, 1) };
            response.Headers.Add("X-Config-Version", "7");
            return response;
        }
    }

    private static HeadlessHost Host(HttpMessageHandler handler) => new(options: new HostOptions { HttpHandler = handler });

    [Fact]
    public void A_request_runs_while_frames_go_on_and_its_result_appears_at_a_frame_start()
    {
        var handler = new GatedHandler();
        using HeadlessHost host = Host(handler);
        WebRequest request = host.Web.Get("https://example.invalid/trelva_tr.json");
        host.Step(5);
        // Five frames have passed with the gate closed, so the request did not block them.
        Assert.False(request.IsDone);

        handler.Gate.SetResult();
        Assert.True(host.StepUntilReal(() => request.IsDone, TimeSpan.FromSeconds(20)));

        Assert.True(request.Succeeded);
        Assert.Equal("{\"ok\":true}", request.Text);
        Assert.Equal("HTTP/1.1 200 OK", request.ResponseHeaders["STATUS"]);
        // The header is sent as X-Config-Version, yet must be found by its lower-case name.
        Assert.Equal("7", request.ResponseHeaders["x-config-version"]);
    }

    [Fact]
    public void An_abandoned_request_is_done_at_once_as_a_failure_and_stays_so()
    {
        var handler = new GatedHandler();
        using HeadlessHost host = Host(handler);
        WebRequest request = host.Web.Get("https://example.invalid/slow");
        host.Step();
        request.Abandon();
        Assert.True(request.IsDone);
        Assert.False(request.Succeeded);
        Assert.Equal("abandoned", request.Error);
        // The answer is let through only after the abandon, to show that a late result does not
        // replace the error.
        handler.Gate.SetResult();
        host.Step(10);
        Assert.Equal("abandoned", request.Error);
        Assert.Equal(0, host.Web.RunningCount);
    }

    [Fact]
    public void A_request_without_an_answer_in_its_time_limit_fails_as_timed_out()
    {
        var handler = new GatedHandler();
        using HeadlessHost host = Host(handler);
        // The gate is never opened, so only the limit of 50 ms can end this request. The 20
        // seconds below merely bound the test.
        WebRequest request = host.Web.Get("https://example.invalid/never", TimeSpan.FromMilliseconds(50));
        Assert.True(host.StepUntilReal(() => request.IsDone, TimeSpan.FromSeconds(20)));
        Assert.Equal("timed out", request.Error);
        Assert.False(request.Succeeded);
    }

    [Fact]
    public void An_error_status_is_a_failure_with_the_status_kept()
    {
        var handler = new GatedHandler { Status = HttpStatusCode.NotFound };
        // The gate is open before the request starts, so the handler answers without waiting.
        handler.Gate.SetResult();
        using HeadlessHost host = Host(handler);
        WebRequest request = host.Web.Get("https://example.invalid/missing");
        Assert.True(host.StepUntilReal(() => request.IsDone, TimeSpan.FromSeconds(20)));
        Assert.False(request.Succeeded);
        Assert.Equal(404, request.StatusCode);
        Assert.Equal("HTTP/1.1 404 Not Found", request.ResponseHeaders["STATUS"]);
    }

    [Fact]
    public async Task Work_queued_from_another_thread_runs_on_the_frame_thread_at_the_next_frame()
    {
        using var host = new HeadlessHost();
        // The start values differ, so the thread comparison cannot pass if the queued work never
        // ran.
        int frameThread = -2;
        int ranOn = -1;
        int ranAtFrame = -1;
        await Task.Run(() => host.MainThread.Enqueue(() =>
        {
            ranOn = Environment.CurrentManagedThreadId;
            ranAtFrame = host.Time.FrameCount;
        }));
        Assert.Equal(-1, ranOn);

        // Taken after the await, because the test may resume on another thread. The thread that
        // calls Step is the one the work must run on.
        frameThread = Environment.CurrentManagedThreadId;
        host.Step();
        Assert.Equal(frameThread, ranOn);
        Assert.Equal(1, ranAtFrame);
    }

    [Fact]
    public void Work_queued_while_the_queue_runs_waits_for_the_following_frame()
    {
        using var host = new HeadlessHost();
        var order = new List<int>();
        host.MainThread.Enqueue(() =>
        {
            order.Add(host.Time.FrameCount);
            // If the queue also ran work added during its own pass, the order would be 1, 1.
            host.MainThread.Enqueue(() => order.Add(host.Time.FrameCount));
        });
        host.Step(2);
        Assert.Equal(new[] { 1, 2 }, order);
    }
}
