/*
 * Checks when components get their callbacks and in what order. Recorders write entries such as
 * a:Awake to a shared log, which the tests compare with the expected sequence. Adding an object
 * only queues it; a flush inside the step wakes and starts it before updates run, and destruction
 * waits for the end of the frame. Many tests clear the log after setup, so only the calls under
 * study remain. Pausing, quitting, rendering and errors are covered towards the end.
 */
using Quarnel.Engine.Objects;

namespace Quarnel.Engine.Tests.Objects;

public class LifecycleTests
{
    /// <summary>
    /// xUnit makes a new instance for each test, so neither the loop nor the log carries over.
    /// </summary>
    private readonly TestLoop t = new();
    private readonly List<string> log = [];

    [Fact]
    public void Batch_wakes_then_starts_then_updates_in_creation_order()
    {
        t.Add("a", new Recorder("a", log));
        t.Add("b", new Recorder("b", log));
        Assert.Empty(log);

        t.Step();

        // Each stage covers both objects before the next begins, so in Start the whole batch is
        // already awake.
        Assert.Equal(
            ["a:Awake", "a:OnEnable", "b:Awake", "b:OnEnable", "a:Start", "b:Start", "a:Update", "b:Update", "a:LateUpdate", "b:LateUpdate"],
            log);
    }

    [Fact]
    public void Object_created_during_update_wakes_at_the_next_flush()
    {
        var spawned = false;
        var parent = new Recorder("p", log)
        {
            OnUpdate = r =>
            {
                // Without this flag another object would be created each frame.
                if (!spawned)
                {
                    spawned = true;
                    t.Add("late", new Recorder("late", log));
                }
            },
        };
        t.Add("p", parent);
        t.Step();
        Assert.DoesNotContain("late:Awake", log);

        log.Clear();
        t.Step();
        // The new object wakes before p updates and joins the end of the update order.
        Assert.Equal(["late:Awake", "late:OnEnable", "late:Start", "p:Update", "late:Update", "p:LateUpdate", "late:LateUpdate"], log);
    }

    [Fact]
    public void Objects_built_in_awake_wake_in_the_same_flush()
    {
        // The child is queued while its builder is waking, so the flush must also take in what is
        // added during it.
        var builder = new AwakeBuilder(() => t.Add("child", new Recorder("child", log)));
        t.Add("builder", builder);
        t.Step();
        Assert.Equal(["child:Awake", "child:OnEnable", "child:Start", "child:Update", "child:LateUpdate"], log);
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_takes_the_children()
    {
        var root = t.Add("root", new Recorder("root", log));
        var child = new GameObject("child");
        child.AddComponent(new Recorder("child", log));
        child.Transform.SetParent(root.Transform);
        t.Step();
        log.Clear();

        // Set after the first step, so destruction begins in the second. The rest of that frame
        // still runs for both objects, then both are disabled before either is destroyed.
        root.GetComponent<Recorder>()!.OnUpdate = r => r.GameObject.Destroy();
        t.Step();

        Assert.Equal(
            ["root:Update", "child:Update", "root:LateUpdate", "child:LateUpdate", "root:OnDisable", "child:OnDisable", "root:OnDestroy", "child:OnDestroy"],
            log);
        Assert.True(root.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.True(child.GetComponentAt(0).IsDestroyed);
        Assert.Equal(0, t.Scene.RootCount);

        log.Clear();
        t.Step();
        Assert.Empty(log);
    }

    [Fact]
    public void Enable_and_disable_run_only_on_real_transitions()
    {
        var parent = t.Add("parent", new Recorder("parent", log));
        var child = new GameObject("child");
        child.AddComponent(new Recorder("child", log));
        child.Transform.SetParent(parent.Transform);
        t.Step();
        log.Clear();

        // These calls act at once, with no step. The repeated one changes nothing, and toggling
        // the parent does not reach the child, which is switched off itself.
        child.SetActive(false);
        child.SetActive(false);
        parent.SetActive(false);
        parent.SetActive(true);
        child.SetActive(true);

        Assert.Equal(["child:OnDisable", "parent:OnDisable", "parent:OnEnable", "child:OnEnable"], log);
    }

    [Fact]
    public void Component_that_was_never_active_wakes_when_first_activated_and_starts_before_its_first_update()
    {
        var go = new GameObject("dormant");
        go.AddComponent(new Recorder("d", log));
        go.SetActive(false);
        t.Scene.Add(go);
        t.Step(2);
        Assert.Empty(log);

        // Activation wakes a dormant component on the spot, but Start waits for the next step.
        go.SetActive(true);
        Assert.Equal(["d:Awake", "d:OnEnable"], log);

        t.Step();
        Assert.Equal(["d:Awake", "d:OnEnable", "d:Start", "d:Update", "d:LateUpdate"], log);

        // Switching off and on again repeats neither Awake nor Start.
        go.SetActive(false);
        go.SetActive(true);
        Assert.Single(log, "d:Awake");
        Assert.Single(log, "d:Start");
    }

    [Fact]
    public void Disabled_component_gets_no_update_and_destroy_without_awake_skips_on_destroy()
    {
        // Disabled before it is added, so it never wakes, and OnDestroy is skipped because no
        // Awake came before it.
        var recorder = new Recorder("r", log) { Enabled = false };
        var go = t.Add("r", recorder);
        t.Step();
        Assert.Empty(log);

        go.Destroy();
        t.Step();
        Assert.Empty(log);
        Assert.True(recorder.IsDestroyed);
    }

    [Fact]
    public void Component_added_to_a_live_object_wakes_at_the_next_flush()
    {
        var go = t.Add("host");
        t.Step();
        // Unlike first activation, adding to a live object waits for the flush.
        go.AddComponent(new Recorder("added", log));
        Assert.Empty(log);
        t.Step();
        Assert.Equal(["added:Awake", "added:OnEnable", "added:Start", "added:Update", "added:LateUpdate"], log);
    }

    [Fact]
    public void Only_components_that_override_update_enter_the_update_list()
    {
        for (var i = 0; i < 100; i++)
        {
            t.Add("idle", new Idle());
        }

        t.Add("busy", new Recorder("busy", log));
        t.Step();
        // The 100 idle components add nothing to the list walked each frame.
        Assert.Equal(1, t.Loop.Objects.UpdateListCount);
    }

    [Fact]
    public void Pause_and_quit_reach_active_components()
    {
        t.Add("a", new Recorder("a", log));
        t.Add("off", new Recorder("off", log)).SetActive(false);
        t.Step();
        log.Clear();

        t.Loop.SetPaused(true);
        // A repeated state is ignored, and so is the second quit below. The object switched off
        // gets no callback.
        t.Loop.SetPaused(true);
        t.Loop.SetPaused(false);
        t.Loop.NotifyQuit();
        t.Loop.NotifyQuit();

        Assert.Equal(["a:Pause(True)", "a:Pause(False)", "a:Quit"], log);
    }

    [Fact]
    public void Changes_during_render_throw()
    {
        var go = t.Add("a", new Idle());
        t.Step();
        Exception? thrown = null;
        // The exception is caught inside the callback, so Render returns normally and the assert
        // runs outside it.
        t.Loop.Renderer = new ActionRenderer(() => thrown = Record.Exception(() => go.Transform.LocalPosition = System.Numerics.Vector3.One));
        t.Loop.Render();
        Assert.IsType<InvalidOperationException>(thrown);

        t.Loop.Renderer = new ActionRenderer(() => thrown = Record.Exception(() => go.SetActive(false)));
        t.Loop.Render();
        Assert.IsType<InvalidOperationException>(thrown);
        // The refused change must leave the state as it was.
        Assert.True(go.ActiveSelf);
    }

    [Fact]
    public void A_component_can_be_set_up_before_it_is_on_an_object()
    {
        // Setters must work, and keep their values, while the component has no GameObject yet.
        var sprite = new Quarnel.Engine.Rendering.SpriteRenderer { Color = Quarnel.Engine.Rendering.Color.White, FlipX = true };
        var circle = new Quarnel.Engine.Physics.CircleCollider { Radius = 2f, Offset = System.Numerics.Vector2.One };
        var go = t.Add("a", sprite, circle);
        t.Step();
        Assert.Equal((true, 2f), (go.GetComponent<Quarnel.Engine.Rendering.SpriteRenderer>()!.FlipX, circle.Radius));
    }

    [Fact]
    public void Errors_go_to_the_handler_and_the_frame_carries_on()
    {
        var errors = new List<Exception>();
        t.Loop.ErrorHandler = errors.Add;
        t.Add("bad", new Recorder("bad", log) { OnUpdate = _ => throw new InvalidOperationException("boom") });
        t.Add("good", new Recorder("good", log));

        t.Step();

        // One failed Update costs neither the other object's Update nor the failing one's
        // LateUpdate.
        Assert.Single(errors);
        Assert.Contains("good:Update", log);
        Assert.Contains("bad:LateUpdate", log);
    }

    [Fact]
    public void Errors_propagate_without_a_handler()
    {
        t.Add("bad", new Recorder("bad", log) { OnUpdate = _ => throw new InvalidOperationException("boom") });
        Assert.Throws<InvalidOperationException>(() => t.Step());
        // The frame must be marked as ended even when an exception leaves Step.
        Assert.False(t.Loop.InFrame);
    }

    private sealed class Idle : Component
    {
    }

    private sealed class AwakeBuilder(Action build) : Component
    {
        protected internal override void Awake() => build();
    }
}
