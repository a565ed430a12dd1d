/*
 * Pins down the command line: AppOptions.Parse returns options and an error, of which a good line
 * fills only the first and a bad one only the second, and AppProgram.Main turns the outcome into
 * an exit code. FrameStats is checked here too, on made-up frame times.
 */
namespace Quarnel.Tests;

public class AppOptionsTests
{
    [Fact]
    public void Every_option_is_read()
    {
        var (o, error) = AppOptions.Parse(["--headless", "--frames", "120", "--data-dir", "/tmp/q", "--server", "http://127.0.0.1:5000/quar-nel", "--lang", "ko", "--seed", "-5", "--unpaced", "--autoplay", "--stats"]);
        Assert.Null(error);
        Assert.NotNull(o);
        Assert.True(o.Headless);
        Assert.Equal(120, o.Frames);
        Assert.Equal(Path.GetFullPath("/tmp/q"), o.DataDir);
        // The trailing slash is added by parsing; with it, relative paths resolve beneath quar-nel
        // instead of replacing it.
        Assert.Equal("http://127.0.0.1:5000/quar-nel/", o.Server!.AbsoluteUri);
        Assert.Equal("ko", o.Language);
        Assert.Equal(-5, o.Seed);
        Assert.True(o.Unpaced);
        Assert.True(o.Autoplay);
        Assert.True(o.Stats);
    }

    [Fact]
    public void Stats_give_the_median_and_the_99th_percentile_by_nearest_rank()
    {
        var stats = new FrameStats();
        for (var i = 1; i <= 200; i++)
        {
            stats.AddUpdate(i / 1000.0);
            // One slow draw in 200 must not show: the 99th percentile is rank 0.99 × 200 = 198,
            // still 2 ms. Updates run from 1 to 200 ms, so rank 100 gives a median of 100, not an
            // averaged 100.5.
            stats.AddDraw(i == 200 ? 1.0 : 0.002);
        }

        Assert.Equal("stats frames 200 update median 100.000 ms p99 198.000 ms draw median 2.000 ms p99 2.000 ms", stats.Summary());
        Assert.Equal(0, FrameStats.Percentile([], 0.5));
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
