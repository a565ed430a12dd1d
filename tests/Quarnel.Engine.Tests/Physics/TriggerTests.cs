/*
 * Tests when trigger callbacks fire, in what order, and how bodies move. Circle creates an object
 * with a collider of radius 0.5 and a TriggerRecorder, and all recorders write to one shared log.
 * A test moves or changes objects, steps the loop and compares the log, often clearing it first so
 * that only the events of the next steps count. xUnit creates a new instance for each test, so
 * neither the loop nor the log carries over.
 */
using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Physics;

namespace Quarnel.Engine.Tests.Physics;

public class TriggerTests
{
    private readonly TestLoop test = new();
    private readonly List<string> log = [];

    // At least one fixed step in every frame.
    public TriggerTests() => test.Loop.Time.FixedStep = 0.01f;

    [Fact]
    public void Enter_fires_once_when_a_pair_starts_touching_and_exit_once_when_it_stops()
    {
        var hero = Circle("Hero", new(0, 0));
        var bat = Circle("Bat", new(5, 0));
        test.Step();
        Assert.Empty(log);

        bat.Transform.Position = new Vector3(0.8f, 0, 0);
        // Two radii make 1, so a distance of 0.8 is a contact. Three frames show that a lasting
        // contact isn't reported again.
        test.Step(3);
        Assert.Equal(["Hero>Bat", "Bat>Hero"], log);

        log.Clear();
        bat.Transform.Position = new Vector3(5, 0, 0);
        test.Step(3);
        Assert.Equal(["Hero<Bat", "Bat<Hero"], log);
        _ = hero;
    }

    [Fact]
    public void A_step_sends_exits_before_enters_each_in_registration_order()
    {
        var a = Circle("A", new(0, 0));
        var b = Circle("B", new(0.5f, 0));
        var c = Circle("C", new(10, 0));
        var d = Circle("D", new(10.5f, 0));
        test.Step();
        // Drops the enters of the two starting pairs, A with B and C with D.
        log.Clear();

        // A and B part while C and D stay; then A meets D and B meets C in the same step.
        a.Transform.Position = new Vector3(10.2f, 0.5f, 0);
        b.Transform.Position = new Vector3(-20, 0, 0);
        c.Transform.Position = new Vector3(-20.5f, 0, 0);
        // A is now 0.58 from D, and B is 0.5 from C, so two pairs end and two begin. Within each
        // group the pairs follow registration order, and in each pair the earlier object is told
        // first.
        test.Step();

        Assert.Equal(["A<B", "B<A", "C<D", "D<C", "A>D", "D>A", "B>C", "C>B"], log);
    }

    [Fact]
    public void Layers_that_do_not_touch_never_meet_and_a_layer_change_ends_a_contact()
    {
        var physics = PhysicsWorld.For(test.Loop);
        var enemy = physics.Layers.Define("Enemy");
        var item = physics.Layers.Define("ItemSmall");
        var hero = physics.Layers.Define("Hero");
        physics.Layers.SetCollision(enemy, item, touch: false);

        Circle("Coin", new(0, 0)).Layer = item;
        var bat = Circle("Bat", new(0.5f, 0));
        bat.Layer = enemy;
        var player = Circle("Player", new(-0.5f, 0));
        player.Layer = hero;
        test.Step(2);
        // Coin and Bat overlap but their layers don't touch. Bat and Player are exactly 1 apart,
        // which still counts as a contact.
        Assert.Equal(["Coin>Player", "Player>Coin", "Bat>Player", "Player>Bat"], log);

        log.Clear();
        // Nothing moves here. Coin and Player now fall under the excluded layer pair, while Bat
        // and Player remain in contact and so log nothing.
        player.Layer = enemy;
        test.Step();
        Assert.Equal(["Coin<Player", "Player<Coin"], log);
    }

    public static TheoryData<string> WaysToLeave => ["deactivate", "disable collider", "destroy", "despawn"];

    [Theory]
    [MemberData(nameof(WaysToLeave))]
    public void An_object_that_leaves_raises_no_further_events_and_returns_with_a_fresh_enter(string how)
    {
        // The pool builds its bolts from this template, so it needs the same kinds of component
        // that Circle adds.
        test.Loop.Templates.Register("Bolt", () =>
        {
            var go = new GameObject("Bolt");
            go.AddComponent(new CircleCollider());
            go.AddComponent(new TriggerRecorder(log));
            return go;
        });
        Circle("Hero", new(0, 0));
        test.Step();
        // Only a pooled bolt can be despawned later, so that case spawns it and the others build
        // it directly.
        var bolt = how == "despawn" ? test.Loop.Pools["bullet"].Spawn("Bolt", new Vector3(0.5f, 0, 0), 0f, null) : Circle("Bolt", new(0.5f, 0));
        test.Step(2);
        Assert.Equal(["Hero>Bolt", "Bolt>Hero"], log);
        log.Clear();

        Leave(bolt, how);
        test.Step(3);
        // Leaving is silent on both sides: Hero gets no exit either.
        Assert.Empty(log);
        // Only Hero's collider is still registered.
        Assert.Equal(1, PhysicsWorld.For(test.Loop).ColliderCount);

        // A destroyed object has no way back, so the return is tested for the other three.
        if (how == "destroy")
        {
            return;
        }

        // Back while still overlapping: a new contact.
        if (how == "despawn")
        {
            // The variable takes whatever object the pool hands out, which need not be the earlier
            // one.
            bolt = test.Loop.Pools["bullet"].Spawn("Bolt", new Vector3(0.5f, 0, 0), 0f, null);
        }
        else if (how == "deactivate")
        {
            bolt.SetActive(true);
        }
        else
        {
            bolt.GetComponent<CircleCollider>()!.Enabled = true;
        }

        // The bolt never moved away, so this enter shows that the old contact was forgotten when
        // it left.
        test.Step();
        Assert.Equal(["Hero>Bolt", "Bolt>Hero"], log);
    }

    [Fact]
    public void A_callback_that_removes_an_object_stops_every_later_event_about_it_in_that_step()
    {
        var bolt = Circle("Bolt", new(20, 0));
        var first = Circle("Bat1", new(0, 0));
        var second = Circle("Bat2", new(0.2f, 0));
        test.Step();
        // The two bats overlap from the start, and clearing removes their own enter.
        log.Clear();

        // The bolt arrives on both bats in one step; hitting the first spends it.
        first.GetComponent<TriggerRecorder>()!.OnEnter = other => other.GameObject.SetActive(false);
        bolt.Transform.Position = new Vector3(0.1f, 0, 0);
        test.Step();

        // The bolt also overlaps Bat2, 0.1 away, but that pair comes later in the step and is
        // dropped in both directions.
        Assert.Equal(["Bolt>Bat1", "Bat1>Bolt"], log);
        _ = second;
    }

    [Fact]
    public void Bodies_move_by_their_velocity_each_fixed_step()
    {
        // Replaces the step set in the constructor, so a frame need not hold exactly one fixed
        // step.
        test.Loop.Time.FixedStep = 0.035f;
        var body = new PhysicsBody { Velocity = new(2, -1), AngularVelocity = 90 };
        var go = test.Add("Enemy", body);
        test.Step(60);
        // The expected values use the number of steps that really ran, not the 60 frames: each
        // step adds 0.035 times the velocity.
        var steps = test.Loop.Time.FixedStepCount;
        Assert.Equal(steps * 0.035f * 2, go.Transform.Position.X, 3);
        Assert.Equal(steps * 0.035f * -1, go.Transform.Position.Y, 3);
        Assert.Equal(steps * 0.035f * 90, go.Transform.Rotation, 2);

        body.FreezeRotation = true;
        var rotation = go.Transform.Rotation;
        test.Step(10);
        // The angular velocity is still 90, so only the freeze can hold the rotation, and it must
        // match exactly.
        Assert.Equal(rotation, go.Transform.Rotation);
    }

    private GameObject Circle(string name, Vector2 at)
    {
        var go = test.Add(name, new CircleCollider { Radius = 0.5f }, new TriggerRecorder(log));
        go.Transform.Position = new Vector3(at, 0);
        return go;
    }

    /// <summary>
    /// Carries out one of the names in WaysToLeave. Anything not listed falls to the default and is
    /// returned to the bullet pool, so such an object must have been spawned there.
    /// </summary>
    private void Leave(GameObject go, string how)
    {
        switch (how)
        {
            case "deactivate":
                go.SetActive(false);
                break;
            case "disable collider":
                go.GetComponent<CircleCollider>()!.Enabled = false;
                break;
            case "destroy":
                go.Destroy();
                break;
            default:
                test.Loop.Pools["bullet"].Despawn(go);
                break;
        }
    }
}
