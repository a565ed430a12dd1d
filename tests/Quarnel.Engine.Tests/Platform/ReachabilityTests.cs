/*
 * Checks how the reachability probe turns server answers into a state and when it sends requests.
 * Update starts a probe, whose result comes back through Post, possibly from another thread.
 * RunPosted waits for that result and runs it on the test thread, and only then does the state
 * change. Most tests replace the network with a message handler that gives a fixed or broken
 * answer; the offline test uses a real local port.
 */
using System.Net.Sockets;
using System.Net;
using System.Text;
using Quarnel.Engine.Platform;
using Quarnel.Engine.Platform.Desktop;

namespace Quarnel.Engine.Tests.Platform;

public class ReachabilityTests
{
    /// <summary>
    /// Nothing connects to this address: each test using it also passes its own handler.
    /// </summary>
    private static readonly Uri Server = new("http://127.0.0.1:9/quar-nel/");
    /// <summary>
    /// Counts the posted results not yet waited for. It is released after the enqueue, so a
    /// successful wait means the queue holds an action.
    /// </summary>
    private readonly SemaphoreSlim arrived = new(0);
    private readonly Queue<Action> posted = new();

    /// <summary>
    /// The status code alone does not decide: a JSON 404 is the game server's own answer and
    /// verifies the connection, while a 200 with a web page is a mismatch, as behind a Wi-Fi login
    /// page.
    /// </summary>
    [Theory]
    [InlineData(HttpStatusCode.NotFound, "application/json", """{"error":"unknown_path"}""", NetStatus.NetVerified)]
    [InlineData(HttpStatusCode.OK, "text/html", "<html>Sign in to the hotel Wi-Fi</html>", NetStatus.Mismatch)]
    [InlineData(HttpStatusCode.Found, "text/html", "", NetStatus.Mismatch)]
    [InlineData(HttpStatusCode.ServiceUnavailable, "application/json", "{}", NetStatus.Error)]
    public void The_answer_of_the_game_server_decides_the_state(HttpStatusCode status, string type, string body, NetStatus expected)
    {
        using var probe = new HttpReachability(Task.FromResult(Server), Post, new Reply(status, type, body));
        var changes = new List<NetStatus>();
        probe.StatusChanged += changes.Add;
        Assert.Equal(NetStatus.PendingVerification, probe.Status);

        probe.Update(1f / 60);
        RunPosted();
        Assert.Equal(expected, probe.Status);
        // Also proves that the event fired once, with no state in between.
        Assert.Equal([expected], changes);
    }

    [Fact]
    public void A_server_that_is_not_listening_is_offline()
    {
        // No handler is passed here, so the probe makes a real connection attempt, which is
        // refused.
        var port = FreePort();
        using var probe = new HttpReachability(Task.FromResult(new Uri($"http://127.0.0.1:{port}/quar-nel/")), Post);
        probe.Update(1f / 60);
        RunPosted();
        Assert.Equal(NetStatus.Offline, probe.Status);
    }

    [Fact]
    public void Probes_wait_for_the_address_and_then_repeat_at_their_interval()
    {
        // Left incomplete at first: without an address, Update must not send anything.
        var address = new TaskCompletionSource<Uri>();
        var reply = new Reply(HttpStatusCode.NotFound, "application/json", "{}");
        using var probe = new HttpReachability(address.Task, Post, reply) { VerifiedInterval = 1 };
        probe.Update(1f / 60);
        Assert.Equal(0, reply.Requests);

        address.SetResult(Server);
        probe.Update(1f / 60);
        RunPosted();
        Assert.Equal(1, reply.Requests);

        // 59 frames add up to 59/60, just short of the interval of 1, so no second request may go
        // out yet.
        for (var i = 0; i < 59; i++)
        {
            probe.Update(1f / 60);
        }

        Assert.Equal(1, reply.Requests);
        // Asks for a probe ahead of the interval; the request itself goes out with the next
        // Update.
        probe.CheckNow();
        probe.Update(1f / 60);
        RunPosted();
        Assert.Equal(2, reply.Requests);
        Assert.Equal(NetStatus.NetVerified, probe.Status);
    }

    [Fact]
    public void An_answer_cut_off_midway_is_an_error_and_probing_goes_on()
    {
        var reply = new CutOffReply();
        // With no delay between retries, the very next Update probes again. That shows the failed
        // read did not leave the probe stuck as still running.
        using var probe = new HttpReachability(Task.FromResult(Server), Post, reply) { RetryInterval = 0 };

        probe.Update(1f / 60);
        RunPosted();
        Assert.Equal(NetStatus.Error, probe.Status);

        probe.Update(1f / 60);
        RunPosted();
        Assert.Equal(2, reply.Requests);
    }

    /// <summary>
    /// Port 0 lets the system pick a free port. The listener is disposed on return, so nothing
    /// listens there when the probe connects.
    /// </summary>
    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    /// <summary>
    /// May be called from whichever thread finishes the request, hence the lock around the queue.
    /// </summary>
    private void Post(Action action)
    {
        lock (posted)
        {
            posted.Enqueue(action);
        }

        arrived.Release();
    }

    /// <summary>Runs the probe's result on this (the "main") thread once it has been posted.</summary>
    private void RunPosted()
    {
        // The time limit turns a lost answer into a failed test instead of a hang.
        Assert.True(arrived.Wait(TimeSpan.FromSeconds(10)), "the probe never answered");
        lock (posted)
        {
            // Runs one action per call, so a test needs one RunPosted for each probe it started.
            posted.Dequeue()();
        }
    }

    /// <summary>
    /// Answers every request with the same status and body and counts them. It builds a new
    /// response each time, because the client may dispose the one it received.
    /// </summary>
    private sealed class Reply(HttpStatusCode status, string type, string body) : HttpMessageHandler
    {
        public int Requests { get; private set; }

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            Requests++;
            Assert.Equal(HttpMethod.Get, request.Method);
            return Task.FromResult(new HttpResponseMessage(status) { Content = new StringContent(body, Encoding.UTF8, type) });
        }
    }

    /// <summary>Sends the headers of a good answer, then the connection drops while the body is read.</summary>
    private sealed class CutOffReply : HttpMessageHandler
    {
        public int Requests { get; private set; }

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            Requests++;
            return Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new StreamContent(new DroppingStream()) });
        }
    }

    /// <summary>
    /// Fails on the first read, synchronous or not, so the error surfaces however the client copies
    /// the body. It reports that it cannot seek, which keeps the content from asking for its
    /// length.
    /// </summary>
    private sealed class DroppingStream : Stream
    {
        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => 0; set => throw new NotSupportedException(); }

        public override int Read(byte[] buffer, int offset, int count) => throw new IOException("connection reset by peer");

        public override ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default) =>
            ValueTask.FromException<int>(new IOException("connection reset by peer"));

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
