using System.Text.Json;

namespace Quarnel.Engine.Platform.Desktop;

/// <summary>
/// Probes the game server's own base address (not the internet at large) with a GET. The server
/// answers every request, even an unknown path, with a JSON object, so any such answer below 500
/// means reachable; an answer that is not JSON is someone else (<see cref="NetStatus.Mismatch"/>).
/// Probes go out from <see cref="Update"/>, timed on real frame time; results are posted to the main
/// thread, where the status changes and listeners hear of it.
/// </summary>
public sealed class HttpReachability : IReachability, IDisposable
{
    public static readonly TimeSpan ProbeTimeout = TimeSpan.FromSeconds(5);
    private const int MaxBody = 64 * 1024;

    private readonly Task<Uri> address;
    private readonly HttpClient client;
    private readonly Action<Action> post;
    private readonly Core.MainThreadQueue? counter;
    private readonly CancellationTokenSource stopping = new();
    private double untilProbe;
    private bool probing;
    private bool disposed;

    /// <param name="baseAddress">The game server's base address; probing starts once it is known.</param>
    /// <param name="post">Runs an action on the main thread inside a frame (the host's queue).</param>
    /// <param name="handler">The HTTP handler; by default one that does not follow redirects.</param>
    /// <param name="counter">Counts each probe as outstanding work until its result is posted, so a host can wait for it.</param>
    public HttpReachability(Task<Uri> baseAddress, Action<Action> post, HttpMessageHandler? handler = null, Core.MainThreadQueue? counter = null)
    {
        address = baseAddress;
        this.post = post;
        this.counter = counter;
        client = new HttpClient(handler ?? new SocketsHttpHandler { AllowAutoRedirect = false, ConnectTimeout = ProbeTimeout })
        {
            Timeout = ProbeTimeout,
        };
    }

    public NetStatus Status { get; private set; } = NetStatus.PendingVerification;

    /// <summary>Seconds between probes while the server answers.</summary>
    public double VerifiedInterval { get; init; } = 10;

    /// <summary>Seconds between probes while it does not.</summary>
    public double RetryInterval { get; init; } = 2;

    public event Action<NetStatus>? StatusChanged;

    public void CheckNow() => untilProbe = 0;

    /// <summary>Called once per frame with real time.</summary>
    public void Update(float realDeltaSeconds)
    {
        // A server that is still starting is not probed yet; one that failed to start is simply not there.
        if (probing || disposed || !address.IsCompleted)
        {
            return;
        }

        untilProbe -= realDeltaSeconds;
        if (untilProbe > 0)
        {
            return;
        }

        probing = true;
        counter?.BeginOutstanding();
        _ = ProbeAsync();
    }

    public void Dispose()
    {
        disposed = true;
        stopping.Cancel();
        client.Dispose();
        stopping.Dispose();
    }

    private async Task ProbeAsync()
    {
        try
        {
            NetStatus result;
            try
            {
                result = await ProbeOnceAsync(stopping.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException) when (stopping.IsCancellationRequested)
            {
                return;
            }
            catch (ObjectDisposedException)
            {
                return;
            }

            post(() => Complete(result));
        }
        finally
        {
            counter?.EndOutstanding();
        }
    }

    private async Task<NetStatus> ProbeOnceAsync(CancellationToken ct)
    {
        if (!address.IsCompletedSuccessfully)
        {
            return NetStatus.Offline;
        }

        try
        {
            using var response = await client.GetAsync(address.Result, HttpCompletionOption.ResponseHeadersRead, ct).ConfigureAwait(false);
            if ((int)response.StatusCode >= 500)
            {
                return NetStatus.Error;
            }

            var body = await ReadLimitedAsync(response, ct).ConfigureAwait(false);
            return IsJsonObject(body) ? NetStatus.NetVerified : NetStatus.Mismatch;
        }
        catch (HttpRequestException e) when (e.HttpRequestError is HttpRequestError.ConnectionError or HttpRequestError.NameResolutionError)
        {
            return NetStatus.Offline;
        }
        catch (HttpRequestException)
        {
            return NetStatus.Error;
        }
        catch (IOException)
        {
            // The connection dropped while the body was read.
            return NetStatus.Error;
        }
        catch (TaskCanceledException) when (!ct.IsCancellationRequested)
        {
            return NetStatus.Error;
        }
    }

    private static async Task<byte[]> ReadLimitedAsync(HttpResponseMessage response, CancellationToken ct)
    {
        await using var stream = await response.Content.ReadAsStreamAsync(ct).ConfigureAwait(false);
        var buffer = new byte[MaxBody];
        var total = 0;
        int read;
        while (total < MaxBody && (read = await stream.ReadAsync(buffer.AsMemory(total), ct).ConfigureAwait(false)) > 0)
        {
            total += read;
        }

        return buffer[..total];
    }

    private static bool IsJsonObject(byte[] body)
    {
        try
        {
            using var document = JsonDocument.Parse(body);
            return document.RootElement.ValueKind == JsonValueKind.Object;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private void Complete(NetStatus result)
    {
        probing = false;
        if (disposed)
        {
            return;
        }

        untilProbe = result == NetStatus.NetVerified ? VerifiedInterval : RetryInterval;
        if (result != Status)
        {
            Status = result;
            StatusChanged?.Invoke(result);
        }
    }
}
