/*
 * Checks the server clock against a fake real-time source that the tests move by hand, so no test
 * has to wait. The clock is static, so the constructor resets the game's statics before creating
 * it and Dispose resets them again for the next test in the collection.
 */
using Quarnel.Game.Core;
using Quarnel.Game.Core.Clock;

namespace Quarnel.Game.Tests.Core;

[Collection(GameStaticsCollection.Name)]
public sealed class ServerClockTests : IDisposable
{
    /// <summary>
    /// Starts at 100 seconds rather than 0, so a clock that forgot to subtract the time of its
    /// stamp would show a wrong value.
    /// </summary>
    private double real = 100;

    public ServerClockTests()
    {
        GameStatics.ResetAll();
        ServerClock.Create(() => real);
    }

    public void Dispose() => GameStatics.ResetAll();

    [Fact]
    public void Now_counts_real_time_from_the_last_stamp_without_drift()
    {
        Assert.False(ServerClock.IsSet);
        Assert.Equal(0, ServerClock.Now());

        ServerClock.SetNow(1_700_000_000_000);
        Assert.True(ServerClock.IsSet);
        // 216,000 steps of 1/60 s make 3,600 s. Adding 1/60 that often gathers rounding error,
        // hence the one millisecond allowed below the hour.
        for (var frame = 0; frame < 216_000; frame++)
        {
            real += 1.0 / 60;
        }
        // An hour of 60 Hz frames is an hour on the clock, to the millisecond.
        Assert.InRange(ServerClock.Now() - 1_700_000_000_000, 3_599_999, 3_600_000);

        ServerClock.SetNow(5_000);
        real += 0.25;
        Assert.Equal(5_250, ServerClock.Now());
    }

    [Theory]
    [InlineData(200, 1_700_000_000_000d, true)]
    [InlineData(500, 1_700_000_000_000d, false)]
    [InlineData(200, 0d, false)]
    [InlineData(200, -5d, false)]
    [InlineData(0, 1_700_000_000_000d, false)]
    public void Only_a_real_resume_stamp_moves_the_clock(int status, double stamp, bool moves)
    {
        ServerClock.SetNow(1_600_000_000_000);
        ServerClock.ApplyResumeStamp(status, stamp, lobbyOpen: false);
        Assert.Equal(moves ? stamp : 1_600_000_000_000, ServerClock.Now());
    }

    /// <summary>
    /// The pause limit lies between 59 and 61 seconds, and a long pause with the lobby closed runs
    /// no callback.
    /// </summary>
    [Theory]
    [InlineData(61_000, true, 1)]
    [InlineData(59_000, true, 0)]
    [InlineData(61_000, false, 0)]
    public void A_long_pause_in_the_lobby_runs_the_resume_callbacks(double away, bool lobbyOpen, int expected)
    {
        var calls = 0;
        ServerClock.OnResumedAfterLongPause.Add(() => calls++);
        ServerClock.SetNow(1_600_000_000_000);

        ServerClock.ApplyResumeStamp(200, 1_600_000_000_000 + away, lobbyOpen);

        Assert.Equal(expected, calls);
    }
}
