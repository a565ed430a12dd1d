/*
 * Checks the upgrade choice that opens when the hero gains a level: which cards it offers, how
 * several levels queue, how rerolls run out and when it refuses to open. Experience is added to
 * the run and a few frames are stepped, after which the popup should be open with time stopped.
 * Picking a card through its click handler closes the choice, and further frames let a waiting
 * level open the next one.
 */
using Quarnel.Game.Battle.World;
using Quarnel.Game.Tests.Battle;
using Quarnel.Game.Tests.Core;
using Quarnel.Game.UI.Battle;
using Quarnel.Game.UI.Common.Popups;

namespace Quarnel.Game.Tests.BattleUi;

[Collection(GameStaticsCollection.Name)]
public sealed class LevelUpTests
{
    private static BattleHarness Battle() => new();

    private static PopupUpgrade Popup => (PopupUpgrade)PopupManager.Instance.GetPopup(PopupType.Upgrade);

    [Fact]
    public void Experience_worth_two_levels_opens_two_choices_one_after_the_other_and_the_first_offers_no_passive()
    {
        using var battle = Battle();
        battle.Frames(3);
        var run = battle.Run;
        // Exactly enough for levels 1 and 2 together. The run still reports level 2 below, because
        // the second level is held back until the first card is picked.
        run.AddExp(run.NeedExpOf(1) + run.NeedExpOf(2));
        battle.Frames(2);

        Assert.True(PopupManager.Instance.IsPopupOpened(PopupType.Upgrade));
        Assert.Equal(2, run.GetLevel());
        Assert.Equal(0f, battle.Host.Loop.Time.TimeScale);
        var popup = Popup;
        // Ids 101 to 999 are the passive upgrades, which the first choice of a run must leave out.
        Assert.All(popup.CardIds, id => Assert.False(id is >= 101 and <= 999));
        Assert.Equal(3, popup.CardIds.Distinct().Count());
        foreach (var card in popup.upgradeUIElements)
        {
            Assert.NotEqual("", card.upgradeTitle!.Value);
            Assert.NotEqual("", card.upgradeDesc!.Value);
            // A card shows at least one star unless its upgrade is marked IsLast.
            Assert.Contains(card.stars, s => s.GameObject.ActiveSelf || card.upgrade!.IsLast);
        }

        // Kept before the click, since the same card objects are filled again for the second
        // choice.
        var picked = popup.upgradeUIElements[0].upgrade!;
        popup.upgradeUIElements[0].OnClickUpgrade();
        battle.Frames(2);

        // The second level waited for the first choice and opens now.
        Assert.Equal(3, run.GetLevel());
        Assert.True(PopupManager.Instance.IsPopupOpened(PopupType.Upgrade));
        Assert.False(run.firstChoice);
        // Only an upgrade not marked IsLast is expected among the hero's upgrades afterwards.
        if (!picked.IsLast)
        {
            Assert.Same(picked, World.GetHeroData()!.FindUpgrade(picked.Id));
        }
        popup.upgradeUIElements[1].OnClickUpgrade();
        battle.Frames(2);
        Assert.False(PopupManager.IsAnyPopupOpened());
        Assert.Equal(1f, battle.Host.Loop.Time.TimeScale);
    }

    [Fact]
    public void A_reroll_draws_again_and_the_button_goes_when_none_are_left_and_rerolls_of_the_first_choice_offer_no_passive()
    {
        using var battle = Battle();
        battle.Frames(3);
        var run = battle.Run;
        // Rerolls are added before the experience, so the popup finds them when it opens and shows
        // the button.
        run.AddRerolls(3);
        run.AddExp(run.NeedExpOf(1));
        battle.Frames(2);
        var popup = Popup;
        Assert.True(popup.buttonReroll!.GameObject.ActiveSelf);

        for (var i = 0; i < 3; i++)
        {
            popup.buttonReroll.OnClick.Invoke();
            Assert.All(popup.CardIds, id => Assert.False(id is >= 101 and <= 999));
        }
        Assert.Equal(0, run.GetRerollCount());
        Assert.False(popup.buttonReroll.GameObject.ActiveSelf);
        // Invoke reaches the handler even though the button is hidden, so this checks that the
        // count itself stops at 0 and does not go negative.
        popup.buttonReroll.OnClick.Invoke();
        Assert.Equal(0, run.GetRerollCount());
    }

    [Fact]
    public void A_choice_opened_after_the_hero_died_closes_at_once()
    {
        using var battle = Battle();
        battle.Frames(3);
        // The state is set before opening and no frame is stepped afterwards, so the popup has to
        // close within the Open call itself.
        StaticIntHolder.GameState = GameState.STOP_FIGHT;
        PopupManager.Open(PopupType.Upgrade);
        Assert.False(PopupManager.Instance.IsPopupOpened(PopupType.Upgrade));
    }
}
