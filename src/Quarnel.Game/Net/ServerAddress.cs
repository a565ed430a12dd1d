namespace Quarnel.Game.Net;

/// <summary>Which server addresses the game will talk to: HTTPS anywhere, plain HTTP only on this machine.</summary>
public static class ServerAddress
{
    /// <summary>Null when the address may be used, else the reason it may not.</summary>
    public static string? Refusal(Uri address)
    {
        if (!address.IsAbsoluteUri)
        {
            return "the server address must be absolute";
        }
        if (address.Scheme == Uri.UriSchemeHttps)
        {
            return null;
        }
        if (address.Scheme == Uri.UriSchemeHttp)
        {
            return address.IsLoopback ? null : "plain HTTP is accepted only for a loopback address; use HTTPS";
        }
        return "the server address must use HTTP or HTTPS";
    }

    /// <summary>The base address joined with a request path: one "/" between them.</summary>
    public static string Join(string baseUrl, string path) =>
        baseUrl.EndsWith('/') ? baseUrl + path : baseUrl + "/" + path;
}
