/*
 * Checks the opening of a battle: popups ready before the fight state, then the starting items,
 * and about two seconds later the clock and the first enemies. BattleHarness builds the scene, but
 * the fight begins only once frames are stepped, so the order of the checks matters.
 */
using Quarnel.Game.Battle.Enemies;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Battle.World.Items;
using Quarnel.Game.Tests.Core;
using Quarnel.Game.UI.Common.Popups;

namespace Quarnel.Game.Tests.Battle;

[Collection(GameStaticsCollection.Name)]
public sealed class BattleStartTests
{
    [Fact]
    public void The_battle_starts_with_twelve_points_around_the_hero_and_the_waves_on_the_battle_clock()
    {
        using var battle = new BattleHarness();
        // Every popup the battle may open is there before the world wakes and the game plays.
        Assert.NotEqual(GameState.IN_FIGHT, battle.State);
        foreach (var kind in (PopupType[])[PopupType.Ask, PopupType.NetworkError, PopupType.ExitGame, PopupType.Rewards, PopupType.Pause, PopupType.Revive, PopupType.ChapterResult])
        {
            Assert.True(PopupManager.Instance.HasTemplate(kind), kind.ToString());
        }
        battle.Frames(2);
        Assert.Equal(GameState.IN_FIGHT, battle.State);
        Assert.Same(battle.Hero.Transform, Enemy._target);
        Assert.Equal(12, battle.Host.Loop.Pools[BattlePools.Item].CountActive);
        foreach (var item in Item.GetAll())
        {
            // Length measures from the world origin, so this relies on the hero starting there;
            // 0.01 allows for rounding.
            Assert.InRange(item.Transform.Position.Length(), 0f, 4.2f + 0.01f);
            Assert.InRange(item.Count, 1, 2);
        }
        battle.Seconds(2);
        // The two frames above and these 120 make about 2.03 s.
        Assert.InRange(battle.Run.GetElapsedTime(), 1.9f, 2.1f);
        Assert.NotEmpty(Enemy.GetAllEnemies());
    }
}
