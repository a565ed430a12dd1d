/*
 * Builds the chapter result and hands its parts to PopupChapterResult, which fills in and animates
 * them. There are three layers under the popup's root: the banner with its text, the main panel
 * with rewards and figures, and the damage panel on top, which starts hidden. Banner, text and
 * main panel are created at the positions their entrance starts from, not where they would rest.
 * The damage list shares its row count and row builder with the pause popup.
 */
using System.Numerics;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.Rendering.Fonts;
using Quarnel.Engine.UI;
using Quarnel.Game.UI.Battle.Art;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Shop;

namespace Quarnel.Game.UI.Battle.Layout;

/// <summary>Builds the chapter result: the sliding banner, the reward cells and figures, Claim, and the damage panel.</summary>
public static class ResultPopupBuilder
{
    public const int Cells = 4;

    public static Popup Build()
    {
        var popup = PopupLayout.Root<PopupChapterResult>("PopupChapterResult");
        popup.stopTimeScaleOnOpened = true;
        // A tap beside it or the back key would leave a finished battle with no way out.
        popup.ignoreBackBlockClose = true;
        popup.canCloseByEscape = false;
        var rootRect = popup.GetComponent<RectTransform>()!;

        // Starts far to the left: centred at -1280 with a width of 760, its right edge is 900 left
        // of the middle. The win picture is a placeholder sprite, since the popup holds both
        // pictures.
        var banner = Ui.Image(rootRect, "Cutscene", BattleArt.Sprite(ScreenArt.BannerWin), type: ImageType.Sliced).Anchor(0.5f, 0.5f).At(-1280, 560).Size(760, 220);
        banner.RaycastTarget = false;
        popup.cutscene = banner;
        popup.spriteWin = BattleArt.Sprite(ScreenArt.BannerWin);
        popup.spriteLose = BattleArt.Sprite(ScreenArt.BannerLose);
        // Its own group, so the fade takes the outline along with the letters.
        var bannerText = Ui.Text(rootRect, "CutsceneText", "", 130, Color.White).Anchor(0.5f, 0.5f).At(515, 560).Size(900, 200);
        popup.cutSceneGroup = bannerText.GameObject.AddComponent<CanvasGroup>();
        bannerText.Bold = true;
        bannerText.OutlineWidth = 5f;
        bannerText.OutlineColor = new Color(0.2f, 0.08f, 0.02f);
        popup.cutSceneText = bannerText;
        popup.cutSceneTextColors = [new Color(0.82f, 0.86f, 1f), new Color(1f, 0.95f, 0.6f)];

        var root = Ui.Image(rootRect, "Root", BattleArt.Sprite(BattleUiArt.PopupPanel), type: ImageType.Sliced).Anchor(0.5f, 0.5f).At(0, -700).Size(960, 1080);
        popup.root = root.RectTransform;
        // One group on the panel lets its alpha fade the rewards, figures and buttons together.
        // The banner and the damage panel are not its children, so they are unaffected.
        var group = root.GameObject.AddComponent<CanvasGroup>();
        popup.canvasGroup = group;
        var desc = Ui.Text(root.RectTransform, "Desc", "", 42, BattleLook.Cream).Anchors(new Vector2(0, 1), new Vector2(1, 1)).Pivot(0.5f, 1f).At(0, -60).Size(-100, 130);
        desc.Wrap = true;
        popup.descText = desc;

        var cells = Ui.Node(root.RectTransform, "Rewards").Anchor(0.5f, 1f).At(0, -300).Size(Cells * 200, 190);
        popup.cells = new CellItem[Cells];
        for (var i = 0; i < Cells; i++)
        {
            var cell = CellItem.Create(cells, "Cell" + i, 180f);
            // Four cells 180 wide at a step of 200 sit at -300, -100, 100 and 300, which is even
            // about the centre. The -300 fits four cells, so a change of Cells needs a new start
            // value.
            cell.At(-300 + (200 * i), 0);
            popup.cells[i] = cell;
        }
        // The reward row ends at 300 + 190 = 490 from the top, and the figures follow at 540, 620
        // and 700, each 70 high with 10 between.
        popup.killCountText = Figure(root.RectTransform, "Kills", -540);
        popup.totalDamageText = Figure(root.RectTransform, "Damage", -620);
        popup.totalHitText = Figure(root.RectTransform, "Taken", -700);

        // Covers 40 to 320 of the panel's 960, while Claim takes 440 to 920, so the two stay 120
        // apart.
        var damageButton = BattlePanels.Button(root.RectTransform, "DamageButton", BattleUiArt.ButtonBlue, "Damage", "피해량", 38).Anchor(0f, 0f).At(40, 60).Size(280, 120);
        popup.buttonOpenDamagePopup = damageButton;

        var claim = BattlePanels.Button(root.RectTransform, "Claim", BattleUiArt.ButtonGold, "Claim", "받기", 54).Anchor(1f, 0f).At(-40, 50).Size(480, 150);
        popup.claimButton = claim;
        popup._popupView = claim.Transform;

        // A child of the popup's root and not of the main panel, so it fills the whole popup and
        // does not move with that panel. RaycastTarget is left alone here, unlike on the banner,
        // so that the dark layer can keep taps from the buttons beneath.
        var damageRoot = Ui.Image(rootRect, "DamagePanel", color: new Color(0f, 0f, 0f, 0.55f)).Stretch();
        var damageView = Ui.Image(damageRoot.RectTransform, "View", BattleArt.Sprite(BattleUiArt.PopupPanel), type: ImageType.Sliced).Anchor(0.5f, 0.5f).Size(1000, 1500);
        BattlePanels.Caption(damageView.RectTransform, "Title", "Damage by upgrade", "강화별 피해량", 48, BattleLook.Gold)
            .Anchors(new Vector2(0, 1), new Vector2(1, 1)).Pivot(0.5f, 1f).At(0, -30).Size(-80, 80);
        var scroll = Ui.ScrollView(damageView.RectTransform, "Scroll").Stretch(40, 200, 40, 130);
        // The same sum as in the pause popup: rows at a step of RowHeight + 8, plus 16. It must
        // match the count passed to DamageRowBuilder, or the last rows cannot be scrolled into
        // view.
        scroll.Content!.SizeDelta = new Vector2(0, (PausePopupBuilder.Rows * (DamageRowBuilder.RowHeight + 8)) + 16);
        popup.graphs = DamageRowBuilder.Build(scroll.Content, PausePopupBuilder.Rows, 880);
        var close = BattlePanels.Button(damageView.RectTransform, "Close", BattleUiArt.ButtonGray, "Close", "닫기").Anchor(0.5f, 0f).At(0, 50).Size(380, 120);
        popup.buttonCloseDamagePopup = close;
        popup.damagePopupRoot = damageRoot.GameObject;
        popup.damagePopupView = damageView.Transform;
        // Hidden only after all its parts are built and handed over. The popup holds
        // damagePopupRoot to show it again.
        damageRoot.GameObject.SetActive(false);
        return popup;
    }

    /// <summary>
    /// Makes one empty line of text for the popup to fill. The -200 leaves 100 free on either side,
    /// and y is measured down from the panel's top.
    /// </summary>
    private static Text Figure(RectTransform root, string name, float y)
    {
        var text = Ui.Text(root, name, "", 44, BattleLook.Cream, TextAnchor.MiddleLeft).Anchors(new Vector2(0, 1), new Vector2(1, 1)).Pivot(0.5f, 1f).At(0, y).Size(-200, 70);
        text.OutlineWidth = 2f;
        return text;
    }
}
