/*
 * Builds the chapter reward popup: chapter name, chest, time gauge, reward cells and claim button,
 * from top to bottom. Build creates the objects once and stores them in the popup's fields;
 * UpdateView later fills the empty texts, picks the chest and runs the gauge.
 */
using Quarnel.Engine.Rendering.Fonts;
using Quarnel.Engine.UI;
using Quarnel.Game.Content.Interface;
using Quarnel.Game.UI.Common;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Shop;

namespace Quarnel.Game.UI.Progression;

public sealed partial class PopupChapterReward
{
    private const int CellCount = 3;
    private const float CellSize = 180f;
    /// <summary>
    /// 180 + 40 = 220 from centre to centre, so three cells take 620 of the row's 700.
    /// </summary>
    private const float CellPitch = CellSize + 40f;

    public static PopupTemplate Template => new(PopupType.ChapterReward, Build);

    private static PopupChapterReward Build()
    {
        var popup = PopupLayout.Root<PopupChapterReward>("PopupChapterReward");
        popup.canCloseByEscape = true;
        var view = InterfaceStyle.PopupPanel(popup, 940, 1220, "Chapter rewards", "챕터 보상", out _);
        InterfaceStyle.CloseButton(popup, view);
        popup.chpaterNameText = InterfaceStyle.Label(view, "Chapter", "", null, 48, InterfaceStyle.Gold).Anchor(0.5f, 1f).At(0, -140).Size(800, 70);

        popup.boxImage = InterfaceStyle.Icon(view, "Chest", IconArt.ChestClosed, 300).Anchor(0.5f, 1f).At(0, -210).GameObject;
        // Stands exactly over the closed chest; UpdateView shows one of the two at a time.
        popup.boxOpened = InterfaceStyle.Icon(view, "ChestOpen", IconArt.ChestOpen, 300).Anchor(0.5f, 1f).At(0, -210).GameObject;
        popup.boxOpened.SetActive(false);

        var back = InterfaceStyle.Frame(view, "Gauge", FrameArt.GaugeBack).Anchor(0.5f, 1f).At(0, -604).Size(720, 48);
        var fill = Ui.Image(back.RectTransform, "Fill", InterfaceStyle.Art(FrameArt.GaugeFill)).Stretch(4, 4, 4, 4);
        // A filled image lets UpdateView animate the gauge through FillAmount, from 0 to at most
        // 1.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        popup.gaugeImage = fill;
        InterfaceStyle.Icon(back.RectTransform, "Clock", IconArt.OfflineReward, 70).Anchor(1f, 0.5f).At(0, 0);
        popup.targetTimeText = InterfaceStyle.Label(view, "Target", "", null, 38, InterfaceStyle.Cream, TextAnchor.MiddleRight).Anchor(0.5f, 1f).At(210, -540).Size(300, 56);
        popup.myBestTimeText = InterfaceStyle.Label(view, "Best", "", null, 38, InterfaceStyle.Soft, TextAnchor.MiddleLeft).Anchor(0.5f, 1f).At(-140, -670).Size(440, 56);

        var row = Ui.Node(view, "Rewards").Anchor(0.5f, 1f).At(0, -760).Size(700, CellSize);
        for (var i = 0; i < CellCount; i++)
        {
            // Cells get no position here; ShowRewards places them. Their order in the list decides
            // which reward each one shows.
            var cell = CellItem.Create(row, "Cell" + i, CellSize);
            popup.cells.Add(cell);
        }

        var claim = InterfaceStyle.Button(view, "Claim", "button_Positive", "Claim", "받기", 460, 140, 56);
        claim.Anchor(0.5f, 0f).At(0, 80);
        popup.buttonClaim = claim;
        // SetClaimLook swaps the sprite of this image to show whether a claim is possible.
        popup.buttonSprite = claim.GetComponent<Image>();
        return popup;
    }
}
