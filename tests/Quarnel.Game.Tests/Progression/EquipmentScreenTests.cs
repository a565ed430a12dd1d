/*
 * Drives the equipment screen through its buttons and cells: wearing, automatic choice, merging
 * three copies, and the order of the inventory. Pieces are given in the stage's preparation, in an
 * order that matters where equal copies compete. The merging tests first enter the grade-up mode,
 * where the static selectedItems holds the choice with the base in front. Outcomes are compared on
 * the screen, in the equipment and in the wallet, and saves are counted after settling.
 */
using System.Globalization;
using Quarnel.Game.State;
using Quarnel.Game.State.Equipment;
using Quarnel.Game.State.Rewards;
using Quarnel.Game.Tests.Core;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Progression.Equipment;
using Quarnel.Game.UI.Shop;
using static Quarnel.Game.Tests.Progression.EquipmentStage;

namespace Quarnel.Game.Tests.Progression;

/// <summary>
/// EquipmentScreen keeps its selection and its changed flag in static members, so these tests must
/// not run beside others that use them.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class EquipmentScreenTests
{
    // The small specification: a piece's base statistic is 10 × grade + eid; the hero has 10 attack and 100 health.
    private const int HeroAttack = 10;
    private const int HeroHealth = 100;

    /// <summary>
    /// Formats as the screen does, with the invariant culture, so the expected text does not depend
    /// on the machine's settings.
    /// </summary>
    private static string N0(float value) => value.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>
    /// Slots 0, 2 and 4 raise attack, slots 1, 3 and 5 raise health. The slot number is the index
    /// both of the worn cell and of its empty cell.
    /// </summary>
    [Theory]
    [InlineData(16, EquipmentType.Weapon, 0, true)]
    [InlineData(10, EquipmentType.Neck, 1, false)]
    [InlineData(13, EquipmentType.Ring, 2, true)]
    [InlineData(1, EquipmentType.Armor, 3, false)]
    [InlineData(4, EquipmentType.Glove, 4, true)]
    [InlineData(7, EquipmentType.Shoes, 5, false)]
    public void Wearing_and_taking_off_a_piece_in_its_slot_moves_the_heros_attack_or_health_on_screen_and_in_the_chain(int eid, EquipmentType type, int slot, bool attack)
    {
        EquipmentItem piece = null!;
        using var stage = new EquipmentStage((_, equipment) => piece = Give(equipment, eid, 1));
        var screen = stage.Screen;
        Assert.Equal(N0(HeroAttack), screen._atkText!.Value);
        // The slot starts out empty, so the hero's statistic is shown without any piece.
        Assert.True(screen.emptyCells[slot]!.ActiveSelf);

        var detail = stage.OpenDetail(piece);
        Assert.True(detail.mineRoot!.ActiveSelf);
        stage.Tap(detail._buttonEquip!);
        // Putting a piece on closes the popup, which also releases the hold on saving.
        Assert.False(stage.Lobby.IsOpen(PopupType.EquipmentDetail));
        Assert.Equal(type, piece.GetEquipmentType());
        Assert.Same(piece, screen.cells[slot]!.Data);
        Assert.False(screen.emptyCells[slot]!.ActiveSelf);
        // At grade 1 the piece adds 10 + eid. Sword 16 gives 10 + 26 = 36 attack and leaves health
        // at 100; necklace 10 gives 100 + 20 = 120 health and leaves attack at 10.
        var (atk, hp) = attack ? (HeroAttack + 10 + eid, HeroHealth) : (HeroAttack, HeroHealth + 10 + eid);
        Assert.Equal((N0(atk), N0(hp)), (screen._atkText.Value, screen._hpText!.Value));
        // The same numbers are read from the hub's statistics, since the texts alone would not
        // show that the value reached the chain.
        Assert.Equal((atk, hp), ((int)stage.Hub.baseStats!.Get("atk"), (int)stage.Hub.baseStats.Get("hp")));

        // The worn slot opens the same popup; taking the piece off is saved like putting it on.
        stage.Tap(screen.cells[slot]!);
        stage.Lobby.Frames(20);
        // Counted after the popup has opened again, so that the save asked for below can come only
        // from then on.
        var saves = stage.Saves;
        stage.Tap(stage.Detail._buttonUnequip!);
        stage.Settle();
        Assert.True(stage.Saves > saves);
        Assert.True(EquipmentScreen.changed);
        Assert.True(screen.emptyCells[slot]!.ActiveSelf);
        Assert.Equal((N0(HeroAttack), N0(HeroHealth)), (screen._atkText.Value, screen._hpText.Value));
        Assert.Equal(HeroAttack, (int)stage.Hub.baseStats.Get("atk"));
    }

    [Fact]
    public void Auto_equip_takes_the_best_copy_of_each_worn_piece_and_the_best_piece_of_each_empty_slot()
    {
        EquipmentItem copy = null!, armour = null!;
        using var stage = new EquipmentStage((_, equipment) =>
        {
            Give(equipment, 16, 2, worn: true);
            copy = Give(equipment, 16, 3);
            // A stronger sword of another kind never replaces a worn one.
            Give(equipment, 17, 5);
            // Four pieces compete for the empty armour slot. Grade 2 wins over grade 1 and level 3
            // over level 1; at equal grade and level, piece 3 with its base of 23 wins over piece
            // 1 with 21.
            Give(equipment, 1, 1);
            Give(equipment, 2, 2, level: 1);
            armour = Give(equipment, 3, 2, level: 3);
            Give(equipment, 1, 2, level: 3);
        });
        var saves = stage.Saves;
        stage.Tap(stage.Screen.buttonAutoEquip!);
        // The copy of grade 3 replaces the worn sword of grade 2, although piece 17 is of grade 5.
        Assert.Same(copy, stage.Equipment.Weapon);
        Assert.Same(armour, stage.Equipment.Armor);
        // No ring is owned, so the slot stays empty and the other choices still go through.
        Assert.Null(stage.Equipment.Ring);
        Assert.True(EquipmentScreen.changed);
        Assert.Same(armour, stage.Screen.cells[3]!.Data);
        stage.Settle();
        Assert.True(stage.Saves > saves);

        // Everything is already at its best, so a second press changes nothing and says so.
        stage.Tap(stage.Screen.buttonAutoEquip!);
        Assert.Equal("auto_equip_failed", stage.Lobby.Toast);
    }

    [Fact]
    public void Three_copies_merge_into_the_base_one_grade_up_keeping_its_level_and_slot_and_the_materials_levels_come_back()
    {
        EquipmentItem worn = null!, plain = null!, levelled = null!, higher = null!, other = null!, top = null!;
        // The pieces are created in the order in which their uids are compared below. Only the
        // first three are copies of each other: the others differ in grade, in kind, or are
        // already at the top.
        using var stage = new EquipmentStage((hub, equipment) =>
        {
            worn = Give(equipment, 4, 2, level: 2, worn: true);
            plain = Give(equipment, 4, 2);
            levelled = Give(equipment, 4, 2, level: 3);
            higher = Give(equipment, 4, 3);
            other = Give(equipment, 5, 2);
            top = Give(equipment, 6, 6);
        });
        var screen = stage.Screen;
        var wallet = stage.Hub.GetCurrencyData();
        stage.Tap(screen.buttonGradeUp!);
        Assert.True(screen.gradeUpView!.ActiveSelf);
        Assert.False(screen.inventoryView!.ActiveSelf);

        // Grade 6 has no grade above it, so the piece is refused as a base before the selection
        // begins.
        stage.TapPiece(top);
        Assert.Equal("alert_max_grade_equipment", stage.Lobby.Toast);
        Assert.Empty(EquipmentScreen.selectedItems);

        // The base filters the list to its copies; another grade, another piece or a fourth copy changes nothing.
        stage.TapPiece(plain);
        // Sorted by uid, so that the check covers which pieces are listed and not their order on
        // the screen.
        Assert.Equal([worn, plain, levelled], stage.Screen._scrollView!.Entries.OfType<EquipmentItem>().OrderBy(p => p.uid));
        // The filtered list no longer shows these two pieces, so the handler is called directly to
        // prove that it refuses them itself.
        screen.OnClickCell(higher);
        screen.OnClickCell(other);
        stage.TapPiece(worn);
        stage.TapPiece(levelled);
        // The first piece picked is the base and the rest are materials, in the order of the taps.
        Assert.Equal([plain, worn, levelled], EquipmentScreen.selectedItems);
        Assert.True(stage.CellOf(worn)._outline!.ActiveSelf);
        // The worn piece is a material here, and merging would use it up. The attempt is refused
        // and the base keeps its grade.
        stage.Tap(screen.buttonEquipmentGradeUp!);
        Assert.Equal("equipment_gradeup_alert_equipped_item_cannot_be_material", stage.Lobby.Toast);
        Assert.Equal(2, plain.GetGrade());

        // A selection cell gives its piece back; tapping a selected piece again does too.
        stage.Tap(screen.upgradeCells[0]!);
        stage.TapPiece(levelled);
        Assert.Equal([worn], EquipmentScreen.selectedItems);
        stage.Tap(screen.buttonEquipmentGradeUp!);
        Assert.Equal("equipment_gradeup_alert_not_enough_item", stage.Lobby.Toast);
        stage.TapPiece(plain);
        stage.TapPiece(levelled);
        // Piece 4 goes from a base of 24 to 34. With its two levels the value rises from 32 to 46,
        // and the difference of 14 is shown in colour.
        Assert.Equal("Attack +46 <color=\"#FFCF17\">(+14)</color>", screen._itemStatValueText!.Value.Replace("stat_attack", "Attack", StringComparison.Ordinal));

        var (gold, normal, rare) = (wallet.GetGold(), wallet.GetNormalScroll(), wallet.GetRareScroll());
        var saves = stage.Saves;
        stage.Tap(screen.buttonEquipmentGradeUp!);
        // The base survives as the same object, with its own level 2 and its slot; it does not
        // take over the material's level 3.
        Assert.Equal((3, 2, true), (worn.GetGrade(), worn.GetLevel(), worn.IsEquipped));
        Assert.Same(worn, stage.Equipment.Glove);
        Assert.DoesNotContain(plain, stage.Equipment.GetItems());
        Assert.DoesNotContain(levelled, stage.Equipment.GetItems());
        // The material's three levels cost rows 1 to 3: 600 gold, 6 normal and 1 rare scroll.
        Assert.Equal((gold + 600, normal + 6, rare + 1), (wallet.GetGold(), wallet.GetNormalScroll(), wallet.GetRareScroll()));
        Assert.True(stage.Lobby.IsOpen(PopupType.Rewards));
        var listed = PopupRewards.Listed.ToArray();
        // The reward popup lists the merged piece beside the refund, so the player sees both at
        // once.
        Assert.Contains(worn, listed);
        Assert.Contains(listed, r => r is CurrencyReward { Type: CurrencyType.Gold, Amount: 600 });
        // The merged piece stays selected as the base, while the used materials have left the
        // selection.
        Assert.Equal([worn], EquipmentScreen.selectedItems);
        stage.Settle();
        Assert.True(stage.Saves > saves);
    }

    [Fact]
    public void Auto_pick_fills_the_selection_with_copies_of_the_base_worn_ones_first_and_says_when_it_cannot()
    {
        EquipmentItem first = null!, second = null!, worn = null!;
        using var stage = new EquipmentStage((_, equipment) =>
        {
            first = Give(equipment, 7, 1);
            second = Give(equipment, 7, 1);
            Give(equipment, 7, 1);
            worn = Give(equipment, 7, 1, worn: true);
        });
        var screen = stage.Screen;
        screen.EnterGradeUpMode();
        // Without a base there is nothing to match copies against, so the first press only warns.
        stage.Tap(screen.buttonAutoSelect!);
        Assert.Equal("equipment_gradeup_alert_auto_select_zero", stage.Lobby.Toast);
        screen.OnClickCell(second);
        stage.Tap(screen.buttonAutoSelect!);
        // The base stays in front, the worn copy is taken next although it was given last, and the
        // remaining place goes to the earliest unworn copy.
        Assert.Equal([second, worn, first], EquipmentScreen.selectedItems);
        stage.Tap(screen.buttonAutoSelect!);
        Assert.Equal("equipment_gradeup_alert_auto_select_max", stage.Lobby.Toast);

        // Back to the inventory, the selection is gone.
        stage.Tap(screen.buttonInventory!);
        Assert.Empty(EquipmentScreen.selectedItems);
        // The four pieces are back in the list without the filter, followed by the empty filler
        // cells.
        Assert.Equal(4 + EquipmentScrollView.EmptyCells, screen._scrollView!.Entries.Count);
    }

    [Fact]
    public void Merging_all_merges_every_triple_of_unworn_level_0_copies_once_and_saves_once()
    {
        // Seven plain copies make two triples and leave one over. The copy with a level and the
        // worn one must not be drawn in, and two copies of piece 12 are one short.
        using var stage = new EquipmentStage((_, equipment) =>
        {
            for (var i = 0; i < 7; i++)
            {
                Give(equipment, 9, 2);
            }
            Give(equipment, 9, 2, level: 1);
            Give(equipment, 9, 2, worn: true);
            Give(equipment, 12, 1);
            Give(equipment, 12, 1);
        });
        // Flushes the saves of the preparation, because the count below is exact.
        stage.Settle();
        var screen = stage.Screen;
        screen.EnterGradeUpMode();
        var saves = stage.Saves;
        stage.Tap(screen.buttonGradeUpAll!);
        // Sorted, so that the order of the inventory does not matter; in a tuple false comes
        // before true.
        var grades = stage.Equipment.GetItems().Where(p => p.GetId() == 9).Select(p => (p.GetGrade(), p.GetLevel(), p.IsEquipped)).Order();
        // Of nine pieces six are used up and two come back at grade 3, which leaves five.
        Assert.Equal([(2, 0, false), (2, 0, true), (2, 1, false), (3, 0, false), (3, 0, false)], grades);
        Assert.Equal(2, stage.Equipment.GetItems().Count(p => p.GetId() == 12));
        Assert.Equal(2, PopupRewards.rewardEquipments.Count);
        Assert.False(stage.Hub.saveHold);
        stage.Settle();
        // Both merges share one save, and the hold that could delay it is already released.
        Assert.Equal(saves + 1, stage.Saves);

        // The reward popup lies over the screen and has to go before the button is pressed again.
        stage.Lobby.Popups.Close(PopupType.Rewards);
        stage.Tap(screen.buttonGradeUpAll!);
        Assert.Equal("equipment_auto_grade_up_failed", stage.Lobby.Toast);
    }

    [Fact]
    public void The_inventory_lists_worn_pieces_first_then_by_grade_and_row_and_ends_with_empty_cells()
    {
        using var stage = new EquipmentStage((_, equipment) =>
        {
            Give(equipment, 1, 3);
            Give(equipment, 5, 1, worn: true);
            Give(equipment, 2, 3);
            Give(equipment, 8, 4);
        });
        var entries = stage.Screen._scrollView!.Entries;
        // Piece 5 comes first because it is worn, despite its low grade. Grade 4 then precedes
        // grade 3, and within grade 3 the higher piece number comes first.
        Assert.Equal([(5, 1), (8, 4), (2, 3), (1, 3)], entries.OfType<EquipmentItem>().Select(p => (p.GetId(), p.GetGrade())));
        Assert.Equal(EquipmentScrollView.EmptyCells, entries.Count(e => e is null));

        // A piece granted while the tab is shown appears at once.
        stage.Hub.AddEquipment(new EquipmentItem(20, 6, 0));
        // The list fetched before the grant already shows the new piece, so the entries are
        // updated in place. It stands second: grade 6 leads the unworn pieces but not the worn
        // one.
        Assert.Equal((20, 6), entries.OfType<EquipmentItem>().Select(p => (p.GetId(), p.GetGrade())).ElementAt(1));
    }

    /// <summary>
    /// The value 0 stands for no weapon at all. Sword 16 and an empty slot share the look 01, and
    /// the numbers then follow the piece: 18 gives 03 and 20 gives 05.
    /// </summary>
    [Theory]
    [InlineData(0, "01")]
    [InlineData(16, "01")]
    [InlineData(18, "03")]
    [InlineData(20, "05")]
    public void The_hero_takes_the_look_of_the_worn_weapon_and_the_first_look_without_one(int weapon, string animation)
    {
        EquipmentItem? piece = null;
        using var stage = new EquipmentStage((_, equipment) =>
        {
            // Sword 17 is worn first so that the screen starts from the look 02, and each case has
            // to change it.
            Give(equipment, 17, 2, worn: true);
            if (weapon != 0)
            {
                piece = Give(equipment, weapon, 4);
            }
        });
        var screen = stage.Screen;
        Assert.Equal("02", screen._graphic!.Animation);
        if (piece is null)
        {
            stage.Equipment.Unequip(stage.Equipment.Weapon!);
        }
        else
        {
            stage.Equipment.Equip(piece);
        }
        // The equipment was changed behind the screen's back, without its buttons, so the view is
        // asked to redraw before the look is read.
        screen.UpdateView();
        Assert.Equal(animation, screen._graphic.Animation);
        // The name of the look alone is not enough: a picture must be there to draw.
        Assert.NotNull(screen._graphic.image!.Sprite);
    }
}
