/*
 * Exercises the equipment detail popup: levelling, resetting, the option lines of a grade, and the
 * forms it takes for reward pieces and the shop's preview. An EquipmentStage is usually prepared
 * with funds and pieces, the popup is opened on one of them, and its buttons are tapped. Results
 * are read from the piece, the wallet and the texts or sprites shown. Opening an owned piece holds
 * back saving until the popup closes, so saves are counted only after the stage has settled.
 */
using Quarnel.Engine.Rendering;
using Quarnel.Game.Core.Resources;
using Quarnel.Game.State;
using Quarnel.Game.State.Equipment;
using Quarnel.Game.Tests.Core;
using Quarnel.Game.Tests.State;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Progression.Equipment;
using Quarnel.Game.UI.Shop;
using static Quarnel.Game.Tests.Progression.EquipmentStage;

namespace Quarnel.Game.Tests.Progression;

/// <summary>
/// The popup, its manager and the resources are reached through static members, so these tests
/// share a collection; xUnit does not run tests of one collection in parallel with each other.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class EquipmentDetailTests
{
    private static void Fund(UserDataManager hub, int gold, int normal, int rare)
    {
        var wallet = hub.GetCurrencyData();
        wallet.AddGold(gold);
        wallet.AddNormalScroll(normal);
        wallet.AddRareScroll(rare);
    }

    /// <summary>
    /// Returns all three balances as one tuple, so that a wrong scroll count fails together with
    /// the gold in a single comparison.
    /// </summary>
    private static (int Gold, int Normal, int Rare) Balances(UserDataManager hub)
    {
        var wallet = hub.GetCurrencyData();
        return (wallet.GetGold(), wallet.GetNormalScroll(), wallet.GetRareScroll());
    }

    /// <summary>
    /// The sprite is the only sign of a button's state that the tests read, so the expected one is
    /// taken from the same resource manager.
    /// </summary>
    private static Sprite? Look(ButtonLook look) => ResourceManager.Instance.GetButtonSprite(look);

    [Fact]
    public void Levelling_up_spends_the_next_rows_costs_up_to_the_grades_maximum_and_the_run_is_saved_once_after_closing()
    {
        EquipmentItem piece = null!;
        using var stage = new EquipmentStage((hub, equipment) =>
        {
            // Enough for exactly the three levels below: they cost 600 gold, 6 normal scrolls and
            // the only rare one.
            Fund(hub, 1000, 10, 1);
            piece = Give(equipment, 16, 1, worn: true);
        });
        // Saves caused by the preparation are flushed first, so they cannot be counted as the
        // popup's.
        stage.Settle();
        var detail = stage.OpenDetail(piece);
        Assert.True(stage.Hub.saveHold);
        Assert.True(detail._needGold!.GameObject.ActiveSelf);
        // The first level asks for no rare scroll, so that line stays hidden.
        Assert.False(detail._needRareScroll!.GameObject.ActiveSelf);
        Assert.Same(Look(ButtonLook.Positive), detail._buttonLevelUp!.GetComponent<Engine.UI.Image>()!.Sprite);

        var saves = stage.Saves;
        for (var i = 0; i < 3; i++)
        {
            stage.Tap(detail._buttonLevelUp!);
            stage.Lobby.Frames();
        }
        // Rows 1 to 3: 600 gold, 6 normal scrolls and, at level 3, one rare scroll.
        Assert.Equal(3, piece.GetLevel());
        Assert.Equal((400, 4, 0), Balances(stage.Hub));
        // Piece 16 at grade 1 starts from 10 × 1 + 16 = 26, and its three levels add 6.
        Assert.Equal("stat_attack +" + (26 + 6), detail._itemStatValueText!.Value);
        // The worn cell behind the popup must follow each level too, without the popup being
        // closed.
        Assert.Same(piece, stage.Screen.cells[0]!.Data);
        Assert.Equal("+3", stage.Screen.cells[0]!._level!.Value);

        // Level 3 is the first grade's maximum.
        stage.Tap(detail._buttonLevelUp!);
        Assert.Equal("alert_failed_to_level_up_max_level", stage.Lobby.Toast);
        Assert.Equal(3, piece.GetLevel());
        Assert.False(detail.needRoot!.ActiveSelf);
        Assert.Same(Look(ButtonLook.Disabled), detail._buttonLevelUp.GetComponent<Engine.UI.Image>()!.Sprite);
        stage.Settle();
        // Three levels were bought and time was given to save, but the hold kept them all back.
        Assert.Equal(saves, stage.Saves);

        stage.Lobby.Popups.Close(detail);
        Assert.False(stage.Hub.saveHold);
        stage.Settle();
        // Closing releases the hold, and the three purchases go out as one save.
        Assert.Equal(saves + 1, stage.Saves);
    }

    [Fact]
    public void A_scene_ending_mid_tutorial_with_the_detail_open_leaves_neither_the_save_held_nor_popups_locked()
    {
        // The tutorial looks for a fixed row id, so the row of piece 16 at grade 1 is given that
        // id and a piece is made from it. Without both there would be no tutorial piece to open.
        using var lobby = new Lobby.LobbyHarness(tweak: spec => spec.Equipment.Find(r => r.id == StateSpec.RowId(16, 1))!.id = Game.UI.Lobby.LobbyTutorial.TutorialPieceSpecId, prepare: hub =>
        {
            hub.AddEquipment(new EquipmentItem(Game.UI.Lobby.LobbyTutorial.TutorialPieceSpecId));
            hub.GetProfileData().Level = 2;
        });
        lobby.Frames(3);
        lobby.Tap(lobby.Lobby.lobbyTutorial!.equipmentButton!);
        var screen = (EquipmentScreen)lobby.Lobby.lobbyScreens[(int)Game.UI.Lobby.LobbyScreenType.Equipment]!;
        lobby.Tap(screen.tutorialElement!.buttonNext!);
        lobby.Frames(20);
        Assert.True(lobby.IsOpen(PopupType.EquipmentDetail));
        // The tutorial keeps the popup from being closed, so the usual release on closing cannot
        // be relied on when the scene ends.
        Assert.True(PopupManager.CloseLocked);
        Assert.True(lobby.Hub.saveHold);

        lobby.Host.Scenes.LoadAsync(Lobby.LobbyHarness.Battle);
        lobby.Frames(5);
        Assert.Equal(1, lobby.Battles);
        // CloseLocked is static and outlives the scene: left set, it would lock the popups of the
        // next one.
        Assert.False(PopupManager.CloseLocked);
        Assert.False(lobby.Hub.saveHold);
    }

    [Fact]
    public void A_short_balance_refuses_the_level_and_a_reset_gives_back_exactly_what_the_levels_cost()
    {
        EquipmentItem poor = null!, levelled = null!;
        using var stage = new EquipmentStage((hub, equipment) =>
        {
            Fund(hub, 250, 10, 0);
            poor = Give(equipment, 5, 1);
            // Its four levels are given, not bought, so the later refund comes from the cost rows
            // alone and not from the wallet's history.
            levelled = Give(equipment, 6, 3, level: 4);
        });
        var detail = stage.OpenDetail(poor);
        stage.Tap(detail._buttonLevelUp!);
        // The first tap succeeds and the second is refused.
        stage.Tap(detail._buttonLevelUp!);
        Assert.Equal("alert_failed_to_level_up", stage.Lobby.Toast);
        // Row 1 took 100 gold and a scroll; row 2 asks for 200 and only 150 is left.
        Assert.Equal(1, poor.GetLevel());
        Assert.Equal((150, 9, 0), Balances(stage.Hub));
        // What is owned stands before what is asked, and the text turns red when the balance is
        // short.
        Assert.Equal("150/200", detail._needGold!._text!.Value);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), detail._needGold._text.Color);
        stage.Lobby.Popups.Close(detail);

        detail = stage.OpenDetail(levelled);
        Assert.Same(Look(ButtonLook.Negative), detail._buttonResetLevel!.GetComponent<Engine.UI.Image>()!.Sprite);
        stage.Tap(detail._buttonResetLevel!);
        // Rows 1 to 4: 1000 gold, 10 normal and 2 rare scrolls, not shown in the reward popup.
        Assert.Equal(0, levelled.GetLevel());
        // 150 + 1000 gold, 9 + 10 normal scrolls and 0 + 2 rare ones. Nothing is lost in a reset.
        Assert.Equal((1150, 19, 2), Balances(stage.Hub));
        Assert.Empty(PopupRewards.Listed);
        // At level 0 there is nothing left to give back, so the reset button goes from negative to
        // disabled.
        Assert.Same(Look(ButtonLook.Disabled), detail._buttonResetLevel.GetComponent<Engine.UI.Image>()!.Sprite);
    }

    [Fact]
    public void A_grade_opens_one_option_line_per_grade_above_the_first()
    {
        EquipmentItem piece = null!;
        using var stage = new EquipmentStage((_, equipment) => piece = Give(equipment, 11, 4));
        var detail = stage.OpenDetail(piece);
        // Five lines stand for grades 2 to 6. A piece of grade 4 opens three of them, and the last
        // two keep their locks.
        Assert.Equal([false, false, false, true, true], detail._gradeStatLockImage.Select(l => l!.ActiveSelf));
        Assert.Equal([true, true, true, false, false], detail._gradations.Select(g => g!.ActiveSelf));
        Assert.Equal(StateSpec.OptionKeys, detail._gradeStatTexts.Select(t => t!.Value));
        // A locked line keeps its text but fades it to 0.4, compared to three decimals because
        // colours are floats.
        Assert.Equal(0.4f, detail._gradeStatTexts[4]!.Color.A, 3);
        Assert.Equal(detail.gradeColors[1], detail._bgs[0]!.Color);
        Assert.Equal(detail.gradeColors[0], detail._bgs[4]!.Color);
    }

    [Fact]
    public void A_piece_shown_by_a_reward_cell_opens_without_the_owners_buttons_and_holds_no_save()
    {
        using var stage = new EquipmentStage((_, _) => { });
        // The piece is never added to the player's equipment, which is what separates this case
        // from an owned one.
        var reward = new EquipmentItem(18, 2, 0);
        var cell = CellItem.Create(stage.Screen.GetComponent<Engine.UI.RectTransform>()!, "RewardCell");
        cell.SetItem(reward);
        stage.Lobby.Frames();
        stage.Tap(cell);
        Assert.True(stage.Lobby.IsOpen(PopupType.EquipmentDetail));
        Assert.Same(reward, stage.Detail.BindedData);
        Assert.False(stage.Detail.mineRoot!.ActiveSelf);
        Assert.Equal(-150f, stage.Detail.rectView!.OffsetMin.Y);
        // A piece that is not owned offers no level or reset here, so the popup has no changes to
        // gather into one save.
        Assert.False(stage.Hub.saveHold);
    }

    [Fact]
    public void The_shops_preview_pages_between_its_two_pieces_and_closing_ends_it()
    {
        // The preview finds its two pieces by fixed row ids, so the rows of pieces 19 and 20 at
        // grade 4 are given those ids.
        using var stage = new EquipmentStage((_, _) => { }, spec =>
        {
            spec.Equipment.Find(r => r.id == StateSpec.RowId(11, 2))!.id = 9112;
            spec.Equipment.Find(r => r.id == StateSpec.RowId(19, 4))!.id = PopupEquipmentDetail.ShopLeftRow;
            spec.Equipment.Find(r => r.id == StateSpec.RowId(20, 4))!.id = PopupEquipmentDetail.ShopRightRow;
        });
        PopupEquipmentDetail.ShowShopPreview();
        stage.Lobby.Frames(20);
        var detail = stage.Detail;
        // It starts on the left piece, where only the arrow to the right is shown. The tuple holds
        // the piece and both arrows, so they cannot disagree unnoticed.
        Assert.Equal((19, false, true), (detail.BindedData!.GetId(), detail.shopLeft!.GameObject.ActiveSelf, detail.shopRight!.GameObject.ActiveSelf));
        Assert.Same(detail.titleSprites[0], detail.popupTitleBg!.Sprite);
        stage.Tap(detail.shopRight);
        Assert.Equal((20, true, false), (detail.BindedData!.GetId(), detail.shopLeft.GameObject.ActiveSelf, detail.shopRight.GameObject.ActiveSelf));
        stage.Lobby.Popups.Close(detail);
        // The preview's state is static, so closing must put it back to 0 or the next detail would
        // open as a preview.
        Assert.Equal(0, PopupEquipmentDetail.shopDetail);
    }
}
