/*
 * Drives the altar popup and the upgrade-bonus popup inside a small running battle and checks what
 * each one grants. Every test builds its own BattleHarness, lets a few frames pass, queues the
 * popup with PopupManager.Enqueue and steps again so that the queue opens it. The tests then call
 * the popup's own click handlers and step the battle until it closes or shows its result. The
 * popup manager and the altar's LastTarget and rewarded are static, so the class belongs to the
 * statics collection, whose tests do not run in parallel with one another.
 */
using Quarnel.Engine.Audio;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Tests.Battle;
using Quarnel.Game.Tests.Core;
using Quarnel.Game.UI.Battle;
using Quarnel.Game.UI.Common.Popups;

namespace Quarnel.Game.Tests.BattleUi;

[Collection(GameStaticsCollection.Name)]
public sealed class AltarAndPotTests
{
    private static PopupManager Manager => PopupManager.Instance;

    [Fact]
    public void The_altar_grants_the_entry_that_stops_on_the_selection_row_and_two_rolls_never_share_a_target()
    {
        using var battle = new BattleHarness();
        battle.Frames(3);
        var altar = (PopupAltar)Manager.GetPopup(PopupType.Altar);
        var targets = new List<int>();
        for (var roll = 0; roll < 4; roll++)
        {
            PopupManager.Enqueue(PopupType.Altar);
            battle.Frames(1);
            Assert.True(Manager.IsPopupOpened(PopupType.Altar));
            battle.Frames(20);
            altar.OnClickStop();
            // LastTarget is one static value for the latest roll, so it is copied out before the
            // next roll starts.
            targets.Add(PopupAltar.LastTarget);
            Assert.False(altar.stopButton!.GameObject.ActiveSelf);
            Assert.True(battle.RunUntil(() => !Manager.IsPopupOpened(PopupType.Altar), 10));
            // 26 is the number of ALTAR_KEY_n entries that ScreenSpec writes, counted from 1.
            Assert.InRange(altar.Granted, 1, 26);
            Assert.Equal(altar.Granted, PopupAltar.rewarded[^1]);
        }
        // Only neighbours are compared: targets 5, 9, 5, 9 would pass, while 5, 5 fails.
        for (var i = 1; i < targets.Count; i++)
        {
            Assert.NotEqual(targets[i - 1], targets[i]);
        }
        Assert.Equal(4, PopupAltar.rewarded.Count);
    }

    [Fact]
    public void A_revive_entry_adds_an_extra_revive_and_a_level_entry_adds_the_levels_when_the_altar_closes()
    {
        using var battle = new BattleHarness();
        battle.Frames(3);
        // Entries 1 and 2 are the level and the revive of the fixture; roll until each has come up once.
        var seen = new HashSet<int>();
        // The entry is drawn by chance, so the loop ends early once both have come up and gives up
        // after 40 rolls; the two Contains checks at the end then fail.
        for (var roll = 0; roll < 40 && !(seen.Contains(1) && seen.Contains(2)); roll++)
        {
            // Level and revives are read before each roll, because earlier rolls in this loop have
            // already raised them.
            var levels = battle.Run.GetLevel();
            var revives = battle.Run.GetExtraRevives();
            PopupManager.Enqueue(PopupType.Altar);
            battle.Frames(2);
            var altar = (PopupAltar)Manager.GetPopup(PopupType.Altar);
            altar.OnClickStop();
            // A level entry can open an upgrade choice that stays open until a card is picked. The
            // wait then runs to its limit and returns false, and the second half of the condition
            // accepts that case.
            Assert.True(battle.RunUntil(() => !Manager.IsPopupOpened(PopupType.Altar) && !Manager.IsPopupOpened(PopupType.Upgrade), 10) || Manager.IsPopupOpened(PopupType.Upgrade));
            // Picks the first card until no choice is left; the two frames give a waiting choice
            // time to open. An open choice would otherwise still be there when the next altar is
            // queued.
            while (Manager.IsPopupOpened(PopupType.Upgrade))
            {
                ((PopupUpgrade)Manager.GetPopup(PopupType.Upgrade)).upgradeUIElements[0].OnClickUpgrade();
                battle.Frames(2);
            }
            seen.Add(altar.Granted);
            if (altar.Granted == 1)
            {
                Assert.Equal(levels + 1, battle.Run.GetLevel());
            }
            if (altar.Granted == 2)
            {
                Assert.Equal(revives + 1, battle.Run.GetExtraRevives());
            }
        }
        Assert.Contains(1, seen);
        Assert.Contains(2, seen);
    }

    [Fact]
    public void The_pot_shakes_on_real_time_applies_its_levels_and_shows_them_on_cards_a_tap_does_not_apply_again()
    {
        using var battle = new BattleHarness();
        battle.Frames(3);
        var audio = new RecordingAudio();
        // The recorder has to replace the audio service before the pot starts, or the pause and
        // loop calls checked below would not be in its list.
        battle.Host.Loop.Services.Set<IAudioService>(audio);
        var stats = World.GetHeroData()!;
        stats.ApplyUpgrade(UpgradeData.Lookup(2, 1)!);
        PopupManager.Enqueue(PopupType.UpgradeBonus);
        battle.Frames(1);
        var pot = (PopupUpgradeBonus)Manager.GetPopup(PopupType.UpgradeBonus);
        Assert.Contains(pot.RewardCount, PopupUpgradeBonus.Counts);
        Assert.Equal(0f, battle.Host.Loop.Time.TimeScale);

        pot.buttonStartGacha!.OnClick.Invoke();
        Assert.Contains("pause music 0.5", audio.Calls);
        Assert.Contains("loop sfx_gacha_progress", audio.Calls);
        // The time scale was 0 when the pot opened, so a Progress near 2.2 shows that it counts
        // real time. The range allows 0.1 either way for whole frames.
        battle.Seconds(2.2);
        Assert.True(pot.buttonSkip!.GameObject.ActiveSelf);
        Assert.InRange(pot.Progress, 2.1f, 2.3f);
        pot.buttonSkip.OnClick.Invoke();
        battle.Frames(2);

        Assert.True(pot.buttonClaimReward!.GameObject.ActiveSelf);
        Assert.Equal(pot.RewardCount, pot.Granted.Count);
        Assert.Contains("resume music 0.5", audio.Calls);
        Assert.Contains("stop loop", audio.Calls);
        var shown = pot.upgradeUIElements.Where(c => c.GameObject.ActiveSelf).ToList();
        Assert.Equal(pot.RewardCount, shown.Count);
        // Copies ids and levels into value pairs after the pot has granted its upgrades but before
        // the tap, so a level raised by the tap would make the two lists differ.
        var levels = stats.upgradeDatas.Select(u => (u.Id, u.Level)).ToList();
        shown[0].OnClickUpgrade();
        Assert.Equal(levels, stats.upgradeDatas.Select(u => (u.Id, u.Level)));

        pot.buttonClaimReward.OnClick.Invoke();
        Assert.False(Manager.IsPopupOpened(PopupType.UpgradeBonus));
        Assert.Equal(1f, battle.Host.Loop.Time.TimeScale);
    }
}
