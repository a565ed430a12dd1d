/*
 * Carries NetworkManager's posts over one HttpClient kept for the transport's lifetime, checking
 * each address before anything is sent.
 */
using System.Net.Http.Headers;
using System.Text;

namespace Quarnel.Game.Net;

/// <summary>The HTTP transport: POST with a JSON body, a client time-out, and only addresses we accept.</summary>
public sealed class HttpRequestTransport : IRequestTransport, IDisposable
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(15);

    private readonly HttpClient client;

    public HttpRequestTransport(TimeSpan? timeout = null, HttpMessageHandler? handler = null)
    {
        client = handler is null ? new HttpClient() : new HttpClient(handler);
        // A time-out surfaces as TaskCanceledException, which NetworkManager logs as a warning.
        client.Timeout = timeout ?? DefaultTimeout;
    }

    public async Task<TransportReply> PostAsync(Uri address, string json, CancellationToken cancellationToken)
    {
        var refusal = ServerAddress.Refusal(address);
        if (refusal is not null)
        {
            // Thrown as the same type as a connection error, so the sender handles both alike.
            throw new HttpRequestException(refusal);
        }
        using var content = new ByteArrayContent(Encoding.UTF8.GetBytes(json));
        // Set by hand, the header carries no charset parameter.
        content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        using var response = await client.PostAsync(address, content, cancellationToken).ConfigureAwait(false);
        var body = await response.Content.ReadAsStringAsync(cancellationToken).ConfigureAwait(false);
        // Error statuses are returned, not thrown: a 503 must reach the sign-in code as a refusal.
        return new TransportReply((int)response.StatusCode, body);
    }

    public void Dispose() => client.Dispose();
}
