/*
 * Assembles the revive popup's object tree in code and returns the finished PopupRevive. Build
 * makes the root, then a 960 by 1180 view, and hangs the widgets on that view. The countdown, its
 * bar, the jewel cost and the four buttons are stored in the popup's fields, which is how later
 * code reaches them. No click handler or countdown value is set here.
 */
using System.Numerics;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.UI;
using Quarnel.Game.UI.Battle.Art;
using Quarnel.Game.UI.Battle.Hud;
using Quarnel.Game.UI.Common.Popups;

namespace Quarnel.Game.UI.Battle.Layout;

/// <summary>Builds the revive offer: a heart with the countdown, its bar, and the free, advert, jewel and give-up buttons.</summary>
public static class RevivePopupBuilder
{
    public static Popup Build()
    {
        var popup = PopupLayout.Root<PopupRevive>("PopupRevive");
        popup.ignoreBackBlockClose = true;
        var view = BattlePanels.View(popup, 960, 1180);
        BattlePanels.Title(view, "REVIVE?", "부활할까요?");
        BattlePanels.Caption(view, "Desc", "Get back up and keep fighting!", "다시 일어나 싸움을 이어가세요!", 40, BattleLook.Cream)
            .Anchors(new Vector2(0, 1), new Vector2(1, 1)).Pivot(0.5f, 1f).At(0, -90).Size(-80, 70);

        var heart = Ui.Image(view, "Heart", BattleArt.Sprite(BattleUiArt.IconHeart)).Anchor(0.5f, 1f).At(0, -180).Size(320, 320);
        heart.RaycastTarget = false;
        var time = SpriteNumber.Create(heart.RectTransform, "Time", 3, BattleArt.Glyphs.Get).Stretch(60, 100, 60, 100);
        popup.remainedTimeText = time;

        var barBg = Ui.Image(view, "TimeBarBg", BattleArt.Sprite(BattleUiArt.BarBg), type: ImageType.Sliced).Anchor(0.5f, 1f).At(0, -530).Size(760, 48);
        barBg.RaycastTarget = false;
        // The inset of 6 on each side leaves 748 by 36 inside the 760 by 48 background, which
        // stays visible as a rim.
        var bar = Ui.Image(barBg.RectTransform, "TimeBar", BattleArt.Sprite(BattleUiArt.BarFill), new Color(1f, 0.36f, 0.42f), ImageType.Filled).Stretch(6, 6, 6, 6);
        bar.RaycastTarget = false;
        popup.remainedTimeBar = bar;

        // This button shares the row at height 260 with the advert and jewel buttons and, being
        // 640 wide, covers much of both. Nothing here hides any of them, so the choice between one
        // wide button and the pair is made through the popup's fields.
        var free = BattlePanels.Button(view, "Free", BattleUiArt.ButtonGreen, "Revive for free", "무료 부활").Anchor(0.5f, 0f).At(0, 260).Size(640, 150);
        popup.freeReviveButton = free;

        var ad = BattlePanels.Button(view, "Ad", BattleUiArt.ButtonBlue, "Watch", "광고 보기").Anchor(0.5f, 0f).At(-200, 260).Size(380, 150);
        Ui.Image(ad.Rect(), "Icon", BattleArt.Sprite(BattleUiArt.IconAd)).Anchor(0f, 0.5f).At(22, 4).Size(84, 84).RaycastTarget = false;
        BattlePanels.Label(ad).Rect().Stretch(110, 12, 16, 16);
        popup.adReviveButton = ad;

        var jewel = Ui.Button(view, "Jewel", BattleArt.Sprite(BattleUiArt.ButtonGreen)).Anchor(0.5f, 0f).At(200, 260).Size(380, 150);
        Ui.Image(jewel.Rect(), "Icon", BattleArt.Sprite(BattleUiArt.IconJewel)).Anchor(0f, 0.5f).At(28, 4).Size(80, 80).RaycastTarget = false;
        // No caption is passed for this button; its label becomes the cost text and is filled in
        // through the popup.
        var cost = BattlePanels.Label(jewel);
        cost.Rect().Stretch(110, 12, 16, 16);
        popup.jewelCostText = cost;
        popup.jewelReviveButton = jewel;

        var exit = BattlePanels.Button(view, "Exit", BattleUiArt.ButtonGray, "Give up", "포기하기", 40).Anchor(0.5f, 0f).At(0, 70).Size(360, 120);
        popup.exitButton = exit;
        return popup;
    }
}
