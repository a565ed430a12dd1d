/*
 * Checks which links may be opened and how the desktop command is built, without starting a
 * program: one test uses a recording opener, the other inspects the start information.
 */
using Quarnel.Engine.Platform.Desktop;
using Quarnel.Engine.Platform.TestDoubles;

namespace Quarnel.Engine.Tests.Platform;

public class UrlTests
{
    /// <summary>
    /// Refused are other schemes, text without a scheme, a line break within the host and a web
    /// link with no host.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/store?id=1", true)]
    [InlineData("http://127.0.0.1:5000/", true)]
    [InlineData("mailto:help@example.com?subject=Hi%20there&body=Id%20%3A%201", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("ftp://example.com/", false)]
    [InlineData("--help", false)]
    [InlineData("example.com", false)]
    [InlineData("https://exa\nmple.com/", false)]
    [InlineData("", false)]
    [InlineData("http:///path-without-host", false)]
    public void Only_web_and_mail_links_are_opened(string url, bool accepted)
    {
        var opener = new RecordingUrlOpener();
        Assert.Equal(accepted, opener.Open(url));
        Assert.Equal(accepted ? 1 : 0, opener.Opened.Count);
    }

    [Fact]
    public void The_desktop_opener_passes_the_link_as_one_argument_without_a_shell()
    {
        var start = DesktopUrlOpener.Command("https://example.com/a b;rm -rf ~&x=$(id)");
        Assert.False(start.UseShellExecute);
        // The link must be the last argument, with its spaces and shell characters unchanged; as a
        // list entry it needs no quoting.
        Assert.Equal("https://example.com/a b;rm -rf ~&x=$(id)", start.ArgumentList[^1]);
        Assert.Empty(start.Arguments);
    }
}
