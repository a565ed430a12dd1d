/*
 * Pins down when routines start, resume and end, and how their life is tied to the owning
 * component. StartRoutine runs a body at once up to its first wait, and later parts run inside
 * t.Step. Most bodies write to the shared log, so a test can compare the exact sequence of steps.
 * RunningCount and the handle's IsRunning show whether a routine is still alive.
 */
using Quarnel.Engine.Routines;

namespace Quarnel.Engine.Tests.Routines;

public class RoutineBehaviourTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for every test case, so loop, host and log start
    /// fresh.
    /// </summary>
    private readonly TestLoop t = new();
    private readonly RoutineHost host = new();
    private readonly List<string> log = [];

    public RoutineBehaviourTests()
    {
        t.Add("host", host);
        // An added object stays pending until the loop flushes it. This step makes the host live
        // before a test starts routines on it.
        t.Step();
    }

    [Fact]
    public void Start_runs_up_to_the_first_wait_and_returns_a_live_handle()
    {
        var handle = host.StartRoutine(Steps());
        Assert.Equal(["one"], log);
        Assert.True(handle.IsRunning);

        t.Step();
        Assert.Equal(["one", "two"], log);
        Assert.False(handle.IsRunning);

        // Stopping a handle whose routine has already finished does nothing and does not throw.
        handle.Stop();
        Assert.Equal(0, t.Loop.Routines.RunningCount);

        IEnumerator<Wait> Steps()
        {
            log.Add("one");
            yield return Wait.NextFrame;
            log.Add("two");
        }
    }

    [Fact]
    public void Routines_started_and_stopped_between_frames_do_not_pile_up_in_the_start_order()
    {
        // No frame is stepped here, so the start order has to shed stopped entries during starts
        // and stops; a cleanup that ran once per frame would leave 100,000 of them.
        for (var i = 0; i < 100_000; i++)
        {
            host.StartRoutine(Forever()).Stop();
        }

        Assert.Equal(0, t.Loop.Routines.RunningCount);
        Assert.True(t.Loop.Routines.OrderLength <= 64, $"{t.Loop.Routines.OrderLength} entries kept");

        static IEnumerator<Wait> Forever()
        {
            while (true)
            {
                yield return Wait.NextFrame;
            }
        }
    }

    [Fact]
    public void Routine_that_ends_in_its_first_step_leaves_a_stale_handle()
    {
        var handle = host.StartRoutine(Empty());
        Assert.False(handle.IsRunning);
        // The handle differs from None even though its routine is already over, so a caller cannot
        // use None to test for completion.
        Assert.NotEqual(RoutineHandle.None, handle);

        // Its slot is reused; the stale handle must not reach the new routine.
        var next = host.StartRoutine(Forever());
        handle.Stop();
        Assert.True(next.IsRunning);

        static IEnumerator<Wait> Empty()
        {
            yield break;
        }
    }

    [Fact]
    public void Until_is_tested_once_per_frame_from_the_next_frame_on()
    {
        // The condition is already true at the start, yet it is not tested until the next step.
        // Exactly one test then lets the body go on in that same step.
        var tests = 0;
        var open = true;
        host.StartRoutine(Body());
        Assert.Equal(0, tests);

        t.Step();
        Assert.Equal(1, tests);
        Assert.Equal(["resumed"], log);

        IEnumerator<Wait> Body()
        {
            yield return Wait.Until(() =>
            {
                tests++;
                return open;
            });
            log.Add("resumed");
        }
    }

    [Fact]
    public void Waiting_for_another_routine_resumes_after_it_ends()
    {
        host.StartRoutine(Outer());
        t.Step(3);
        Assert.Equal(["inner start", "inner end", "outer"], log);
        Assert.Equal(0, t.Loop.Routines.RunningCount);

        IEnumerator<Wait> Outer()
        {
            // The inner routine is started while the wait is being built, so "inner start" is
            // logged before the outer one is suspended.
            yield return Wait.For(host.StartRoutine(Inner()));
            log.Add("outer");
        }

        IEnumerator<Wait> Inner()
        {
            log.Add("inner start");
            yield return Wait.NextFrame;
            log.Add("inner end");
        }
    }

    [Fact]
    public void Routines_resume_in_start_order()
    {
        for (var i = 0; i < 5; i++)
        {
            host.StartRoutine(Tagged(i.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        }

        t.Step();
        Assert.Equal(["0", "1", "2", "3", "4"], log);

        IEnumerator<Wait> Tagged(string name)
        {
            yield return Wait.NextFrame;
            log.Add(name);
        }
    }

    [Fact]
    public void Fixed_step_wait_resumes_once_per_fixed_step_with_the_fixed_step_as_frame_time()
    {
        var deltas = new List<float>();
        host.StartRoutine(Body());
        // Read after the constructor's step, so fixed steps from before the routine started are
        // not counted.
        var start = t.Loop.Time.FixedStepCount;

        t.Step(60);

        Assert.Equal(t.Loop.Time.FixedStepCount - start, deltas.Count);
        // One second of 0.035 s steps gives 1 / 0.035, about 28.6, hence 28 or 29.
        Assert.InRange(deltas.Count, 28, 29);
        Assert.All(deltas, d => Assert.Equal(0.035f, d));

        IEnumerator<Wait> Body()
        {
            while (true)
            {
                yield return Wait.NextFixedStep;
                deltas.Add(t.Loop.Time.DeltaTime);
            }
        }
    }

    /// <summary>
    /// The owner is ended from inside its own running routine. The current step may still finish,
    /// which logs "after", but the wait that follows is never resumed, even with frames to spare.
    /// </summary>
    [Theory]
    [InlineData("deactivate")]
    [InlineData("disable")]
    [InlineData("destroy")]
    [InlineData("stop")]
    public void A_routine_that_ends_its_owner_finishes_its_step_and_never_resumes(string how)
    {
        host.StartRoutine(Body());
        t.Step(5);
        Assert.Equal(["before", "after"], log);
        Assert.Equal(0, t.Loop.Routines.RunningCount);

        IEnumerator<Wait> Body()
        {
            yield return Wait.NextFrame;
            log.Add("before");
            // The switch runs in the middle of a resume, so the routine being stopped is the one
            // currently executing. The "stop" case takes the default branch.
            switch (how)
            {
                case "deactivate":
                    host.GameObject.SetActive(false);
                    break;
                case "disable":
                    host.Enabled = false;
                    break;
                case "destroy":
                    host.GameObject.Destroy();
                    break;
                default:
                    host.StopAllRoutines();
                    break;
            }

            log.Add("after");
            yield return Wait.NextFrame;
            log.Add("resumed");
        }
    }

    [Fact]
    public void Deactivating_the_owner_stops_its_routines_and_reactivating_does_not_revive_them()
    {
        var handle = host.StartRoutine(Forever());
        host.GameObject.SetActive(false);
        // Checked without a step in between: deactivating a live owner ends its routines
        // immediately.
        Assert.False(handle.IsRunning);
        host.GameObject.SetActive(true);
        t.Step();
        Assert.False(handle.IsRunning);
        Assert.Equal(0, t.Loop.Routines.RunningCount);
    }

    [Fact]
    public void Starting_on_an_inactive_owner_throws()
    {
        host.GameObject.SetActive(false);
        Assert.Throws<InvalidOperationException>(() => host.StartRoutine(Forever()));
    }

    /// <summary>
    /// Without a step after Add the owner is still pending, yet it may start a routine. Here the
    /// end is checked after the next step, unlike the live owner above, whose routines stop at
    /// once.
    /// </summary>
    [Fact]
    public void Routines_of_a_pending_owner_deactivated_before_its_flush_end_at_their_next_resume()
    {
        var pending = new RoutineHost();
        t.Add("pending", pending);
        var handle = pending.StartRoutine(Forever());
        pending.GameObject.SetActive(false);
        t.Step();
        Assert.False(handle.IsRunning);
    }

    [Fact]
    public void An_exception_ends_the_routine_and_reaches_the_error_handler()
    {
        var errors = new List<Exception>();
        // With a handler set, the exception goes to it and does not escape from Step. The second
        // frame shows that the failed routine is not resumed and reports nothing more.
        t.Loop.ErrorHandler = errors.Add;
        var handle = host.StartRoutine(Throws());
        t.Step(2);
        Assert.Single(errors);
        Assert.False(handle.IsRunning);

        static IEnumerator<Wait> Throws()
        {
            yield return Wait.NextFrame;
            throw new InvalidOperationException("boom");
        }
    }

    [Fact]
    public void Stopping_runs_the_routines_finally_blocks()
    {
        var handle = host.StartRoutine(WithFinally());
        // StartRoutine has already run the body to the wait inside the try block. Stopping
        // disposes the suspended iterator, and that runs its finally block; an iterator that had
        // not entered the try would log nothing.
        handle.Stop();
        Assert.Equal(["cleanup"], log);

        IEnumerator<Wait> WithFinally()
        {
            try
            {
                yield return Wait.NextFrame;
            }
            finally
            {
                log.Add("cleanup");
            }
        }
    }

    /// <summary>
    /// Never ends by itself, so a handle that stops running shows that something else ended the
    /// routine.
    /// </summary>
    private static IEnumerator<Wait> Forever()
    {
        while (true)
        {
            yield return Wait.NextFrame;
        }
    }
}
