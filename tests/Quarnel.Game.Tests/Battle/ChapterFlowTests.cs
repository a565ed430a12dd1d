/*
 * Walks chapter 1 from its first frame to the lobby, through both boss fights of BattleSpec.
 * RunUntil skips to each fight, and short waits on either side of a delay pin down when something
 * happens. FindBoss fetches the boss and KillBoss stands in for its death, so the checks cover the
 * world's reaction and not the damage. Each stage needs the state left by the one before.
 */
using Quarnel.Game.Battle.Enemies;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Battle.World.Field;
using Quarnel.Game.Core.Events;
using Quarnel.Game.Tests.Core;
using Quarnel.Game.UI.Battle;
using Quarnel.Game.UI.Common.Popups;

namespace Quarnel.Game.Tests.Battle;

[Collection(GameStaticsCollection.Name)]
public sealed class ChapterFlowTests
{
    [Fact]
    public void A_chapter_runs_its_waves_two_boss_fights_and_the_clear_to_the_result_and_the_lobby()
    {
        using var battle = new BattleHarness { PickUpgrades = true };
        var events = new List<(string Id, float Clock)>();
        battle.Frames(1);
        // The enemies chase and hit; this walk through the timeline must not end in a defeat.
        battle.Hero.isInvincible = true;
        foreach (var id in new[] { GameEvent.WARNING_ENEMY_BOSS, GameEvent.ZOOM_OUT, GameEvent.ZOOM_IN })
        {
            // Stores the battle clock with each event, since the check comes only after RunUntil
            // has moved on.
            GameEventManager.Register(id, (name, _) => events.Add((name, battle.Run.GetElapsedTime())));
        }

        Assert.True(battle.RunUntil(() => World.IsBossFight, 30));
        var warning = events.Find(e => e.Id == nameof(GameEvent.WARNING_ENEMY_BOSS));
        // The first boss is due at 8 s, so the warning must come between 6.5 and 6.6 s.
        Assert.InRange(warning.Clock, BattleSpec.FirstBossAt - 1.5f, BattleSpec.FirstBossAt - 1.4f);
        Assert.Equal(80, Fence.Count);
        Assert.Empty(Enemy.GetAllEnemies());
        Assert.Equal(World.BossPhysicsStep, battle.Host.Time.FixedStep);
        Assert.Equal(World.BossZone, battle.Hero.Transform.Position);

        // Kept to show below that the battle clock stands still while the boss appears and fights.
        var clock = battle.Run.GetElapsedTime();
        // No boss after 2.4 s and one after 2.6 s puts its arrival between the two.
        battle.Seconds(2.4);
        Assert.Null(FindBoss());
        battle.Seconds(0.2);
        var boss = FindBoss();
        Assert.NotNull(boss);
        Assert.Equal((101, 1), (boss.Id, boss.phase));
        // Spawned 2 units above the arena centre; it has been chasing since.
        Assert.InRange(System.Numerics.Vector3.Distance(World.BossZone + new System.Numerics.Vector3(0f, 2f, 0f), boss.Transform.Position), 0f, 0.2f);
        Assert.Equal(clock, battle.Run.GetElapsedTime());

        var itemsBefore = battle.Host.Loop.Pools[BattlePools.Item].CountActive;
        KillBoss(boss);
        battle.Frames(1);
        Assert.False(World.IsBossFight);
        Assert.Equal(0, Fence.Count);
        // One new item for each of the 80 fence pieces counted above. The count before the kill is
        // needed because items may already lie on the field.
        Assert.Equal(itemsBefore + 80, battle.Host.Loop.Pools[BattlePools.Item].CountActive);
        Assert.Equal(World.NormalPhysicsStep, battle.Host.Time.FixedStep);
        Assert.True(battle.Host.Loop.Pools[BattlePools.WorldPool].CountActive > 9);

        Assert.True(battle.RunUntil(() => World.IsBossFight, 30));
        battle.Seconds(2.6);
        var second = FindBoss();
        Assert.NotNull(second);
        Assert.Equal((102, 2), (second.Id, second.phase));
        KillBoss(second);
        battle.Frames(1);
        Assert.Equal(GameState.CLEAR, battle.State);
        // Unlike after the first boss, the boss fight flag stays set once the chapter is cleared.
        Assert.True(World.IsBossFight);

        // With game time stopped the result must still open, between 2.9 and 3.1 s of stepped
        // frames, so its delay cannot depend on scaled time.
        battle.Host.Loop.Time.TimeScale = 0f;
        battle.Seconds(2.9);
        Assert.False(PopupManager.Instance.IsPopupOpened(PopupType.ChapterResult));
        battle.Seconds(0.2);
        Assert.True(PopupManager.Instance.IsPopupOpened(PopupType.ChapterResult));
        Assert.Equal(1, ((PopupChapterResult)PopupManager.Instance.GetPopup(PopupType.ChapterResult)).result);

        World.ExitGame();
        var line = Assert.Single(battle.EndLines);
        // The time must lie between 10.0 and 19.9 s, which fits a second boss at 16 s on a clock
        // that stops during fights.
        Assert.Matches(@"^battle chapter 1 result clear time 1\d\.\d kills \d+ level \d+$", line);
        Assert.True(battle.RunUntil(() => battle.Host.Scenes.Active?.Name == "Lobby", 5));
        Assert.Equal(GameState.EXIT_FIGHT, battle.State);
    }

    /// <summary>
    /// Looks in the enemy list first and then among the scene's roots, so a boss that is not in the
    /// list is found as well. Null means that neither holds an active one.
    /// </summary>
    private static EnemyBoss? FindBoss() => Enemy.GetAllEnemies().OfType<EnemyBoss>().FirstOrDefault(b => b.GameObject.ActiveSelf)
        ?? FindActive<EnemyBoss>();

    private static T? FindActive<T>() where T : Enemy
    {
        var loop = Engine.Core.GameLoop.Current!;
        var found = new List<T>();
        for (var i = 0; i < loop.Scenes.Active!.RootCount; i++)
        {
            // Looks only at active root objects and the components on them; an enemy below another
            // object is not found.
            if (loop.Scenes.Active.GetRoot(i) is { ActiveSelf: true } root && root.GetComponent<T>() is { } t)
            {
                found.Add(t);
            }
        }
        return found.FirstOrDefault();
    }

    // The boss's own death (the enemies' side) opens the arena and calls the world.
    private static void KillBoss(EnemyBoss boss)
    {
        var at = boss.Transform.Position;
        // Deactivating the boss keeps FindBoss from returning it again when the second fight is
        // checked.
        boss.GameObject.SetActive(false);
        Fence.OnEnemyBossDead();
        World.OnBossDead(at);
    }
}
