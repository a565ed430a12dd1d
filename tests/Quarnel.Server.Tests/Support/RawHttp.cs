/*
 * Talks HTTP over a bare TCP socket, so a test controls the exact bytes sent. Request builds a
 * plain POST that a test can alter before SendAsync writes it. SendAsync then collects bytes until
 * Complete sees a whole reply, the server closes or time runs out, and Parse turns what arrived
 * into status and body.
 */
using System.Net.Sockets;
using System.Text;

namespace Quarnel.Server.Tests.Support;

/// <summary>Sends bytes no HTTP client would, and reads what comes back until the server closes or goes quiet.</summary>
internal static class RawHttp
{
    /// <summary>
    /// Each line in headers must end with \r\n, since a single \r\n follows to form the blank line.
    /// No Content-Length is added for the body, and the path takes no leading slash because the
    /// base path ends with one.
    /// </summary>
    public static byte[] Request(Uri baseAddress, string path, string headers, string body = "") =>
        Encoding.ASCII.GetBytes($"POST {baseAddress.AbsolutePath}{path} HTTP/1.1\r\nHost: {baseAddress.Authority}\r\n{headers}\r\n" + body);

    /// <summary>The status and body of the reply; (0, "") when the server answered nothing.</summary>
    public static async Task<(int Status, string Body)> SendAsync(Uri baseAddress, byte[] request, bool closeAfterSending = false, TimeSpan? quiet = null)
    {
        using var client = new TcpClient();
        await client.ConnectAsync(baseAddress.Host, baseAddress.Port);
        var stream = client.GetStream();
        await stream.WriteAsync(request);
        if (closeAfterSending)
        {
            // Closes the sending half alone, so the server sees the end of the request while its
            // reply can still be read.
            client.Client.Shutdown(SocketShutdown.Send);
        }

        var received = new MemoryStream();
        var buffer = new byte[8192];
        // One limit for all reads together: it starts here and is not renewed when bytes arrive.
        using var limit = new CancellationTokenSource(quiet ?? TimeSpan.FromSeconds(15));
        try
        {
            int read;
            while ((read = await stream.ReadAsync(buffer, limit.Token)) > 0)
            {
                received.Write(buffer, 0, read);
                if (Complete(received))
                {
                    break;
                }
            }
        }
        catch (Exception e) when (e is IOException or OperationCanceledException)
        {
        }

        return Parse(Encoding.UTF8.GetString(received.ToArray()));
    }

    /// <summary>A reply is whole once its headers end and its chunked body has its last chunk, or its length is in.</summary>
    private static bool Complete(MemoryStream received)
    {
        var text = Encoding.UTF8.GetString(received.GetBuffer(), 0, (int)received.Length);
        var end = text.IndexOf("\r\n\r\n", StringComparison.Ordinal);
        if (end < 0)
        {
            return false;
        }

        var head = text[..end];
        if (head.Contains("Transfer-Encoding: chunked", StringComparison.OrdinalIgnoreCase))
        {
            return text.EndsWith("0\r\n\r\n", StringComparison.Ordinal);
        }

        var length = head.Split("\r\n").FirstOrDefault(l => l.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase));
        // The 4 is the blank line's \r\n\r\n. With the headers ending at 60 and a length of 5, the
        // reply is whole at 69. Without a length the reading goes on until close or timeout.
        return length is not null && text.Length - end - 4 >= int.Parse(length["Content-Length:".Length..].Trim(), System.Globalization.CultureInfo.InvariantCulture);
    }

    private static (int Status, string Body) Parse(string reply)
    {
        var end = reply.IndexOf("\r\n\r\n", StringComparison.Ordinal);
        if (!reply.StartsWith("HTTP/1.1 ", StringComparison.Ordinal) || end < 0)
        {
            return (0, "");
        }

        // "HTTP/1.1 " takes 9 characters, so the three digits start at index 9.
        var status = int.Parse(reply.AsSpan(9, 3), provider: System.Globalization.CultureInfo.InvariantCulture);
        var body = reply[(end + 4)..];
        if (reply[..end].Contains("Transfer-Encoding: chunked", StringComparison.OrdinalIgnoreCase))
        {
            var text = new StringBuilder();
            // Each round takes one chunk: a hex size, \r\n, the data, \r\n. For
            // "5\r\nhello\r\n0\r\n\r\n", at is 1 and size 5, so "hello" is taken from index 3 and
            // the rest starts at 10, where size 0 ends the loop.
            while (body.IndexOf("\r\n", StringComparison.Ordinal) is var at and > 0)
            {
                var size = Convert.ToInt32(body[..at], 16);
                if (size == 0)
                {
                    break;
                }

                text.Append(body, at + 2, size);
                body = body[(at + 2 + size + 2)..];
            }

            body = text.ToString();
        }

        return (status, body);
    }
}
