using System.Buffers;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Microsoft.Net.Http.Headers;

namespace Quarnel.Server.Http;

/// <summary>Reads a request body within the size limit and parses it strictly into its record.</summary>
internal sealed class RequestBodyReader(long maxBodyBytes)
{
    public long MaxBodyBytes { get; } = maxBodyBytes;

    public async Task<T> ReadAsync<T>(HttpContext context, JsonTypeInfo<T> typeInfo)
        where T : class
    {
        var request = context.Request;
        // The game always sends JSON; refusing other types keeps a web page's plain cross-site posts out.
        if (!IsJson(request.ContentType))
        {
            throw new ProtocolErrorException(StatusCodes.Status415UnsupportedMediaType, "unsupported_media_type", "the body must be application/json");
        }

        if (request.ContentLength > MaxBodyBytes)
        {
            throw TooLarge();
        }

        var buffer = ArrayPool<byte>.Shared.Rent(4096);
        try
        {
            var length = 0;
            while (true)
            {
                if (length == buffer.Length)
                {
                    var larger = ArrayPool<byte>.Shared.Rent(buffer.Length * 2);
                    buffer.AsSpan(0, length).CopyTo(larger);
                    ArrayPool<byte>.Shared.Return(buffer);
                    buffer = larger;
                }

                int read;
                try
                {
                    read = await request.Body.ReadAsync(buffer.AsMemory(length), context.RequestAborted);
                }
                // The transport's own, larger limit ends a chunked body that runs far past ours.
                catch (BadHttpRequestException e) when (e.StatusCode == StatusCodes.Status413PayloadTooLarge)
                {
                    throw TooLarge();
                }

                if (read == 0)
                {
                    break;
                }

                length += read;
                if (length > MaxBodyBytes)
                {
                    throw TooLarge();
                }
            }

            return Parse(buffer.AsSpan(0, length), typeInfo);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    private static T Parse<T>(ReadOnlySpan<byte> body, JsonTypeInfo<T> typeInfo)
        where T : class
    {
        T? value;
        try
        {
            value = JsonSerializer.Deserialize(body, typeInfo);
        }
        catch (JsonException e)
        {
            // The message names the path and the expected type, never the values sent.
            throw new ProtocolErrorException(StatusCodes.Status400BadRequest, "malformed_body", e.Message);
        }

        return value ?? throw new ProtocolErrorException(StatusCodes.Status400BadRequest, "malformed_body", "the body must be a JSON object");
    }

    private static bool IsJson(string? contentType) =>
        MediaTypeHeaderValue.TryParse(contentType, out var type)
        && type.MediaType.Equals("application/json", StringComparison.OrdinalIgnoreCase)
        && (type.Charset.Length == 0 || type.Charset.Equals("utf-8", StringComparison.OrdinalIgnoreCase));

    private ProtocolErrorException TooLarge() =>
        new(StatusCodes.Status413PayloadTooLarge, "body_too_large", $"bodies are limited to {MaxBodyBytes} bytes");
}
