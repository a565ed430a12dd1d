/*
 * Builds the object tree of an upgrade card and wires it into the UpgradeUIElement placed on the
 * card's frame. Build creates the parts from the frame inwards and stores each one the element
 * redraws in its fields. The texts start empty and the sprites are first choices, because
 * UpgradeUIElement.UpdateView picks the real ones from the upgrade's data. The array orders and
 * lengths set here are therefore a contract with that method.
 */
using System.Numerics;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.Rendering.Fonts;
using Quarnel.Engine.UI;
using Quarnel.Game.UI.Battle.Art;
using Quarnel.Game.UI.Battle.LevelUp;

namespace Quarnel.Game.UI.Battle.Layout;

/// <summary>Builds an upgrade card: frame, icon, title ribbon, stars, description and the combination hint.</summary>
public static class UpgradeCardBuilder
{
    public const float Width = 940f;
    public const float Height = 300f;
    /// <summary>
    /// Sets the length of the three hint arrays and the number of slots made. The hint row's width
    /// is written separately as 4 * 74, so the two have to change together.
    /// </summary>
    public const int HintSlots = 4;

    public static UpgradeUIElement Build(RectTransform parent, string name, bool clickable)
    {
        var frame = Ui.Image(parent, name, BattleArt.Sprite(BattleUiArt.CardBg0), type: ImageType.Sliced).Anchor(0.5f, 0.5f).Size(Width, Height);
        var card = frame.GameObject.AddComponent<UpgradeUIElement>();
        card.bgImage = frame;
        card.tweenTarget = frame.Transform;
        card.showOnly = !clickable;
        // A clickable card gets a button on the frame itself. A card for show has no button, and
        // its frame ignores raycasts so that it does not catch taps.
        if (clickable)
        {
            card.buttonUpgrade = frame.GameObject.AddComponent<Engine.UI.Widgets.Button>();
        }
        else
        {
            frame.RaycastTarget = false;
        }
        // UpdateView picks from these arrays by index. Backgrounds are normal, then ultra; ribbons
        // and stars are ids from 101 up, ids below 101, then ultra; empty stars are passive, then
        // the others.
        card.bgSprites = [BattleArt.Sprite(BattleUiArt.CardBg0), BattleArt.Sprite(BattleUiArt.CardBg1)];
        card.titleSprites = [BattleArt.Sprite(BattleUiArt.Ribbon0), BattleArt.Sprite(BattleUiArt.Ribbon1), BattleArt.Sprite(BattleUiArt.Ribbon2)];
        card.starSprites = [BattleArt.Sprite(BattleUiArt.Star0), BattleArt.Sprite(BattleUiArt.Star1), BattleArt.Sprite(BattleUiArt.Star2)];
        card.emptyStarSprites = [BattleArt.Sprite(BattleUiArt.StarEmpty0), BattleArt.Sprite(BattleUiArt.StarEmpty1)];

        var rect = frame.RectTransform;
        var iconFrame = Ui.Image(rect, "IconFrame", BattleArt.Sprite(BattleUiArt.IconFrame)).Anchor(0f, 0.5f).At(30, 6).Size(220, 220);
        iconFrame.RaycastTarget = false;
        var icon = Ui.Image(iconFrame.RectTransform, "Icon").Stretch(22, 22, 22, 22);
        icon.RaycastTarget = false;
        icon.PreserveAspect = true;
        card.iconImage = icon;

        // Anchored to both top corners, so the width is the card's less 300: 940 - 300 = 640,
        // running from x 270 to 910.
        var ribbon = Ui.Image(rect, "Title", BattleArt.Sprite(BattleUiArt.Ribbon0), type: ImageType.Sliced).Anchors(new Vector2(0, 1), new Vector2(1, 1)).Pivot(0f, 1f).At(270, -22).Size(-300, 76);
        ribbon.RaycastTarget = false;
        card.titleImage = ribbon;
        var title = Ui.Text(ribbon.RectTransform, "TitleText", "", 44, Color.White, TextAnchor.MiddleLeft).Stretch(26, 4, 12, 4);
        title.Bold = true;
        title.OutlineWidth = 2.5f;
        title.OutlineColor = new Color(0.1f, 0.08f, 0.15f);
        card.upgradeTitle = title;

        // The stars sit under the icon; the empty slots behind them.
        var starRow = Ui.Node(rect, "Stars").Anchor(0f, 0f).At(140, 40).Size(10, 50);
        // With a centred pivot, x 140 is the middle of the row, level with the middle of the icon
        // frame (30 plus half of 220).
        starRow.Pivot = new Vector2(0.5f, 0.5f);
        var slotRoot = Ui.Node(starRow, "EmptySlots");
        card.emptySlotRoot = slotRoot.GameObject;
        card.emptySlots = new Image[4];
        for (var i = 0; i < 4; i++)
        {
            card.emptySlots[i] = Ui.Image(slotRoot, "Slot", card.emptyStarSprites[1]).Anchor(0.5f, 0.5f).Size(50, 50);
            card.emptySlots[i].RaycastTarget = false;
        }
        // The first four stars lie over the four slots and mark levels. The fifth, larger one has
        // no slot, so UpdateView never moves it from the middle, and it is the single star of an
        // ultra upgrade.
        card.stars = new Image[5];
        for (var i = 0; i < 5; i++)
        {
            card.stars[i] = Ui.Image(starRow, "Star", card.starSprites[0]).Anchor(0.5f, 0.5f).Size(i == 4 ? 64 : 50, i == 4 ? 64 : 50);
            card.stars[i].RaycastTarget = false;
        }

        // The 84 equals the top inset that ShowDesc sets, so a new card starts in its shown
        // layout.
        var desc = Ui.Node(rect, "Desc").Stretch(276, 24, 30, 84);
        card.descRoot = desc;
        var descText = Ui.Text(desc, "DescText", "", 34, BattleLook.Cream, TextAnchor.UpperLeft).Stretch(0, 0, 0, 0);
        descText.Wrap = true;
        card.upgradeDesc = descText;

        var hint = Ui.Node(rect, "Recommended").Anchor(1f, 0f).At(-24, 18).Size(4 * 74, 70);
        card.recommendedRoot = hint.GameObject;
        card.recommendedSlot = new Engine.Objects.GameObject[HintSlots];
        card.recommended = new Image[HintSlots];
        card.recommendedBg = new Image[HintSlots];
        for (var k = 0; k < HintSlots; k++)
        {
            // Slots grow leftwards from the right edge: x is 0, -74, -148 and -222. At 66 wide
            // they leave gaps of 8, and the first hint is the rightmost.
            var slot = Ui.Image(hint, "Slot", BattleArt.Sprite(BattleUiArt.CellFrame)).Anchor(1f, 0.5f).At(-74 * k, 0).Size(66, 66);
            slot.RaycastTarget = false;
            var picture = Ui.Image(slot.RectTransform, "Icon").Stretch(8, 8, 8, 8);
            picture.RaycastTarget = false;
            picture.PreserveAspect = true;
            card.recommendedSlot[k] = slot.GameObject;
            card.recommendedBg[k] = slot;
            card.recommended[k] = picture;
        }
        return card;
    }
}
