namespace Quarnel.Engine.Platform;

/// <summary>Which links the game may open: absolute http, https and mailto addresses, nothing else.</summary>
public static class UrlPolicy
{
    public static bool TryAccept(string? url, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(url) || url.Any(char.IsControl)
            || !Uri.TryCreate(url, UriKind.Absolute, out var parsed))
        {
            return false;
        }

        var web = (parsed.Scheme == Uri.UriSchemeHttp || parsed.Scheme == Uri.UriSchemeHttps) && parsed.Host.Length > 0;
        if (!web && parsed.Scheme != Uri.UriSchemeMailto)
        {
            return false;
        }

        uri = parsed;
        return true;
    }
}
