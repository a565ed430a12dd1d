namespace Quarnel.Engine.Platform.TestDoubles;

/// <summary>Keeps the links it accepts, for tests; refuses what the desktop opener refuses.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = [];

    public bool Open(string url)
    {
        if (!UrlPolicy.TryAccept(url, out var uri))
        {
            return false;
        }

        Opened.Add(uri.AbsoluteUri);
        return true;
    }
}
