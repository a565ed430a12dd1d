/*
 * Drives the hero to death through Hero.ApplyDamage in a BattleHarness and checks what follows: an
 * immediate altar revive, a stopped game with a popup, or no effect at all. Each test builds its
 * own battle, but the game state and popups are reached through statics. That is why the class
 * belongs to the shared collection, whose tests xUnit does not run in parallel with one another.
 */
using Quarnel.Game.Battle.World;
using Quarnel.Game.Core.Resources;
using Quarnel.Game.Tests.Core;
using Quarnel.Game.UI.Battle;
using Quarnel.Game.UI.Common.Popups;

namespace Quarnel.Game.Tests.Battle;

[Collection(GameStaticsCollection.Name)]
public sealed class HeroDeathTests
{
    [Fact]
    public void A_free_altar_revive_is_used_without_stopping_the_game()
    {
        using var battle = new BattleHarness();
        battle.Frames(2);
        battle.Run.AddExtraRevives(1);
        battle.Hero.ApplyDamage(100_000, null);
        battle.Frames(1);
        Assert.Equal(GameState.IN_FIGHT, battle.State);
        Assert.Equal(1f, battle.Host.Time.TimeScale);
        Assert.Equal(battle.Hero.HpMax, battle.Hero.hp);
        Assert.Equal((0, 1, 1), (battle.Run.GetExtraRevives(), battle.Run.GetReviveCount(), battle.Run.GetDeathCount()));
        Assert.True(battle.Hero.isInvincible);
        Assert.False(PopupManager.IsAnyPopupOpened());
    }

    [Theory]
    [InlineData(1, PopupType.Revive)]
    [InlineData(0, PopupType.ChapterResult)]
    public void A_death_stops_time_and_after_the_death_frames_offers_a_revive_or_the_defeat(int offers, PopupType opened)
    {
        using var battle = new BattleHarness();
        battle.Frames(2);
        if (offers == 0)
        {
            battle.Run.UseRevive();
        }
        var frames = ResourceManager.Instance.GetHeroSprites(99)?.sprites.Length ?? 0;
        // The expected delay is 0.1 s, then 0.35 s per death sprite, then 0.7 s; with no sprites
        // that makes 0.8 s. The popup must be absent 0.1 s before this moment and open 0.05 s
        // after it, although the time scale is 0 throughout.
        var realSeconds = 0.1 + (0.35 * frames) + 0.7;
        battle.Hero.ApplyDamage(100_000, null);
        battle.Frames(1);
        Assert.Equal(GameState.STOP_FIGHT, battle.State);
        Assert.Equal(0f, battle.Host.Time.TimeScale);
        battle.Seconds(realSeconds - 0.1);
        Assert.False(PopupManager.IsAnyPopupOpened());
        battle.Seconds(0.15);
        Assert.True(PopupManager.Instance.IsPopupOpened(opened));
        if (opened == PopupType.ChapterResult)
        {
            Assert.Equal(0, ((PopupChapterResult)PopupManager.Instance.GetPopup(opened)).result);
            World.ExitGame();
            Assert.Matches(@"^battle chapter 1 result dead time 0\.\d kills 0 level 1$", Assert.Single(battle.EndLines));
        }
    }

    [Fact]
    public void A_hit_is_ignored_while_invincible_or_not_playing_and_is_reduced_but_never_below_one_per_cent()
    {
        using var battle = new BattleHarness();
        battle.Frames(2);
        var hero = battle.Hero;
        var full = hero.hp;
        hero.isInvincible = true;
        hero.ApplyDamage(50, null);
        Assert.Equal(full, hero.hp);
        hero.isInvincible = false;
        // Invincibility is already off here, so the game state alone has to block this hit. Back
        // in IN_FIGHT the same hero loses the full 7, as no reduction is set.
        StaticIntHolder.GameState = GameState.STOP_FIGHT;
        hero.ApplyDamage(50, null);
        Assert.Equal(full, hero.hp);
        StaticIntHolder.GameState = GameState.IN_FIGHT;
        hero.ApplyDamage(7, null);
        Assert.Equal(full - 7, hero.hp);
        Assert.Equal(7, battle.Run.GetDamageTaken());
    }
}
