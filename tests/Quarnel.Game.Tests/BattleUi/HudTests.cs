/*
 * Checks what the battle's head-up display shows: number formatting, boss name choice, the gold
 * counter, pooled damage numbers and the row of buffs. Formatting and name choice are plain
 * functions tested with tables of values. The other tests run a BattleHarness, change the run or
 * the hero directly and read the components found in the active scene. Buff changes reach the bar
 * through UPDATE_BUFF events, so a timer set by hand is followed by an event.
 */
using Quarnel.Game.Battle.World;
using Quarnel.Game.Core.Events;
using Quarnel.Game.Tests.Battle;
using Quarnel.Game.Tests.Core;
using Quarnel.Game.UI.Battle;
using Quarnel.Game.UI.Battle.Hud;

namespace Quarnel.Game.Tests.BattleUi;

[Collection(GameStaticsCollection.Name)]
public sealed class HudTests
{
    /// <summary>
    /// Minutes wrap at the hour: 3725 seconds are 62 minutes and 5 seconds, written 02:05.
    /// long.MinValue is included because it has no positive counterpart in a long, so a writer that
    /// simply negates the value would fail.
    /// </summary>
    [Theory]
    [InlineData(3725L, NumberFormat.MinutesSeconds, "02:05")]
    [InlineData(59L, NumberFormat.MinutesSeconds, "00:59")]
    [InlineData(1234567L, NumberFormat.Grouped, "1,234,567")]
    [InlineData(999L, NumberFormat.Grouped, "999")]
    [InlineData(-1200L, NumberFormat.Grouped, "-1,200")]
    [InlineData(long.MinValue, NumberFormat.Plain, "-9223372036854775808")]
    [InlineData(40L, NumberFormat.Signed, "+40")]
    public void Numbers_are_written_without_strings_as_the_formats_read(long value, NumberFormat format, string expected)
    {
        // Write returns how many characters it filled; the rest of the buffer is not part of the
        // text and is cut off before comparing.
        Span<char> text = stackalloc char[NumberChars.MaxLength];
        var length = NumberChars.Write(text, value, format);
        Assert.Equal(expected, new string(text[..length]));
    }

    /// <summary>
    /// Each full round of twelve chapters adds 12 to the boss's place in its group. Boss 101 has
    /// place 1, so chapter 14 gives 13; boss 112 has place 12, so chapter 24 gives 24.
    /// </summary>
    [Theory]
    [InlineData(101, 1, 1)]
    [InlineData(101, 14, 13)]
    [InlineData(112, 24, 24)]
    public void The_boss_name_repeats_every_twelve_chapters_with_new_names(int boss, int chapter, int index) =>
        Assert.Equal(index, BossProgressBar.NameIndex(boss, chapter));

    [Fact]
    public void The_counters_show_the_run_and_a_damage_number_pops_fades_and_returns_to_its_pool()
    {
        using var battle = new BattleHarness();
        battle.Frames(3);
        battle.Run.AddGold(1234);
        var gold = battle.Host.Loop.Scenes.Active!.FindComponent<InGameGoldUI>()!;
        Assert.Equal("1,234", gold.goldCountText!.Shown);

        var pool = battle.Host.Loop.Pools[BattlePools.WorldPool];
        // The sorting order is a static counter that may already have been moved on, so the test
        // compares with its value just before the spawn.
        var order = FastDamageText.NextSortingOrder;
        var number = pool.Spawn<FastDamageText>("FastHealDamageText");
        // Nine digits and the plus sign need at least ten characters, more than there are slots.
        // The sign takes the first slot.
        number.SpawnNumber(123456789, plus: true);
        Assert.Equal(order + 1, FastDamageText.NextSortingOrder);
        // Eight digit slots: a longer number shows its first characters.
        Assert.Equal(8, number.spriteRenderers.Count(r => r.Enabled));
        Assert.Equal(number.spriteRenderers[0].Sprite, Quarnel.Game.Core.Resources.ResourceManager.Instance.GetNum('+'));
        // At 60 frames a second the number is still showing after half a second and has gone back
        // to its pool by about 0.83 seconds.
        battle.Frames(30);
        Assert.True(number.IsShowing);
        battle.Frames(20);
        Assert.False(number.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_expired_buff_leaves_and_the_buffs_after_it_move_up_drawn_for_themselves()
    {
        using var battle = new BattleHarness();
        battle.Frames(3);
        var hero = battle.Hero;
        var bar = battle.Host.Loop.Scenes.Active!.FindComponent<BottomUI>()!;
        var stats = World.GetHeroData()!;
        stats._worldStatSystem.Add("move_speed_increase_per_magic_missile_5", 10f);
        stats._worldStatSystem.Add("attack_per_increase_per_radial_attack", 20f);
        hero._moveSpeedBuffTimer = 5f;
        hero._radialAttackDamageBuffTimer = 10f;
        // The event carries the name of the hero's timer field, and the bar uses that name as the
        // buff's key.
        GameEventManager.Instance.SendEvent(GameEvent.UPDATE_BUFF, "_moveSpeedBuffTimer");
        GameEventManager.Instance.SendEvent(GameEvent.UPDATE_BUFF, "_radialAttackDamageBuffTimer");
        Assert.Equal(["_moveSpeedBuffTimer", "_radialAttackDamageBuffTimer"], bar.ActiveKeys);

        // Setting the timer to 0 is not enough by itself; the bar drops the buff when the next
        // UPDATE_BUFF arrives.
        hero._moveSpeedBuffTimer = 0f;
        GameEventManager.Instance.SendEvent(GameEvent.UPDATE_BUFF, "");
        Assert.Equal(["_radialAttackDamageBuffTimer"], bar.ActiveKeys);
        Assert.True(bar.cellBuffs[0].GameObject.ActiveSelf);
        // Cell 0 held the move speed buff before, so its text shows that the cell was redrawn for
        // the buff that moved up.
        Assert.Equal("attack_per_increase_per_radial_attack", bar.cellBuffs[0].buffText!.Value);
        Assert.False(bar.cellBuffs[1].GameObject.ActiveSelf);
    }
}
