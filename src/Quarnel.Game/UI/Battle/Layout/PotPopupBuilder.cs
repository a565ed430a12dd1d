/*
 * Builds the treasure pot popup and hands its parts to PopupUpgradeBonus, which plays the opening.
 * The parts of all its stages are created together, many in the same place: two titles, the pot
 * and the result cards, and three buttons. The popup therefore has to show and hide them by the
 * references it gets here. PreparedTween moves the glow and the pot on unscaled time, so they keep
 * moving while the popup holds the game's time still.
 */
using System.Numerics;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.UI;
using Quarnel.Game.UI.Battle.Art;
using Quarnel.Game.UI.Battle.LevelUp;
using Quarnel.Game.UI.Common.Popups;

namespace Quarnel.Game.UI.Battle.Layout;

/// <summary>Builds the bonus pot: the glowing pot with its cracks, the progress bar, the result cards and the buttons.</summary>
public static class PotPopupBuilder
{
    private const float CardScale = 0.82f;
    private const float CardStep = 260f;

    public static Popup Build()
    {
        var popup = PopupLayout.Root<PopupUpgradeBonus>("PopupUpgradeBonus");
        popup.stopTimeScaleOnOpened = true;
        popup.ignoreBackBlockClose = true;
        var view = BattlePanels.View(popup, 1000, PopupUpgradeBonus.ShortHeight);
        var title = BattlePanels.Title(view, "TREASURE POT", "보물 항아리");
        // The popup gets the parent of the title's text, so hiding it takes the whole title block
        // away and not just the letters. The result title is handled the same way.
        popup.title = title.Transform.Parent!.GameObject;
        var resultTitle = BattlePanels.Title(view, "BONUS UPGRADES!", "보너스 강화!");
        popup.titleResult = resultTitle.Transform.Parent!.GameObject;

        var glow = Ui.Image(view, "Glow", BattleArt.Sprite(BattleUiArt.Glow), new Color(1f, 0.85f, 0.45f, 0.55f)).Anchor(0.5f, 0.5f).At(0, 60).Size(760, 760);
        glow.RaycastTarget = false;
        var glowTween = glow.GameObject.AddComponent<PreparedTween>();
        // The glow swells from 1 to 1.12 in 0.8 seconds and shrinks back in the same time, without
        // end.
        glowTween.scale = 1.12f;
        glowTween.seconds = 0.8f;
        popup.animation = glow.GameObject;

        var holder = Ui.Node(view, "PotHolder").Anchor(0.5f, 0.5f).At(0, 60).Size(480, 480);
        var pot = Ui.Image(holder, "Pot", BattleArt.Sprite(ScreenArt.Pot)).Anchor(0.5f, 0.5f).Size(480, 480);
        pot.RaycastTarget = false;
        var sway = pot.GameObject.AddComponent<PreparedTween>();
        // The pot swings between -4 and 4. Its scale stays at the default of 1, so it does not
        // pulse.
        sway.angle = 4f;
        sway.seconds = 0.6f;
        popup.animation2 = pot.GameObject;
        popup.pot = pot.RectTransform;
        popup.crackImages = new Image[4];
        for (var k = 0; k < 4; k++)
        {
            // The cracks zigzag across the pot: x runs -90, -30, 30, 90 while y alternates between
            // -40 and -10. They are children of the pot, so they sway with it, and they start
            // without a sprite.
            var crack = Ui.Image(pot.RectTransform, "Crack" + k, null).Anchor(0.5f, 0.5f).At(-90 + (60 * k), -40 + (30 * (k % 2))).Size(200, 200);
            crack.RaycastTarget = false;
            popup.crackImages[k] = crack;
        }
        // Slot i holds ScreenArt.Crack(i) for 0 to 11, so the popup can change a crack without
        // looking up a sprite.
        popup.crackSprites = [.. Enumerable.Range(0, 12).Select(i => BattleArt.Sprite(ScreenArt.Crack(i)))];

        var desc = BattlePanels.Caption(view, "Desc", "The pot is cracking open...", "항아리가 깨지고 있어요...", 40, BattleLook.Cream)
            .Anchor(0.5f, 0f).At(0, 330).Size(900, 70);
        popup.desc = desc.GameObject;
        var bg = Ui.Image(view, "BarBg", BattleArt.Sprite(BattleUiArt.BarBg), type: ImageType.Sliced).Anchor(0.5f, 0f).At(0, 270).Size(760, 46);
        bg.RaycastTarget = false;
        popup.bg = bg.RectTransform;
        var bar = Ui.Image(bg.RectTransform, "Bar", BattleArt.Sprite(BattleUiArt.BarFill), BattleLook.Gold, ImageType.Sliced).Anchors(new Vector2(0, 0), new Vector2(0, 1)).Pivot(0f, 0.5f).Size(0, 0);
        bar.RaycastTarget = false;
        popup.bar = bar.RectTransform;

        // Three cards in the first rect; with five rewards it moves up and the second rect holds two more.
        popup.resultRects = [Ui.Node(view, "Result0").Anchor(0.5f, 0.5f).At(0, 40).Size(940, 3 * CardStep), Ui.Node(view, "Result1").Anchor(0.5f, 0.5f).At(0, -350).Size(940, 2 * CardStep)];
        popup.upgradeUIElements = new UpgradeUIElement[5];
        for (var i = 0; i < 5; i++)
        {
            // Cards 0 to 2 go into the first rect and cards 3 and 4 into the second, where slot
            // counts from 0 again: card 4 gets slot 1 and so sits at -260.
            var parent = popup.resultRects[i < 3 ? 0 : 1];
            var card = UpgradeCardBuilder.Build(parent, "Card" + i, clickable: false);
            card.ignoreTween = true;
            var slot = i < 3 ? i : i - 3;
            card.Rect().Anchor(0.5f, 1f).At(0, -(slot * CardStep)).Size(UpgradeCardBuilder.Width, UpgradeCardBuilder.Height);
            // Scaling shrinks the card with its contents, while its size stays the one it was laid
            // out for. It is anchored at its top edge, so that edge stays at the slot's position.
            card.Transform.LocalScale = new Vector3(CardScale, CardScale, 1f);
            popup.upgradeUIElements[i] = card;
        }

        // Made after the cards and before the buttons, so it covers the former and not the latter.
        // It is fully transparent at first and lets touches through.
        var flash = Ui.Image(view, "Flash", color: new Color(1f, 1f, 0.9f, 0f)).Stretch();
        flash.RaycastTarget = false;
        popup.flashImage = flash;

        // The three buttons overlap at the bottom centre, so just one should be visible at a time.
        popup.buttonStartGacha = BattlePanels.Button(view, "Start", BattleUiArt.ButtonGold, "Open!", "열기!", 54).Anchor(0.5f, 0f).At(0, 70).Size(480, 150);
        popup.buttonSkip = BattlePanels.Button(view, "Skip", BattleUiArt.ButtonGray, "Skip", "건너뛰기", 40).Anchor(0.5f, 0f).At(0, 90).Size(320, 110);
        popup.buttonClaimReward = BattlePanels.Button(view, "Claim", BattleUiArt.ButtonGreen, "Claim", "받기", 54).Anchor(0.5f, 0f).At(0, 60).Size(480, 150);
        return popup;
    }
}
