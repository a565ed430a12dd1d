using System.ComponentModel;
using System.Diagnostics;

namespace Quarnel.Engine.Platform.Desktop;

/// <summary>
/// Hands a link to the desktop's opener. No shell is involved: the opener is started directly with the
/// address as its single argument, so nothing in the address can become a command.
/// </summary>
public sealed class DesktopUrlOpener(Action<string>? report = null) : IUrlOpener
{
    public bool Open(string url)
    {
        if (!UrlPolicy.TryAccept(url, out var uri))
        {
            report?.Invoke("refused to open a link that is not http, https or mailto");
            return false;
        }

        var start = Command(uri.AbsoluteUri);
        try
        {
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            report?.Invoke($"cannot open a link: {e.Message}");
            return false;
        }
    }

    internal static ProcessStartInfo Command(string url)
    {
        var (program, prefix) = OperatingSystem.IsWindows() ? ("rundll32", "url.dll,FileProtocolHandler")
            : OperatingSystem.IsMacOS() ? ("open", null)
            : ("xdg-open", (string?)null);
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        if (prefix is not null)
        {
            start.ArgumentList.Add(prefix);
        }

        start.ArgumentList.Add(url);
        return start;
    }
}
