namespace Quarnel.Tests;

public class AppOptionsTests
{
    [Fact]
    public void Every_option_is_read()
    {
        var (o, error) = AppOptions.Parse(["--headless", "--frames", "120", "--data-dir", "/tmp/q", "--server", "http://127.0.0.1:5000/quar-nel", "--lang", "ko", "--seed", "-5"]);
        Assert.Null(error);
        Assert.NotNull(o);
        Assert.True(o.Headless);
        Assert.Equal(120, o.Frames);
        Assert.Equal(Path.GetFullPath("/tmp/q"), o.DataDir);
        Assert.Equal("http://127.0.0.1:5000/quar-nel/", o.Server!.AbsoluteUri);
        Assert.Equal("ko", o.Language);
        Assert.Equal(-5, o.Seed);
    }

    [Theory]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--lang", "fr")]
    [InlineData("--server", "ftp://host/")]
    [InlineData("--server", "not a url")]
    [InlineData("--seed", "1.5")]
    [InlineData("--screenshot")]
    [InlineData("--screenshot", "a.png", "--headless")]
    [InlineData("--data-dir", "--headless")]
    [InlineData("--what")]
    public void Bad_options_are_refused_with_a_message(params string[] args)
    {
        var (o, error) = AppOptions.Parse(args);
        Assert.Null(o);
        Assert.False(string.IsNullOrWhiteSpace(error));
    }

    [Fact]
    public void Bad_options_exit_with_code_2_and_help_with_0()
    {
        Assert.Equal(2, AppProgram.Main(["--frames", "x"]));
        Assert.Equal(0, AppProgram.Main(["--help"]));
    }
}
