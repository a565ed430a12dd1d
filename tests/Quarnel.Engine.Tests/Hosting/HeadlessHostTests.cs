/*
 * Checks the host that drives the engine frame by frame from code, above all that a run repeats
 * exactly. NewBusyHost fills a scene with walkers that mix input, random draws, routines and an
 * endless tween. Run plays scripted keys and records a Snapshot after each frame, so two runs
 * compare as lists of text. The class is in the statics collection because creating a host resets
 * process-wide state that a parallel test could be using.
 */
using System.Numerics;
using Quarnel.Engine.Core;
using Quarnel.Engine.Hosting;
using Quarnel.Engine.Input;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Routines;
using Quarnel.Engine.Tweens;

namespace Quarnel.Engine.Tests.Hosting;

[Collection(StaticsCollection.Name)]
public class HeadlessHostTests
{
    private static int registeredStatic;

    /// <summary>
    /// Registers once for the class. A new host then calls the reset, which turns the 5 set below
    /// into 0.
    /// </summary>
    static HeadlessHostTests() => HostStatics.Register(static () => registeredStatic = 0);

    [Fact]
    public void A_new_host_resets_registered_statics_and_becomes_current()
    {
        registeredStatic = 5;
        var host = new HeadlessHost(seed: 1);
        Assert.Equal(0, registeredStatic);
        Assert.Same(host.Loop, GameLoop.Current);
    }

    [Fact]
    public void Two_runs_with_one_seed_and_input_match_frame_by_frame()
    {
        var a = Run(seed: 9);
        var b = Run(seed: 9);
        Assert.Equal(a, b);
        Assert.NotEqual(a, Run(seed: 10));
    }

    [Fact]
    public void A_steady_frame_with_routines_and_tweens_allocates_nothing()
    {
        var host = NewBusyHost(seed: 3);
        // Warm-up frames let buffers reach their working size first. The counter below covers the
        // current thread only.
        host.RunFrames(120);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(240);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Run_until_stops_when_the_condition_holds_or_at_the_limit()
    {
        var host = new HeadlessHost(seed: 1);
        Assert.True(host.RunUntil(() => host.Time.Frame == 10, maxFrames: 100));
        Assert.Equal(10, host.Time.Frame);
        // The frame count goes on from 10, so five failed checks end at 15.
        Assert.False(host.RunUntil(() => false, maxFrames: 5));
        Assert.Equal(15, host.Time.Frame);
    }

    [Fact]
    public void Frame_pacer_turns_real_time_into_whole_frames_and_drops_long_stalls()
    {
        var pacer = new FramePacer();
        // A frame is 1/60 s, about 0.0167, so 0.01 is too little; the second 0.01 makes 0.02, one
        // frame with 0.0033 kept. The 10 s stall is cut to 5 frames and the rest dropped, so the
        // last call returns none.
        Assert.Equal(0, pacer.Advance(0.01));
        Assert.Equal(1, pacer.Advance(0.01));
        Assert.Equal(2, pacer.Advance(2 / 60.0));
        Assert.Equal(5, pacer.Advance(10));
        Assert.Equal(0, pacer.Advance(0));
    }

    private static List<string> Run(ulong seed)
    {
        var host = NewBusyHost(seed);
        var frames = new List<string>();
        for (var i = 0; i < 300; i++)
        {
            host.Input.SetKey(Key.Right, held: i % 50 < 25);
            host.Input.SetKey(Key.Up, held: i % 70 < 10);
            host.Step();
            frames.Add(Snapshot(host.Loop));
        }

        return frames;
    }

    private static HeadlessHost NewBusyHost(ulong seed)
    {
        var host = new HeadlessHost(seed);
        host.Scenes.Register("Busy", scene =>
        {
            // Walkers draw from the loop's shared random source, so their order decides who gets
            // which number.
            for (var i = 0; i < 50; i++)
            {
                var go = new GameObject("walker" + i);
                go.AddComponent<Walker>();
                scene.Add(go);
            }
        });
        host.LoadScene("Busy");
        return host;
    }

    private static string Snapshot(GameLoop loop)
    {
        var scene = loop.Scenes.Active!;
        var sb = new System.Text.StringBuilder();
        for (var i = 0; i < scene.RootCount; i++)
        {
            var p = scene.GetRoot(i).Transform.Position;
            // The R format writes floats so that they read back exactly, which makes the smallest
            // difference visible.
            sb.Append(System.Globalization.CultureInfo.InvariantCulture, $"{p.X:R},{p.Y:R},{scene.GetRoot(i).Transform.LocalScale.X:R};");
        }

        return sb.ToString();
    }

    /// <summary>Moves with the input and at random, hops on a routine, and pulses with an endless tween.</summary>
    private sealed class Walker : Component
    {
        private Vector3 drift;
        private Func<bool>? gate;
        private int hops;

        protected internal override void Start()
        {
            // Kept in a field because a new lambda at each wait would allocate. It must be set
            // before Hop reaches its Until.
            gate = () => hops % 2 == 0 || Loop.Input.Vertical > 0;
            Transform.ScaleTo(1.5f, 0.4f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
            StartRoutine(Hop());
        }

        protected internal override void Update()
        {
            var input = Loop.Input;
            Transform.LocalPosition += (new Vector3(input.Horizontal, input.Vertical, 0) + drift) * Time.DeltaTime;
        }

        private IEnumerator<Wait> Hop()
        {
            while (true)
            {
                drift = new Vector3(Loop.Random.Range(-1f, 1f), Loop.Random.Range(-1f, 1f), 0);
                // The first pass makes this 1, so the gate holds until Up is pressed; at 2 it is
                // open at once.
                hops++;
                yield return Wait.Seconds(Loop.Random.Range(0.05f, 0.3f));
                yield return Wait.Until(gate!);
                yield return Wait.NextFrame;
                yield return Wait.RealSeconds(0.02);
                yield return Wait.NextFixedStep;
            }
        }
    }
}
