using BenchmarkDotNet.Attributes;
using Quarnel.Engine.Core;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Core.Events;

namespace Quarnel.Bench.Game;

/// <summary>
/// Delivering a battle event to its listeners, as every kill does: the argument check and the calls should
/// allocate nothing beyond the array the sender builds (here built once), and the one-argument send nothing at all.
/// </summary>
[MemoryDiagnoser]
public class EventBusBench
{
    private readonly object?[] killArgs = [WeaponKind.Rocket];
    private GameEventManager bus = null!;
    private int delivered;

    [GlobalSetup]
    public void Setup()
    {
        var loop = new GameLoop(new GameRandom(1));
        GameLoop.Current = loop;
        loop.Scenes.Register("Bench", _ => { });
        loop.Scenes.LoadNow("Bench");
        bus = GameEventManager.Instance;
        for (var i = 0; i < 3; i++)
        {
            GameEventManager.Register(BattleEvent.ENEMY_DEAD, OnEvent);
        }
        loop.Step(GameTime.DefaultFrameStep);
    }

    [Benchmark]
    public int SendEnemyDead()
    {
        for (var i = 0; i < 100; i++)
        {
            bus.SendEvent(BattleEvent.ENEMY_DEAD, killArgs);
        }
        return delivered;
    }

    [Benchmark]
    public int SendEnemyDeadByValue()
    {
        for (var i = 0; i < 100; i++)
        {
            bus.SendEvent(BattleEvent.ENEMY_DEAD, WeaponKind.Rocket);
        }
        return delivered;
    }

    private void OnEvent(string eventId, object?[]? args) => delivered++;
}
