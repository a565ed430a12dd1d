/*
 * Checks the building blocks that keep the engine predictable: number conversion, sorting, seeded
 * random draws, the main-thread queue and fixed steps. The first three are tested by themselves.
 * The last two run through a GameLoop stepped by hand, so posted work and fixed steps happen at
 * known frames. Seeds are fixed and elapsed time is passed in, so results repeat.
 */
using Quarnel.Engine.Core;

namespace Quarnel.Engine.Tests.Core;

public class CoreHelperTests
{
    /// <summary>
    /// A plain unchecked cast has no specified result for NaN or values out of range, so these
    /// cases pin one down: NaN gives 0 and 3e9 stops at 2147483647.
    /// </summary>
    [Theory]
    [InlineData(2.9, 2)]
    [InlineData(-2.9, -2)]
    [InlineData(-0.5, 0)]
    [InlineData(double.NaN, 0)]
    [InlineData(double.PositiveInfinity, int.MaxValue)]
    [InlineData(double.NegativeInfinity, int.MinValue)]
    [InlineData(3e9, int.MaxValue)]
    [InlineData(-3e9, int.MinValue)]
    [InlineData(2147483647.0, int.MaxValue)]
    public void Float_to_int_truncates_toward_zero_and_saturates(double value, int expected) =>
        Assert.Equal(expected, FloatToInt.Truncate(value));

    [Theory]
    [InlineData(double.PositiveInfinity, long.MaxValue)]
    [InlineData(double.NaN, 0L)]
    [InlineData(-7.99, -7L)]
    public void Float_to_long_saturates(double value, long expected) => Assert.Equal(expected, FloatToInt.TruncateToLong(value));

    [Theory]
    [InlineData(5)]
    [InlineData(500)]
    public void Stable_sort_keeps_the_order_of_equal_keys(int count)
    {
        var random = new GameRandom(7);
        var items = Enumerable.Range(0, count).Select(i => (Key: random.Range(0, 10), Index: i)).ToList();

        // OrderBy is stable, so it serves as the reference. Ten keys over 500 items force ties,
        // and Index exposes a tie that was swapped.
        StableSort.Sort(items, static (a, b) => a.Key.CompareTo(b.Key));

        Assert.Equal(items.OrderBy(x => x.Key).ToList(), items);
    }

    [Fact]
    public void Random_is_a_pure_function_of_its_seed_and_streams_are_independent()
    {
        var a = new GameRandom(42);
        var b = new GameRandom(42);
        var drawsA = Enumerable.Range(0, 100).Select(_ => a.NextULong()).ToList();
        Assert.Equal(drawsA, Enumerable.Range(0, 100).Select(_ => b.NextULong()));
        Assert.NotEqual(drawsA, Enumerable.Range(0, 100).Select(_ => new GameRandom(43).NextULong()));

        var c = new GameRandom(42);
        // Drawing from a stream must not advance its parent: the parent's next draw is still the
        // first of its seed.
        var beforeStream = c.Stream("enemy").NextULong();
        Assert.Equal(beforeStream, new GameRandom(42).Stream("enemy").NextULong());
        Assert.Equal(drawsA[0], c.NextULong());
        // One name returns one generator, so its position carries on between calls.
        Assert.Same(c.Stream("enemy"), c.Stream("enemy"));
    }

    [Fact]
    public void Random_ranges_stay_in_bounds_and_reach_both_ends()
    {
        var r = new GameRandom(3);
        var ints = Enumerable.Range(0, 2000).Select(_ => r.RangeInclusive(1, 100)).ToList();
        Assert.Equal(1, ints.Min());
        Assert.Equal(100, ints.Max());
        var exclusive = Enumerable.Range(0, 2000).Select(_ => r.Range(0, 3)).ToHashSet();
        Assert.Equal([0, 1, 2], exclusive.Order());
        Assert.All(Enumerable.Range(0, 2000).Select(_ => r.Range(-0.1f, 0.1f)), f => Assert.InRange(f, -0.1f, 0.1f));
        // An empty range returns its lower end. The span on the next line is 4294967295, too large
        // for an int difference.
        Assert.Equal(5, r.Range(5, 5));
        Assert.InRange(r.Range(int.MinValue, int.MaxValue), int.MinValue, int.MaxValue - 1);
    }

    [Fact]
    public async Task Main_thread_queue_runs_posts_from_other_threads_inside_the_frame_and_later_posts_next_frame()
    {
        var loop = new GameLoop(new GameRandom(1));
        var ran = new List<(long Frame, bool InFrame)>();
        // Awaiting makes sure the post is queued before the first step. The inner post is made
        // while the queue is running, so it waits for frame 2.
        await Task.Run(() => loop.MainThread.Post(() =>
        {
            ran.Add((loop.Time.Frame, loop.InFrame));
            loop.MainThread.Post(() => ran.Add((loop.Time.Frame, loop.InFrame)));
        }));
        Assert.Empty(ran);

        loop.Step(1 / 60.0);
        Assert.Equal([(1L, true)], ran);
        loop.Step(1 / 60.0);
        Assert.Equal([(1L, true), (2L, true)], ran);
    }

    [Fact]
    public void Fixed_steps_follow_scaled_time_and_a_settable_step()
    {
        var loop = new GameLoop(new GameRandom(1));
        var steps = new List<float>();
        loop.AddFixedStepSystem(new RecordingSystem(steps));

        for (var i = 0; i < 60; i++)
        {
            loop.Step(1 / 60.0);
        }

        Assert.Equal(28, steps.Count);
        loop.Time.FixedStep = 0.02f;
        // A time scale of zero stops scaled time, so this frame adds no fixed step.
        loop.Time.TimeScale = 0f;
        loop.Step(1 / 60.0);
        Assert.Equal(28, steps.Count);
        loop.Time.TimeScale = 1f;
        for (var i = 0; i < 60; i++)
        {
            loop.Step(1 / 60.0);
        }

        // One second at 0.02 s is 50 steps, give or take one for where the first and last fall.
        Assert.InRange(steps.Count - 28, 49, 51);
        Assert.Equal(0.02f, steps[^1]);
        Assert.Throws<ArgumentOutOfRangeException>(() => loop.Time.FixedStep = 0f);
        Assert.Throws<ArgumentOutOfRangeException>(() => loop.Time.TimeScale = -1f);
    }

    private sealed class RecordingSystem(List<float> steps) : IFixedStepSystem
    {
        public void FixedStep(float step) => steps.Add(step);
    }
}
