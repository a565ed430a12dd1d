/*
 * Tests the reward popup by itself, in a scene built from its canvas alone. Rewards are queued
 * through the static PopupRewards.AddReward, Open shows them and lets the animation end, and Close
 * clears them and raises one currency event for each fly-in. The constructor's listener collects
 * those events in flyIns, which is how a test sees what a close did. The queue, the popup manager
 * and the events are reached through statics, so each test builds its own harness and disposes it
 * at the end.
 */
using System.Numerics;
using Quarnel.Game.Core.Clock;
using Quarnel.Game.Core.Events;
using Quarnel.Game.State;
using Quarnel.Game.State.Equipment;
using Quarnel.Game.State.Rewards;
using Quarnel.Game.Tests.Core;
using Quarnel.Game.Tests.State;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Shop;

namespace Quarnel.Game.Tests.Shop;

[Collection(GameStaticsCollection.Name)]
public sealed class RewardPopupTests : IDisposable
{
    private readonly HubHarness h;
    private readonly UserDataManager hub;
    private readonly List<(CurrencyType Type, Vector3 At, int Count)> flyIns = [];

    public RewardPopupTests()
    {
        // A warning level of 3 lets a few pieces reach it. The option has to be in the
        // specification before the harness is built.
        h = new HubHarness(tweak: spec => spec.Options["EQ_CAP_WARN"] = ("int", "3"));
        h.Host.Scenes.Register("Rewards", scene => PopupCanvas.Build(scene, [PopupRewards.Template]));
        h.Host.LoadScene("Rewards");
        hub = h.Load();
        h.Frames();
        // The arguments are read by position as type, place and icon count; a change of their
        // order or types in the event would break these casts.
        GameEventManager.Register(GameEvent.SPAWN_CURRENCY_FX, (_, args) => flyIns.Add(((CurrencyType)args![0]!, (Vector3)args[1]!, (int)args[2]!)));
    }

    public void Dispose() => h.Dispose();

    private PopupRewards Popup => (PopupRewards)PopupManager.Instance.GetPopup(PopupType.Rewards);

    /// <summary>
    /// The popup keeps cells it is not using, so inactive ones are filtered out. The order of
    /// _cells is the order on screen.
    /// </summary>
    private CellItem[] Shown => [.. Popup._cells.Where(c => c.GameObject.ActiveSelf)];

    private void Open()
    {
        // The cells pop in one after another; three seconds let the last of them and the close
        // button settle before a test reads or closes the popup.
        PopupRewards.OpenRewards();
        h.Seconds(3);
    }

    private void Close() => PopupManager.Instance.Close(PopupType.Rewards);

    [Fact]
    public void Grants_of_one_currency_merge_into_one_cell_and_closing_raises_one_fly_in_with_the_currency_type()
    {
        PopupRewards.AddReward(new CurrencyReward(CurrencyType.Gold, 300));
        PopupRewards.AddReward(new CurrencyReward(CurrencyType.Gold, 700));
        // A grant of zero must leave neither a cell nor a fly-in.
        PopupRewards.AddReward(new CurrencyReward(CurrencyType.Jewel, 0));
        Open();
        var cell = Assert.Single(Shown);
        Assert.Equal(1000, Assert.IsType<CurrencyReward>(cell.Data).Amount);
        Assert.Equal("1,000", cell._level!.Value);
        Close();
        // The fly-in counts the merged 1000 gold, one icon for each hundred, hence 10.
        Assert.Equal([(CurrencyType.Gold, Vector3.Zero, 10)], flyIns);
        Assert.Empty(PopupRewards.rewardCurrencies);
    }

    /// <summary>
    /// Gold gives one icon per hundred, kept between 5 and 20: 150 would give 1 and is raised to 5,
    /// 1250 gives 12, 5000 would give 50 and is held at 20. Other currencies give one icon per
    /// unit, and 50 jewels are held at 8.
    /// </summary>
    [Theory]
    [InlineData(CurrencyType.Gold, 150, 5)]
    [InlineData(CurrencyType.Gold, 1250, 12)]
    [InlineData(CurrencyType.Gold, 5000, 20)]
    [InlineData(CurrencyType.Jewel, 1, 1)]
    [InlineData(CurrencyType.Jewel, 50, 8)]
    [InlineData(CurrencyType.Exp, 3, 3)]
    public void Fly_in_icons_count_gold_by_the_hundred_and_other_currencies_one_by_one(CurrencyType type, int amount, int icons) =>
        Assert.Equal(icons, PopupRewards.FlyInCount(new CurrencyReward(type, amount)));

    [Fact]
    public void Fifteen_cells_show_currencies_then_pieces_then_keyed_grants_and_the_close_clears_all_twenty()
    {
        CurrencyType[] currencies = [CurrencyType.Gold, CurrencyType.Jewel, CurrencyType.Exp, CurrencyType.NormalScroll, CurrencyType.RareScroll];
        // The keyed grants are added first although they must show last, so the order on screen
        // has to come from their kind. They share one key and still are not merged. Of the twenty
        // grants, five keyed ones find no cell.
        for (var i = 0; i < 10; i++)
        {
            PopupRewards.AddReward(new KeyedReward("equipment_rare_key", i));
        }
        foreach (var type in currencies)
        {
            PopupRewards.AddReward(new CurrencyReward(type, 10));
        }
        for (var i = 0; i < 5; i++)
        {
            PopupRewards.AddReward(new EquipmentItem(i + 1, 1, 0));
        }
        Open();
        Assert.Equal(15, Shown.Length);
        Assert.All(Shown.Take(5), c => Assert.IsType<CurrencyReward>(c.Data));
        Assert.All(Shown.Skip(5).Take(5), c => Assert.IsType<EquipmentItem>(c.Data));
        Assert.All(Shown.Skip(10), c => Assert.IsType<KeyedReward>(c.Data));
        Close();
        // Fly-ins keep the order in which the currencies were added.
        Assert.Equal(currencies, flyIns.Select(f => f.Type));
        Assert.Empty(PopupRewards.Listed);
    }

    [Theory]
    [InlineData(CurrencyType.Jewel, 12345, "12,345")]
    [InlineData(CurrencyType.Gold, 12345, "12.3k")]
    [InlineData(CurrencyType.EpicScroll, 3, "3")]
    public void Amounts_read_with_separators_for_jewels_and_abbreviated_for_the_rest(CurrencyType type, int amount, string text)
    {
        // The cell is filled directly without opening the popup, since its label depends only on
        // the record it is given.
        var cell = Popup._cells[0];
        cell.SetItem(new CurrencyReward(type, amount));
        Assert.Equal(text, cell._level!.Value);
    }

    [Fact]
    public void Keyed_grants_show_their_amount_only_above_one()
    {
        var cell = Popup._cells[0];
        cell.SetItem(new KeyedReward("equipment_normal_key", 1));
        Assert.False(cell._level!.Enabled);
        cell.SetItem(new KeyedReward("equipment_normal_key", 3));
        Assert.Equal("3", cell._level.Value);
        Assert.True(cell._level.Enabled);
    }

    [Fact]
    public void A_cell_redraws_its_piece_when_levelled_and_forgets_it_once_given_another_record()
    {
        var cell = Popup._cells[0];
        var piece = new EquipmentItem(16, 6, 0);
        hub.AddEquipment(piece);
        cell.SetItem(piece);
        Assert.False(cell._level!.Enabled);
        Assert.False(cell._equippedTag!.ActiveSelf);
        // SetItem is not called again after this point, so the cell must notice the equipping and
        // the level-up by itself. The gold and scrolls added next pay for both level-ups.
        hub.GetEquipmentData().Equip(piece);
        hub.GetCurrencyData().AddGold(10_000);
        hub.GetCurrencyData().AddNormalScroll(10);
        hub.GetEquipmentData().LevelUp(piece);
        Assert.Equal("+1", cell._level.Value);
        Assert.True(cell._equippedTag.ActiveSelf);
        cell.SetItem(new CurrencyReward(CurrencyType.Gold, 5));
        // If the cell still followed the piece, this second level-up would overwrite the "5" of
        // the gold.
        hub.GetEquipmentData().LevelUp(piece);
        Assert.Equal("5", cell._level.Value);
        Assert.False(cell._equippedTag.ActiveSelf);
    }

    [Fact]
    public void A_title_key_is_used_once_and_the_default_title_shows_without_one()
    {
        PopupRewards.AddReward(new CurrencyReward(CurrencyType.Gold, 1));
        PopupRewards.SetKey("popup_reward_title_quest");
        Open();
        Assert.Equal("popup_reward_title_quest", Popup._title!.Value);
        Close();
        // No key is set this time. The first one was used up by the first showing, so it must not
        // carry over.
        PopupRewards.AddReward(new CurrencyReward(CurrencyType.Gold, 1));
        Open();
        Assert.Equal(PopupRewards.DefaultTitle, Popup._title.Value);
    }

    [Fact]
    public void The_one_shot_callback_runs_on_the_next_close_only()
    {
        var runs = 0;
        // The handler is added once to a static event that the popup empties on closing, so the
        // second close finds nothing to run. It also runs when no reward was queued.
        PopupRewards.OnRewardClosed += () => runs++;
        Open();
        Close();
        Open();
        Close();
        Assert.Equal(1, runs);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void Closing_warns_when_the_inventory_holds_more_pieces_than_the_warning_level(int pieces, bool warns)
    {
        // Copies of the same piece count one by one. Three pieces only reach the level and stay
        // silent; the fourth exceeds it.
        for (var i = 0; i < pieces; i++)
        {
            hub.AddEquipment(new EquipmentItem(1, 1, 0));
        }
        Open();
        Close();
        Assert.Equal(warns, h.Toast == "equipment_full");
    }

    [Fact]
    public void Cells_and_the_close_button_pop_in_one_after_another_on_real_time_even_while_the_game_is_frozen()
    {
        TimeScale.Set(0f);
        PopupRewards.AddReward(new CurrencyReward(CurrencyType.Gold, 10));
        PopupRewards.AddReward(new CurrencyReward(CurrencyType.Jewel, 10));
        // Called directly because Open would run three seconds and pass the whole animation. With
        // the time scale at 0, any motion seen here must come from real time.
        PopupRewards.OpenRewards();
        h.Frames(2);
        var second = Popup._cells[1]._buttonCell!.Transform;
        var close = Popup._buttonClose!.Transform;
        Assert.Equal(0f, second.LocalScale.X);
        Assert.Equal(0f, close.LocalScale.X);
        var secondScales = new List<float>();
        var closeScales = new List<float>();
        h.Seconds(0.3);
        Assert.Equal(0f, second.LocalScale.X);
        // Samples both scales frame by frame, because the overshoot lasts only briefly and reading
        // the end state would miss it.
        for (var i = 0; i < 30; i++)
        {
            h.Frames();
            secondScales.Add(second.LocalScale.X);
            closeScales.Add(close.LocalScale.X);
        }
        // The second cell pops at 0.35 s, the close button after both cells at 0.45 s, and both settle.
        Assert.True(secondScales.Max() >= 1.6f);
        // Compares the frames in which each scale peaks: the close button must peak later than the
        // second cell.
        Assert.True(closeScales.IndexOf(closeScales.Max()) > secondScales.IndexOf(secondScales.Max()));
        Assert.Equal(1f, second.LocalScale.X, 3);
        Assert.Equal(1f, close.LocalScale.X, 3);
    }
}
