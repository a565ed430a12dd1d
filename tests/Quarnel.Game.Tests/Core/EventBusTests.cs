/*
 * Pins down the delivery rules of GameEventManager: queuing before the first frame, argument
 * checks, handler order, changes made during a delivery, destroyed owners, exceptions and
 * allocation. Most tests call StartBus first, because until a frame has run the bus only queues.
 * They then register handlers that write to a shared log, send events and compare the log with the
 * expected order. The statics are reset after each test, so no handler leaks into the next.
 */
using System.Numerics;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Core;
using Quarnel.Game.Core.Events;
using Quarnel.Game.State;

namespace Quarnel.Game.Tests.Core;

[Collection(GameStaticsCollection.Name)]
public sealed class EventBusTests : IDisposable
{
    private readonly List<string> log = [];
    private readonly TestHost host = new();

    public void Dispose() => GameStatics.ResetAll();

    /// <summary>
    /// Read afresh on each use, since the statics behind it are reset between tests.
    /// </summary>
    private static GameEventManager Bus => GameEventManager.Instance;

    /// <summary>Runs a frame with the bus in place; the first one ends its queuing.</summary>
    private void StartBus()
    {
        _ = Bus;
        host.Frame();
    }

    /// <summary>
    /// Each call returns a new delegate that is not equal to an earlier one, even for the same
    /// name. A test that unregisters a handler must therefore keep the delegate it registered.
    /// </summary>
    private GameEventManager.EventHandler Logger(string name) => (id, _) => log.Add($"{name}:{id}");

    [Fact]
    public void Events_sent_before_the_first_frame_wait_for_it_in_order_and_those_nobody_listened_to_are_lost()
    {
        Bus.SendEvent(BattleEvent.GET_EXP);                    // nobody registered yet: dropped
        GameEventManager.Register(BattleEvent.GET_EXP, Logger("a"));
        GameEventManager.Register(GameEvent.ZOOM_IN, Logger("a"));
        Bus.SendEvent(GameEvent.ZOOM_IN);
        Bus.SendEvent(BattleEvent.GET_EXP);
        Assert.Empty(log);

        StartBus();
        // Order follows the sends, not the registrations. The first GET_EXP is missing because it
        // had no listener when sent, although one was added before the frame.
        Assert.Equal(["a:ZOOM_IN", "a:GET_EXP"], log);

        Bus.SendEvent(BattleEvent.GET_EXP);
        Assert.Equal(3, log.Count);                              // delivering now: at once
        StartBus();
        Assert.Equal(3, log.Count);                              // the queue is delivered only once
    }

    /// <summary>
    /// Each row gives an event id, the arguments and whether the event should arrive. The count
    /// must match, an enum value is not interchangeable with an int, and null passes for a declared
    /// argument, even of a value type such as Vector3. An event without arguments accepts both null
    /// and an empty array.
    /// </summary>
    public static TheoryData<string, object?[]?, bool> Arguments => new()
    {
        { nameof(BattleEvent.ENEMY_DEAD), [WeaponKind.Rocket], true },
        { nameof(BattleEvent.ENEMY_DEAD), [2], false },
        { nameof(BattleEvent.ENEMY_DEAD), [null], true },
        { nameof(BattleEvent.ENEMY_DEAD), [], false },
        { nameof(BattleEvent.GET_EXP), null, true },
        { nameof(BattleEvent.GET_EXP), [], true },
        { nameof(BattleEvent.GET_EXP), [1], false },
        { nameof(GameEvent.SPAWN_CURRENCY_FX), [CurrencyType.Gold, new Vector3(1, 2, 3), 5], true },
        { nameof(GameEvent.SPAWN_CURRENCY_FX), [CurrencyType.Gold, null, 5], true },
        { nameof(GameEvent.SPAWN_CURRENCY_FX), [1, new Vector3(1, 2, 3), 5], false },
        { nameof(GameEvent.SPAWN_CURRENCY_FX), [CurrencyType.Gold, new Vector3(1, 2, 3)], false },
        { nameof(GameEvent.SPEECH), ["hi"], true },
        { nameof(GameEvent.SPEECH), [3], false },
        { "NO_SUCH_EVENT", null, false },
    };

    [Theory]
    [MemberData(nameof(Arguments))]
    public void Arguments_must_match_the_declared_types_exactly_or_the_event_is_dropped(string id, object?[]? args, bool delivered)
    {
        // The bus must be past its queuing, or the count below would be zero for valid events as
        // well.
        StartBus();
        Bus.AddListener(id, Logger("h"));
        Bus.SendEvent(id, args);
        Assert.Equal(delivered ? 1 : 0, log.Count);
    }

    [Fact]
    public void Handlers_run_in_registration_order_duplicates_included_and_one_removal_takes_one()
    {
        StartBus();
        // Kept in a variable so that both registrations and the removal use the same delegate.
        var twice = Logger("twice");
        GameEventManager.Register(BattleEvent.GET_EXP, twice);
        GameEventManager.Register(BattleEvent.GET_EXP, Logger("other"));
        GameEventManager.Register(BattleEvent.GET_EXP, twice);
        Bus.SendEvent(BattleEvent.GET_EXP);
        Assert.Equal(["twice:GET_EXP", "other:GET_EXP", "twice:GET_EXP"], log);

        log.Clear();
        GameEventManager.UnRegister(BattleEvent.GET_EXP, twice);
        Bus.SendEvent(BattleEvent.GET_EXP);
        // With "twice, other, twice" registered, the earliest match is the one removed, which
        // leaves "other" in front.
        Assert.Equal(["other:GET_EXP", "twice:GET_EXP"], log);
    }

    [Fact]
    public void A_handler_that_removes_itself_is_still_called_out_this_delivery_and_gone_after_a_frame()
    {
        StartBus();
        // Declared before it is assigned so that the lambda can refer to itself when
        // unregistering.
        GameEventManager.EventHandler? self = null;
        self = (_, _) =>
        {
            log.Add("self");
            GameEventManager.UnRegister(BattleEvent.GET_EXP, self!);
        };
        GameEventManager.Register(BattleEvent.GET_EXP, self);
        GameEventManager.Register(BattleEvent.GET_EXP, Logger("next"));

        Bus.SendEvent(BattleEvent.GET_EXP);
        Assert.Equal(["self", "next:GET_EXP"], log);
        Bus.SendEvent(BattleEvent.GET_EXP);                    // removal waits for the next frame
        Assert.Equal(["self", "next:GET_EXP", "self", "next:GET_EXP"], log);

        // The frame run here applies the waiting removal.
        StartBus();
        log.Clear();
        Bus.SendEvent(BattleEvent.GET_EXP);
        Assert.Equal(["next:GET_EXP"], log);
    }

    [Fact]
    public void A_handler_added_during_a_delivery_is_called_later_in_the_same_delivery()
    {
        StartBus();
        GameEventManager.Register(BattleEvent.GET_EXP, (_, _) =>
        {
            log.Add("first");
            // True only in the first call, so a single extra handler is added.
            if (log.Count == 1)
            {
                GameEventManager.Register(BattleEvent.GET_EXP, Logger("added"));
            }
        });
        // The new handler lands at the end of the list while the delivery is still going through
        // it, and is reached in that same pass.
        Bus.SendEvent(BattleEvent.GET_EXP);
        Assert.Equal(["first", "added:GET_EXP"], log);
    }

    [Fact]
    public void A_nested_send_of_the_same_id_keeps_the_outer_delivery_deferring_removals()
    {
        StartBus();
        var victim = Logger("victim");
        var depth = 0;
        GameEventManager.Register(BattleEvent.GET_EXP, (_, _) =>
        {
            log.Add("outer" + depth);
            // The increment comes before the nested send, so the inner call sees 1 and neither
            // sends nor unregisters. The inner delivery logs outer1, victim and last; then the
            // victim is unregistered, and the outer delivery goes on to victim and last.
            if (depth++ == 0)
            {
                Bus.SendEvent(BattleEvent.GET_EXP);               // nested delivery of the same id
                GameEventManager.UnRegister(BattleEvent.GET_EXP, victim);
            }
        });
        GameEventManager.Register(BattleEvent.GET_EXP, victim);
        GameEventManager.Register(BattleEvent.GET_EXP, Logger("last"));

        Bus.SendEvent(BattleEvent.GET_EXP);

        // The removal made after the nested delivery still waits: the outer loop skips nobody.
        Assert.Equal(["outer0", "outer1", "victim:GET_EXP", "last:GET_EXP", "victim:GET_EXP", "last:GET_EXP"], log);
    }

    [Fact]
    public void A_nested_send_of_another_id_is_delivered_at_once()
    {
        StartBus();
        GameEventManager.Register(GameEvent.ZOOM_OUT, Logger("zoom"));
        GameEventManager.Register(BattleEvent.BOSS_SPAWN, (_, _) =>
        {
            log.Add("boss");
            Bus.SendEvent(GameEvent.ZOOM_OUT);
            log.Add("boss-end");
        });
        // "zoom" must fall between the two boss entries: a nested send finishes before SendEvent
        // returns to the handler, and is not put off until the outer delivery ends.
        Bus.SendEvent(BattleEvent.BOSS_SPAWN);
        Assert.Equal(["boss", "zoom:ZOOM_OUT", "boss-end"], log);
    }

    [Fact]
    public void A_handler_of_a_destroyed_component_is_skipped()
    {
        StartBus();
        host.Host.Scenes.Register("Listeners", _ => { });
        host.Host.LoadScene("Listeners");
        var listener = host.Host.Scenes.Active!.CreateObject("Listener").AddComponent<Listener>();
        // No owner is passed: the method's delegate has the component itself as its target, and
        // that is enough to tie the two.
        GameEventManager.Register(BattleEvent.GET_EXP, listener.OnEvent);
        Bus.SendEvent(BattleEvent.GET_EXP);
        Assert.Equal(1, listener.Calls);

        listener.GameObject.Destroy();
        // Lets a frame pass after Destroy, so the next send meets a component that is fully gone.
        host.Frame();
        Bus.SendEvent(BattleEvent.GET_EXP);
        Assert.Equal(1, listener.Calls);
    }

    [Fact]
    public void A_lambda_registered_with_an_owner_is_skipped_once_the_owner_is_destroyed()
    {
        StartBus();
        host.Host.Scenes.Register("Listeners", _ => { });
        host.Host.LoadScene("Listeners");
        var owner = host.Host.Scenes.Active!.CreateObject("Listener").AddComponent<Listener>();
        // The delegate's target is the closure, not the component: only the owner ties them.
        GameEventManager.Register(BattleEvent.GET_EXP, (_, _) => owner.Calls++, owner);
        // A handler without an owner acts as the control: its two entries show that the second
        // event was still delivered, and only the owned lambda was skipped.
        GameEventManager.Register(BattleEvent.GET_EXP, Logger("free"));
        Bus.SendEvent(BattleEvent.GET_EXP);
        Assert.Equal(1, owner.Calls);

        owner.GameObject.Destroy();
        host.Frame();
        Bus.SendEvent(BattleEvent.GET_EXP);
        Assert.Equal(1, owner.Calls);
        Assert.Equal(["free:GET_EXP", "free:GET_EXP"], log);
    }

    [Fact]
    public void One_argument_sends_keep_the_type_check_survive_nesting_and_allocate_nothing()
    {
        // Room for 64 entries, so the 22 added in this test never make the list grow inside the
        // measured loop.
        var kinds = new List<WeaponKind>(64);
        var speech = new List<string>();
        GameEventManager.Register(BattleEvent.ENEMY_DEAD, (_, args) => kinds.Add((WeaponKind)args![0]!));
        Bus.SendEvent(BattleEvent.ENEMY_DEAD, WeaponKind.Rocket);    // queued before the first frame: kept
        StartBus();
        Assert.Equal([WeaponKind.Rocket], kinds);

        Bus.SendEvent(BattleEvent.ENEMY_DEAD, 2);                    // an int is not a weapon kind
        Bus.SendEvent(GameEvent.SPEECH, 3);
        Assert.Single(kinds);

        // A handler that sends the same shape again gets its own array; the later handlers still see theirs.
        GameEventManager.Register(GameEvent.SPEECH, (_, args) =>
        {
            // Only "outer" triggers a further send, which ends the recursion. The inner event runs
            // through both handlers first, so "inner" is recorded before "outer"; the second
            // handler must then still find "outer" in its own array.
            if ((string)args![0]! == "outer")
            {
                Bus.SendEvent(GameEvent.SPEECH, "inner");
            }
        });
        GameEventManager.Register(GameEvent.SPEECH, (_, args) => speech.Add((string)args![0]!));
        Bus.SendEvent(GameEvent.SPEECH, "outer");
        Assert.Equal(["inner", "outer"], speech);

        var thunders = 0;
        GameEventManager.Register(BattleEvent.THUNDER_PASSIVE, (_, _) => thunders++);
        // One send before measuring, so that first-use costs of this event fall outside the loop.
        Bus.SendEvent(BattleEvent.ENEMY_DEAD, WeaponKind.Lightning);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
        {
            Bus.SendEvent(BattleEvent.ENEMY_DEAD, WeaponKind.Lightning);
            Bus.SendEvent(BattleEvent.THUNDER_PASSIVE);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // The kinds are 1 queued Rocket, 1 warm-up and 20 from the loop, making 22. The two ints
        // sent earlier were dropped and add nothing.
        Assert.Equal((22, 20, 0L), (kinds.Count, thunders, allocated));
    }

    private sealed class Listener : Quarnel.Engine.Objects.Component
    {
        /// <summary>
        /// Shared by both ways of listening: OnEvent raises it as a method of the component, and
        /// the owned lambda raises it from outside.
        /// </summary>
        public int Calls;

        public void OnEvent(string id, object?[]? args) => Calls++;
    }

    [Fact]
    public void A_throwing_handler_ends_its_delivery_but_does_not_leave_removals_stuck()
    {
        StartBus();
        var later = Logger("later");
        GameEventManager.Register(BattleEvent.GET_EXP, (_, _) => throw new InvalidOperationException("boom"));
        GameEventManager.Register(BattleEvent.GET_EXP, later);

        // The exception passes through SendEvent to the sender, and handlers after the throwing
        // one are not reached.
        Assert.Throws<InvalidOperationException>(() => Bus.SendEvent(BattleEvent.GET_EXP));
        Assert.Empty(log);

        GameEventManager.UnRegister(BattleEvent.GET_EXP, later);  // not in delivery any more: removed at once
        // The throwing handler is still registered, so the second send throws as well.
        Assert.Throws<InvalidOperationException>(() => Bus.SendEvent(BattleEvent.GET_EXP));
        Assert.Empty(log);
    }
}
