/*
 * Checks how a singleton component chooses its one instance: created on demand, found in the
 * scene, or claimed by the first object to wake. The constructor registers empty scenes and one
 * scene with two rival components, and the probe class at the end counts how often initialization
 * runs. In each test that count must end at one, whichever way the instance came about.
 */
using Quarnel.Engine.Objects;
using Quarnel.Game.Core.Singletons;

namespace Quarnel.Game.Tests.Core;

[Collection(GameStaticsCollection.Name)]
public sealed class SingletonComponentTests
{
    private readonly TestHost host = new();

    public SingletonComponentTests()
    {
        // The counter is static and would carry over from the previous test, so it starts at zero
        // for each one.
        ProbeService.Initializations = 0;
        host.Host.Scenes.Register("Empty", _ => { });
        host.Host.Scenes.Register("Next", _ => { });
        host.Host.Scenes.Register("WithTwo", scene =>
        {
            scene.Add(new GameObject("first")).AddComponent<ProbeService>();
            scene.Add(new GameObject("second")).AddComponent<ProbeService>();
        });
    }

    [Fact]
    public void Instance_creates_one_object_named_after_the_class_that_survives_scene_loads()
    {
        host.Host.LoadScene("Empty");
        // Asking Exists must not create the service; only reading Instance does.
        Assert.False(ProbeService.Exists);

        var service = ProbeService.Instance;
        Assert.Same(service, ProbeService.Instance);
        Assert.True(ProbeService.Exists);
        Assert.True(ProbeService.Initialized);
        Assert.Equal(nameof(ProbeService), service.GameObject.Name);
        Assert.Equal(1, ProbeService.Initializations);

        host.Host.Scenes.LoadAsync("Next");
        host.Frame();
        host.Frame();
        Assert.False(service.IsDestroyed);
        Assert.Same(service, ProbeService.Instance);
        Assert.Equal(1, ProbeService.Initializations);
    }

    [Fact]
    public void The_first_object_to_wake_becomes_the_instance_renamed_and_the_second_stays_inert()
    {
        host.Host.LoadScene("WithTwo");
        host.Frame();

        var service = ProbeService.Instance;
        Assert.Equal(nameof(ProbeService), service.GameObject.Name);
        Assert.NotNull(host.Host.Loop.FindObject("second"));
        // The winner has been renamed after its class, so its old name finds nothing.
        Assert.Null(host.Host.Loop.FindObject("first"));
        Assert.Equal(1, ProbeService.Initializations);

        var second = host.Host.Loop.FindObject("second")!.GetComponent<ProbeService>()!;
        // SetInstance answers false to a component that is not the instance and leaves the holder
        // in place; the holder itself gets true.
        Assert.False(second.SetInstance());
        Assert.Same(service, ProbeService.Instance);
        Assert.True(service.SetInstance());
    }

    [Fact]
    public void Instance_finds_a_scene_object_before_it_wakes()
    {
        host.Host.LoadScene("WithTwo");
        var service = ProbeService.Instance;
        Assert.Equal(nameof(ProbeService), service.GameObject.Name);
        host.Frame();
        Assert.Same(service, ProbeService.Instance);
        // The component is already the instance when the frame wakes it, and waking must not
        // initialize it a second time.
        Assert.Equal(1, ProbeService.Initializations);
    }

    private sealed class ProbeService : SingletonComponent<ProbeService>
    {
        public static int Initializations;

        protected override void OnInitialize() => Initializations++;
    }
}
