/*
 * Checks how scenes are registered, loaded, swapped and searched, and how their root objects are
 * ordered. The constructor registers two scenes whose builders add one recording object each, and
 * both the recorders and the scene activation event write to one shared log. The tests therefore
 * compare log entries to prove the order of events across objects and scenes. xUnit makes a new
 * instance for each test, so the loop and the log start fresh.
 */
using Quarnel.Engine.Core;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Scenes;

namespace Quarnel.Engine.Tests.Scenes;

public class SceneTests
{
    private readonly GameLoop loop = new(new GameRandom(1));
    private readonly List<string> log = [];

    public SceneTests()
    {
        loop.Scenes.Register("Entry", s => s.Add(Build("entry")));
        loop.Scenes.Register("Lobby", s => s.Add(Build("lobby")));
        // Logging the activation beside the component events lets a test see where in the frame
        // the swap happens.
        loop.Scenes.SceneActivated += s => log.Add($"scene {s.Name}");
    }

    [Fact]
    public void A_load_replaces_the_open_scene_at_the_swap_point_and_keeps_survivors()
    {
        loop.Scenes.LoadNow("Entry");
        var survivor = loop.Scenes.Active!.Add(Build("tm"));
        survivor.SurviveSceneLoads();
        var entry = loop.FindObject("entry")!;
        // One step gets the start-up events of both objects out of the way, so the log can be
        // cleared before the frame under test.
        Step();
        log.Clear();

        SceneLoad? load = null;
        // The load is asked for in the middle of Update; ??= keeps it to one request however often
        // the callback runs.
        entry.GetComponent<Recorder>()!.OnUpdate = _ => load ??= loop.Scenes.LoadAsync("Lobby");
        Step();

        Assert.True(load!.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal("Lobby", loop.Scenes.Active!.Name);
        Assert.True(entry.IsDestroyed);
        Assert.False(survivor.IsDestroyed);
        // The frame finishes for both objects, LateUpdate included, before the old scene is torn
        // down and the new one is activated. The survivor gets no OnDisable or OnDestroy.
        Assert.Equal(
            ["entry:Update", "tm:Update", "entry:LateUpdate", "tm:LateUpdate", "entry:OnDisable", "entry:OnDestroy", "scene Lobby"],
            log);

        log.Clear();
        Step();
        // The new scene's object wakes in the step after the swap, and the survivor, which is
        // older, updates before it.
        Assert.Equal(["lobby:Awake", "lobby:OnEnable", "lobby:Start", "tm:Update", "lobby:Update"], log.Take(5));
        Assert.Same(survivor, loop.FindObject("tm"));
    }

    [Fact]
    public void Objects_made_while_a_scene_unloads_go_with_it()
    {
        loop.Scenes.LoadNow("Entry");
        var entry = loop.FindObject("entry")!;
        GameObject? orphan = null;
        // This object is created from OnDestroy, while the old scene is already unloading. It must
        // neither outlive that scene nor turn up as a second root in the next one.
        entry.AddComponent(new OnDestroyBuilder(() => orphan = loop.Scenes.Active!.CreateObject("orphan")));
        Step();

        loop.Scenes.LoadNow("Lobby");

        Assert.True(orphan!.IsDestroyed);
        Assert.Equal(1, loop.Scenes.Active!.RootCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_builder_that_throws_runs_once_and_leaves_the_loop_working(bool withHandler)
    {
        var errors = new List<Exception>();
        if (withHandler)
        {
            loop.ErrorHandler = errors.Add;
        }

        var builds = 0;
        loop.Scenes.Register("Broken", s =>
        {
            // The count shows whether the loop tries the failed builder again in later frames.
            builds++;
            s.Add(Build("half"));
            throw new InvalidOperationException("builder failed");
        });
        loop.Scenes.LoadNow("Entry");
        Step();

        SceneLoad? load = null;
        loop.FindObject("entry")!.GetComponent<Recorder>()!.OnUpdate = _ => load ??= loop.Scenes.LoadAsync("Broken");
        if (withHandler)
        {
            Step();
            Assert.Single(errors);
            Assert.True(load!.IsDone);
            Assert.Contains("scene Broken", log);
        }
        else
        {
            // With no handler the builder's exception comes out of Step itself, but the swap still
            // stands, as the shared checks below show.
            Assert.Throws<InvalidOperationException>(Step);
        }

        for (var i = 0; i < 5; i++)
        {
            Step();
        }

        Assert.Equal(1, builds);
        Assert.Equal("Broken", loop.Scenes.Active!.Name);
        var half = loop.FindObject("half");
        Assert.NotNull(half);
        // The object added before the throw stays in the scene and updates once in each of the
        // five steps.
        Assert.Equal(5, log.Count(e => e == "half:Update"));
    }

    [Fact]
    public void Unknown_and_duplicate_scenes_are_refused()
    {
        // An unregistered name fails at the call, not later at the swap point.
        Assert.Throws<InvalidOperationException>(() => loop.Scenes.LoadAsync("Nowhere"));
        Assert.Throws<InvalidOperationException>(() => loop.Scenes.Register("Entry", _ => { }));
    }

    [Fact]
    public void Find_searches_the_open_scenes_for_active_objects()
    {
        loop.Scenes.LoadNow("Entry");
        Assert.NotNull(loop.FindComponent<Recorder>());
        loop.FindObject("entry")!.SetActive(false);
        Assert.Null(loop.FindObject("entry"));
        Assert.Null(loop.FindComponent<Recorder>());
    }

    [Fact]
    public void Roots_keep_the_order_they_joined_in_as_others_leave_and_come_back()
    {
        loop.Scenes.LoadNow("Entry");
        var scene = loop.Scenes.Active!;
        var roots = Enumerable.Range(0, 8).Select(i => scene.CreateObject("r" + i)).ToList();
        // More than half of the roots go in one frame.
        foreach (var i in new[] { 1, 4, 5, 6, 7 })
        {
            roots[i].Destroy();
        }

        Step();
        // Leaving the root list and coming back puts r2 at the end, behind r3, instead of in its
        // old place.
        roots[2].Transform.SetParent(roots[0].Transform);
        roots[2].Transform.SetParent(null);
        scene.CreateObject("r3");

        Assert.Equal(["entry", "r0", "r3", "r2", "r3"], Enumerable.Range(0, scene.RootCount).Select(i => scene.GetRoot(i).Name));
        Assert.Equal(2, roots[3].Transform.GetSiblingIndex());
        Assert.Equal(3, roots[2].Transform.GetSiblingIndex());
        // Two roots now share the name r3, and the search returns the one that comes first in root
        // order.
        Assert.Same(roots[3], scene.FindObject("r3"));
    }

    private GameObject Build(string name)
    {
        var go = new GameObject(name);
        go.AddComponent(new Recorder(name, log));
        return go;
    }

    private void Step() => loop.Step(1 / 60.0);

    /// <summary>
    /// Runs a callback from OnDestroy, so a test can act in the middle of an unload.
    /// </summary>
    private sealed class OnDestroyBuilder(Action build) : Component
    {
        protected internal override void OnDestroy() => build();
    }
}
