/*
 * Checks on which frame a routine resumes after waiting for scaled or real seconds. Each test
 * starts a routine on a host in a TestLoop before the first step, so its first wait runs from
 * frame 0. It then steps the loop and compares the frame numbers the routine body recorded.
 */
using Quarnel.Engine.Routines;

namespace Quarnel.Engine.Tests.Routines;

public class RoutineTimingTests
{
    public enum Clock
    {
        Scaled,
        Real,
    }

    /// <summary>
    /// A scaled wait takes seconds / (scale * dt) frames, so 1 s at scale 0.5 resumes on frame 120,
    /// while a real wait ignores the scale. As a double, 0.1f is slightly above 0.1, yet the wait
    /// must end on frame 6, not 7. Zero, negative, NaN and tiny waits end on the next frame.
    /// </summary>
    [Theory]
    [InlineData(Clock.Scaled, 0.25, 1.0, 1 / 60.0, 15)]
    [InlineData(Clock.Scaled, 1.0, 1.0, 1 / 60.0, 60)]
    [InlineData(Clock.Scaled, 1.0, 0.5, 1 / 60.0, 120)]
    [InlineData(Clock.Real, 1.0, 0.0, 1 / 60.0, 60)]
    [InlineData(Clock.Real, 0.25, 2.0, 1 / 60.0, 15)]
    [InlineData(Clock.Scaled, 0.1f, 1.0, 1 / 60.0, 6)]
    [InlineData(Clock.Scaled, 1.3f, 1.0, 1 / 60.0, 78)]
    [InlineData(Clock.Scaled, 0.1f, 1.0, 0.05, 2)]
    [InlineData(Clock.Scaled, 0.0, 1.0, 1 / 60.0, 1)]
    [InlineData(Clock.Scaled, -2.0, 1.0, 1 / 60.0, 1)]
    [InlineData(Clock.Scaled, double.NaN, 1.0, 1 / 60.0, 1)]
    [InlineData(Clock.Scaled, 1e-9, 1.0, 1 / 60.0, 1)]
    [InlineData(Clock.Real, 0.0, 0.0, 1 / 60.0, 1)]
    public void Wait_resumes_on_the_exact_frame(Clock clock, double seconds, double timeScale, double dt, long expectedFrame)
    {
        var t = new TestLoop(frameStep: dt);
        t.Loop.Time.TimeScale = (float)timeScale;
        var host = new RoutineHost();
        t.Add("host", host);
        long resumed = -1;

        host.StartRoutine(Body());
        t.Step(200);

        Assert.Equal(expectedFrame, resumed);

        IEnumerator<Wait> Body()
        {
            yield return clock == Clock.Scaled ? Wait.Seconds(seconds) : Wait.RealSeconds(seconds);
            resumed = t.Loop.Time.Frame;
        }
    }

    [Fact]
    public void Repeated_waits_do_not_drift()
    {
        var t = new TestLoop();
        var host = new RoutineHost();
        t.Add("host", host);
        var frames = new List<long>();
        host.StartRoutine(Body());

        t.Step(100);

        // One late frame per wait would add up and show here as 7, 14, 21.
        Assert.Equal([6, 12, 18, 24, 30, 36, 42, 48, 54, 60], frames);

        IEnumerator<Wait> Body()
        {
            for (var i = 0; i < 10; i++)
            {
                yield return Wait.Seconds(0.1f);
                frames.Add(t.Loop.Time.Frame);
            }
        }
    }

    [Fact]
    public void A_time_scale_change_takes_effect_from_the_next_frame()
    {
        var t = new TestLoop();
        var host = new RoutineHost();
        t.Add("host", host);
        long resumed = -1;
        host.StartRoutine(Body());

        t.Step(30);
        t.Loop.Time.TimeScale = 0f;
        t.Step(100);
        Assert.Equal(-1, resumed);

        t.Loop.Time.TimeScale = 1f;
        t.Step(30);
        // 30 frames at scale 1, 100 frozen ones and 30 more make up the full second: frame 160.
        Assert.Equal(160, resumed);

        IEnumerator<Wait> Body()
        {
            yield return Wait.Seconds(1);
            resumed = t.Loop.Time.Frame;
        }
    }
}
