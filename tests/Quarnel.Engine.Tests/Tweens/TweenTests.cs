/*
 * Checks tweens, sequences, paths and easing by stepping a TestLoop and reading the values they
 * drive. At 1/60 s a frame, a duration of 0.5 s is 30 frames, and most expected values follow from
 * such counts. Each test gets its own loop and one object that has already lived a frame. Values
 * in mid-flight are compared with a tolerance, while end values must be exact. Several tests also
 * cover the reuse of tween slots, where an old handle or old settings must not affect the tween
 * now in the slot.
 */
using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Tweens;

namespace Quarnel.Engine.Tests.Tweens;

public class TweenTests
{
    private readonly TestLoop t = new();
    private readonly GameObject go;

    public TweenTests()
    {
        go = t.Add("tweened");
        t.Step();
    }

    [Fact]
    public void A_tween_reaches_its_end_exactly_after_its_duration_and_completes_once()
    {
        var completed = 0;
        go.Transform.LocalMoveTo(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).OnComplete(() => completed++);

        t.Step(30);
        Assert.Equal(5f, go.Transform.LocalPosition.X, 3);
        t.Step(29);
        // 59 of 60 frames have passed, so the tween must still be running.
        Assert.Equal(0, completed);
        t.Step();
        // Compared without tolerance: the last frame must set the end value itself, not a sum of
        // rounded steps.
        Assert.Equal(10f, go.Transform.LocalPosition.X);
        Assert.Equal(1, completed);
        t.Step(10);
        Assert.Equal(1, completed);
        // A finished tween leaves the runner's count.
        Assert.Equal(0, t.Loop.Tweens.Count);
    }

    [Fact]
    public void Delay_and_start_value_are_taken_when_the_delay_ends()
    {
        go.Transform.LocalScale = Vector3.Zero;
        go.Transform.ScaleTo(1f, 0.5f).SetDelay(0.5f).SetEase(Ease.Linear);
        t.Step(20);
        // Frame 20 lies inside the 30-frame delay, so this becomes the start value.
        go.Transform.LocalScale = new Vector3(0.5f);
        t.Step(25);
        // 45 frames are 15 into the tween, halfway from 0.5 to 1. A start value taken at creation,
        // 0, would give 0.5 here.
        Assert.Equal(0.75f, go.Transform.LocalScale.X, 2);
        t.Step(15);
        Assert.Equal(1f, go.Transform.LocalScale.X);
    }

    [Theory]
    [InlineData(LoopType.Restart, 2, 10f)]
    [InlineData(LoopType.Yoyo, 2, 0f)]
    [InlineData(LoopType.Yoyo, 3, 10f)]
    public void Finite_loops_end_where_their_last_loop_ends(LoopType type, int loops, float end)
    {
        go.Transform.LocalMoveXTo(10f, 0.5f).SetEase(Ease.Linear).SetLoops(loops, type);
        t.Step(15);
        Assert.Equal(5f, go.Transform.LocalPosition.X, 3);
        // Together with the 15 frames above, this runs 15 frames past the end, so the value must
        // also stay put. An even number of yoyo loops ends back at the start.
        t.Step(30 * loops);
        Assert.Equal(end, go.Transform.LocalPosition.X);
    }

    [Fact]
    public void Endless_yoyo_runs_back_and_forth()
    {
        go.Transform.LocalMoveYTo(4f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        t.Step(90);
        // 1.5 s is halfway back in the second loop; 2.5 s, checked next, is halfway out in the
        // third. Both give 2.
        Assert.Equal(2f, go.Transform.LocalPosition.Y, 3);
        t.Step(60);
        Assert.Equal(2f, go.Transform.LocalPosition.Y, 3);
        Assert.Equal(1, t.Loop.Tweens.Count);
    }

    [Fact]
    public void Unscaled_tweens_play_at_time_scale_zero_and_scaled_ones_wait()
    {
        var a = t.Add("a");
        var b = t.Add("b");
        t.Loop.Time.TimeScale = 0f;
        a.Transform.LocalMoveXTo(1f, 0.5f).SetUnscaled();
        b.Transform.LocalMoveXTo(1f, 0.5f);
        // One frame more than the 0.5 s needs.
        t.Step(31);
        Assert.Equal(1f, a.Transform.LocalPosition.X);
        Assert.Equal(0f, b.Transform.LocalPosition.X);
    }

    [Fact]
    public void Kill_by_id_by_target_and_with_the_owner()
    {
        var other = t.Add("other");
        go.Transform.LocalMoveXTo(1f, 1f).SetId("prologue");
        go.Transform.ScaleTo(2f, 1f);
        var custom = 0f;
        // Owned by one object but targeted at the test instance, so KillTarget can find it where
        // the owner is someone else.
        t.Loop.Tweens.To(other, () => custom, v => custom = v, 1f, 1f).SetTarget(this);
        other.Transform.RotateTo(90f, 1f);

        Assert.Equal(1, t.Loop.Tweens.Kill("prologue"));
        Assert.Equal(1, t.Loop.Tweens.KillTarget(this));
        t.Step();
        // The scale tween of go and the rotation of other are left; destroying go then takes the
        // first with it.
        Assert.Equal(2, t.Loop.Tweens.Count);

        go.Destroy();
        t.Step(2);
        Assert.Equal(1, t.Loop.Tweens.Count);
        t.Loop.Tweens.KillAll();
        t.Step();
        Assert.Equal(0, t.Loop.Tweens.Count);
        // The custom tween was killed before its first frame, so it never wrote a value.
        Assert.Equal(0f, custom);
    }

    [Fact]
    public void Kill_by_target_completes_the_targets_top_level_tweens_in_creation_order_and_nothing_else()
    {
        object x = new(), y = new();
        var order = new List<string>();
        var v = 0f;
        ValueTween Make(string name) => t.Loop.Tweens.To(go, () => v, f => v = f, 1f, 1f).OnComplete(() => order.Add(name));

        var freed = Make("freed").SetTarget(x);
        freed.Kill();
        // The step frees the killed tween's slot, so the next tween can take it. That one has no
        // target and must not inherit x from the slot.
        t.Step();
        var inFreedSlot = Make("untargeted");
        var a = Make("a").SetTarget(x);
        var moved = Make("moved").SetTarget(y);
        var stepOfSequence = Make("step").SetTarget(x);
        // Inside a sequence this tween is no longer top-level, so killing by its target must leave
        // it to the sequence.
        t.Loop.Tweens.Sequence(go).Append(stepOfSequence);
        var c = Make("c").SetTarget(x);
        // Moves to x only after c was made, yet must complete before c, because the order is that
        // of creation.
        moved.SetTarget(x);
        // Ends on y after passing through x, so a stale entry under x would kill it wrongly.
        var left = Make("left").SetTarget(y).SetTarget(x).SetTarget(y);

        Assert.Equal(3, t.Loop.Tweens.KillTarget(x, complete: true));
        Assert.Equal(["a", "moved", "c"], order);
        Assert.Equal((true, true, true), (inFreedSlot.IsActive, left.IsActive, stepOfSequence.IsActive));
        // A step inside a sequence does not count for IsTweening either, so x reads as free.
        Assert.Equal((false, true), (t.Loop.Tweens.IsTweening(x), t.Loop.Tweens.IsTweening(y)));
        Assert.Equal(0, t.Loop.Tweens.KillTarget(x));
        Assert.True(a.IsComplete && c.IsComplete);
    }

    /// <summary>
    /// Runs a restarted tween beside a new one and expects equal values on each frame. Without
    /// From, the restart must read its start value again, 0.7; with From, both start from 0.9.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_restarted_tween_plays_as_a_new_one_started_in_its_place(bool withFrom)
    {
        var restarted = new Fader();
        var fresh = new Fader();
        var completions = (restarted: 0, fresh: 0);
        ValueTween Fade(Fader f, Action done)
        {
            var tween = t.Loop.Tweens.To(go, f, static x => x.Alpha, static (x, a) => x.Alpha = a, 0f, 0.3f).SetEase(Ease.Linear).OnComplete(done);
            return withFrom ? tween.From(0.9f) : tween;
        }

        var tween = Fade(restarted, () => completions.restarted++);
        t.Step(9);
        // Halfway through its 18 frames the value is changed from outside, so a start value
        // remembered from the first run would show.
        restarted.Alpha = 0.7f;
        Assert.True(tween.Restart());
        fresh.Alpha = 0.7f;
        Fade(fresh, () => completions.fresh++);
        // 20 frames go past the end of the 18-frame tween, so the single completion of each is
        // covered too.
        for (var frame = 0; frame < 20; frame++)
        {
            Assert.Equal(fresh.Alpha, restarted.Alpha);
            Assert.Equal(completions.fresh, completions.restarted);
            t.Step();
        }

        Assert.Equal((1, 1), completions);
        Assert.Equal(0f, restarted.Alpha);
        // A tween that has completed can no longer be restarted.
        Assert.False(tween.Restart());
    }

    [Fact]
    public void A_handle_of_a_recycled_tween_reads_as_killed_and_cannot_reach_the_tween_now_in_its_slot()
    {
        var first = go.Transform.LocalMoveXTo(5f, 1f).SetId("first");
        first.Kill();
        t.Step();
        Assert.True(first.IsKilled);

        var second = go.Transform.LocalMoveYTo(4f, 0.5f).SetEase(Ease.Linear);
        Assert.True(first.Handle.IsRecycled);
        // None of these calls may reach the second tween, which now has the slot. If the callback
        // were attached, its exception would show when the second tween completes.
        first.SetLoops(-1).SetDelay(3).OnComplete(() => throw new InvalidOperationException("stale"));
        first.Kill(complete: true);
        Assert.Equal((false, true, null), (first.IsActive, first.IsKilled, first.Id));
        // Handles differ even for the same slot, so they can be compared safely across reuse.
        Assert.NotEqual(second.Handle, first.Handle);

        t.Step(30);
        Assert.True(second.IsComplete);
        Assert.Equal(new Vector3(0, 4, 0), go.Transform.LocalPosition);
    }

    [Fact]
    public void Killing_an_objects_tweens_ends_the_sequences_it_has_a_step_in_and_nothing_else()
    {
        var other = t.Add("other");
        var bystander = t.Add("bystander");
        var seq = t.Loop.Tweens.Sequence(go)
            .Append(go.Transform.LocalMoveXTo(1f, 1f))
            .Append(other.Transform.LocalMoveXTo(1f, 1f));
        var own = go.Transform.ScaleTo(2f, 1f);
        var theirs = bystander.Transform.ScaleTo(2f, 1f);

        // Only the sequence has a step on this object, but it goes as a whole, including its step
        // on go. The plain tween on go stays, though go also owns the sequence.
        t.Loop.Tweens.KillOwnedBy(other);
        t.Step();

        Assert.Equal((true, true, true), (seq.IsKilled, own.IsActive, theirs.IsActive));
        Assert.Equal(2, t.Loop.Tweens.Count);
    }

    /// <summary>
    /// The first 120 frames fill the pools, and the next 120 must allocate nothing. The load mixes
    /// plain tweens, moves and looping sequences, and every third frame kills them all, so the kill
    /// path is measured as well.
    /// </summary>
    [Fact]
    public void Starting_running_and_killing_tweens_allocates_nothing_once_warm()
    {
        var fader = new Fader();
        t.Loop.Tweens.To(go, fader, static f => f.Alpha, static (f, a) => f.Alpha = a, 0f, 0.2f).SetEase(Ease.Linear);
        t.Step(12);
        Assert.Equal(0f, fader.Alpha);

        for (var frame = 0; frame < 240; frame++)
        {
            if (frame == 120)
            {
                GC.Collect();
                // Counts this thread only, so tests running on other threads do not disturb the
                // result.
                fader.Before = GC.GetAllocatedBytesForCurrentThread();
            }

            fader.Alpha = 1f;
            // Static lambdas capture nothing, so the test itself allocates no closures; the object
            // to change is passed in instead.
            t.Loop.Tweens.To(go, fader, static f => f.Alpha, static (f, a) => f.Alpha = a, 0f, 0.1f);
            go.Transform.LocalMoveTo(new Vector3(frame % 7, 0, 0), 0.2f).SetEase(Ease.OutBack);
            t.Loop.Tweens.Sequence(go)
                .Append(go.Transform.ScaleTo(1.5f, 0.05f))
                .AppendInterval(0.05)
                .AppendCallback(static () => { })
                .SetLoops(2, LoopType.Yoyo);
            if (frame % 3 == 0)
            {
                t.Loop.Tweens.KillOwnedBy(go);
            }

            t.Step();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - fader.Before);
    }

    private sealed class Fader
    {
        public float Alpha = 1f;
        public long Before;
    }

    [Fact]
    public void Kill_with_complete_jumps_to_the_end_and_completes()
    {
        var completed = false;
        var tween = go.Transform.LocalMoveXTo(3f, 1f).OnComplete(() => completed = true);
        t.Step(10);
        tween.Kill(complete: true);
        Assert.Equal(3f, go.Transform.LocalPosition.X);
        Assert.True(completed);
    }

    /// <summary>
    /// The first move and the joined scale share 0 to 0.5 s, and the second move runs from 0.5 to 1
    /// s. Both callbacks sit at 1 s, one by its explicit time and one by being appended.
    /// </summary>
    [Fact]
    public void Sequence_runs_appended_joined_and_inserted_steps_on_one_timeline()
    {
        var log = new List<string>();
        var seq = t.Loop.Tweens.Sequence(go)
            .Append(go.Transform.LocalMoveYTo(65f, 0.5f).SetEase(Ease.Linear))
            .Join(go.Transform.ScaleTo(2f, 0.5f).SetEase(Ease.Linear))
            .Append(go.Transform.LocalMoveYTo(-125f, 0.5f).SetEase(Ease.Linear))
            .InsertCallback(1.0, () => log.Add($"at 1.0 y={go.Transform.LocalPosition.Y}"))
            .AppendCallback(() => log.Add("end"));
        seq.OnComplete(() => log.Add("complete"));

        t.Step(30);
        Assert.Equal(65f, go.Transform.LocalPosition.Y, 3);
        Assert.Equal(2f, go.Transform.LocalScale.X, 3);
        t.Step(15);
        // Halfway through the second move: 65 - 190 / 2 = -30.
        Assert.Equal(-30f, go.Transform.LocalPosition.Y, 3);
        t.Step(15);
        // At 1 s the move reaches its end before the callbacks run, so the logged y is -125.
        // Completion comes last.
        Assert.Equal(["at 1.0 y=-125", "end", "complete"], log);
    }

    [Fact]
    public void A_yoyo_sequence_plays_its_steps_backwards_on_the_way_back()
    {
        var completed = 0;
        t.Loop.Tweens.Sequence(go)
            .Append(go.Transform.LocalMoveXTo(10f, 0.5f).SetEase(Ease.Linear).OnComplete(() => completed++))
            .Append(go.Transform.LocalMoveYTo(10f, 0.5f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo);

        t.Step(60);
        Assert.Equal(new Vector3(10, 10, 0), go.Transform.LocalPosition);
        // On the way back the last step is undone first: Y falls while X stays at 10.
        t.Step(15);
        Assert.Equal(5f, go.Transform.LocalPosition.Y, 3);
        Assert.Equal(10f, go.Transform.LocalPosition.X, 3);
        t.Step(30);
        Assert.Equal(0f, go.Transform.LocalPosition.Y, 3);
        Assert.Equal(5f, go.Transform.LocalPosition.X, 3);
        t.Step(15);
        Assert.Equal(Vector3.Zero, go.Transform.LocalPosition);
        // The step's own completion callback fires once over both passes.
        Assert.Equal(1, completed);
    }

    [Fact]
    public void A_sequence_killed_by_its_own_callback_stops_there_and_does_not_complete()
    {
        int later = 0, completed = 0;
        // Declared first so that the lambda can capture it; the assignment is done before any step
        // runs the callback.
        var seq = default(Sequence);
        seq = t.Loop.Tweens.Sequence(go)
            .AppendInterval(0.5)
            .AppendCallback(() => seq.Kill())
            .AppendCallback(() => later++)
            .OnComplete(() => completed++);

        t.Step(60);

        // The later callback has the same time as the kill, so the sequence must stop at once and
        // not at the end of the frame.
        Assert.Equal((0, 0), (later, completed));
        Assert.True(seq.IsKilled);
    }

    [Fact]
    public void Endless_sequence_with_intervals_repeats_its_callbacks_each_loop()
    {
        var x = new List<float>();
        t.Loop.Tweens.Sequence(go)
            .AppendCallback(() => x.Add(-3))
            .AppendInterval(0.05)
            .AppendCallback(() => x.Add(3))
            .AppendInterval(0.05)
            .SetLoops(-1)
            .SetId("shake");

        t.Step(29);
        // A loop lasts 0.1 s, or 6 frames, with callbacks at its start and after 3 frames. 29
        // frames cover five loops of two; the next callback would come at frame 30.
        Assert.Equal(10, x.Count);
        Assert.Equal([-3f, 3f, -3f, 3f], x[..4]);

        t.Loop.Tweens.Kill("shake");
        t.Step(30);
        Assert.Equal(10, x.Count);
    }

    [Fact]
    public void Jump_returns_to_the_line_between_hops_and_lands_on_the_target()
    {
        // Three hops of height 0.5 in 1.5 s take 30 frames each and cover 2 units each. Frame 15
        // is the top of the first hop and frame 30 its landing.
        go.Transform.JumpTo(new Vector3(6, 0, 0), 0.5f, 3, 1.5f).SetEase(Ease.Linear);
        t.Step(15);
        Assert.Equal(0.5f, go.Transform.Position.Y, 3);
        t.Step(15);
        Assert.Equal(0f, go.Transform.Position.Y, 3);
        Assert.Equal(2f, go.Transform.Position.X, 3);
        t.Step(60);
        Assert.Equal(new Vector3(6, 0, 0), go.Transform.Position);
    }

    [Fact]
    public void Path_moves_at_constant_speed_and_ends_on_the_last_point()
    {
        go.Transform.PathTo([new Vector3(3, 0, 0), new Vector3(3, 1, 0)], 1f, PathMode.Linear).SetEase(Ease.Linear);
        t.Step(30);
        // The path is 3 + 1 = 4 long, so half the time gives 2 units along it. Splitting time
        // evenly between the segments would already be at (3, 0, 0).
        AssertNear(new Vector3(2, 0, 0), go.Transform.Position);

        var bezier = t.Add("bezier");
        bezier.Transform.PathTo([new Vector3(2, 0, 0), new Vector3(0, 1, 0), new Vector3(2, 1, 0)], 0.5f, PathMode.CubicBezier);
        t.Step(31);
        // The curve ends on the first of its three points; the other two only shape it.
        Assert.Equal(new Vector3(2, 0, 0), bezier.Transform.Position);
    }

    [Fact]
    public void Reserved_tweens_and_tweens_reused_across_paths_and_plain_moves_behave_as_new_ones()
    {
        // Freed path tweens keep their arrays and go to paths first: nothing of an earlier path may leak into a later one.
        t.Loop.Tweens.Reserve(2);
        go.Transform.PathTo([new Vector3(1, 0, 0), new Vector3(1, 1, 0), new Vector3(0, 1, 0), new Vector3(0, 2, 0)], 0.5f).SetEase(Ease.Linear);
        t.Step(31);
        Assert.Equal(new Vector3(0, 2, 0), go.Transform.Position);

        // One point after a path of four: points left over from the first path would bend this
        // straight move.
        go.Transform.PathTo([new Vector3(4, 2, 0)], 0.5f).SetEase(Ease.Linear);
        t.Step(15);
        AssertNear(new Vector3(2, 2, 0), go.Transform.Position);
        t.Step(16);
        Assert.Equal(new Vector3(4, 2, 0), go.Transform.Position);

        // Only freed path tweens and reserved ones are left: plain moves take them and stay plain.
        var other = t.Add("other");
        t.Step();
        for (var i = 0; i < 3; i++)
        {
            // Three rounds in a row let each move reuse tweens freed by the one before. Each round
            // goes down 3 units from where the last ended, so its middle lies 1.5 above its
            // target.
            other.Transform.MoveTo(new Vector3(0, -3 * (i + 1), 0), 0.5f).SetEase(Ease.Linear);
            t.Step(15);
            AssertNear(new Vector3(0, (-3 * (i + 1)) + 1.5f, 0), other.Transform.Position);
            t.Step(16);
            Assert.Equal(new Vector3(0, -3 * (i + 1), 0), other.Transform.Position);
        }
        // The object moved by the paths has not shifted, so no reused tween still drives it.
        Assert.Equal(new Vector3(4, 2, 0), go.Transform.Position);
        Assert.Throws<ArgumentOutOfRangeException>(() => t.Loop.Tweens.Reserve(-1));
    }

    /// <summary>
    /// Allows for float rounding in positions read before a tween has ended.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.OutQuint)]
    [InlineData(Ease.InOutExpo)]
    [InlineData(Ease.OutCirc)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.InOutBack)]
    [InlineData(Ease.OutElastic)]
    [InlineData(Ease.InBounce)]
    [InlineData(Ease.InOutBounce)]
    public void Every_ease_starts_at_zero_ends_at_one_and_is_continuous(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Values just inside the ends must lie near 0 and 1, which shows that the exact end values
        // do not hide a jump in the curve.
        Assert.Equal(0f, Easing.Evaluate(ease, 1e-6f), 2);
        Assert.Equal(1f, Easing.Evaluate(ease, 1 - 1e-6f), 2);
        for (var i = 1; i < 1000; i++)
        {
            var step = MathF.Abs(Easing.Evaluate(ease, i / 1000f) - Easing.Evaluate(ease, (i - 1) / 1000f));
            // The limit allows steep but continuous curves: OutCirc rises by about 0.045 in its
            // first thousandth.
            Assert.True(step < 0.05f, $"{ease} jumps by {step} at {i / 1000f}");
        }
    }

    /// <summary>
    /// Pins one value per curve: InSine at 0.5 is 1 - cos(pi / 4) = 0.2929, InOutQuad at 0.25 is 2
    /// * 0.25 * 0.25 = 0.125, and OutBack is above 1 because it overshoots.
    /// </summary>
    [Theory]
    [InlineData(Ease.InSine, 0.5f, 0.2929f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0877f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.7656f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    public void Eases_have_their_known_shape(Ease ease, float t0, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t0), 3);
}
