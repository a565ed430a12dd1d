/*
 * Builds the mail popup's objects in code and hands them to the fields that the rest of the class
 * works with. Template pairs the popup's type with Build, which makes the panel and lays four
 * views over the same area: the list, an opened post, the empty notice and the loading ring. Rows
 * and reward cells are made once, here; ShowPosts and OpenPost later fill, show or hide them by
 * index. Click listeners are not added here but in Start and in the row's Awake.
 */
using System.Globalization;
using Quarnel.Engine.Core;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.Rendering.Fonts;
using Quarnel.Engine.UI;
using Quarnel.Game.Content.Interface;
using Quarnel.Game.UI.Common;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Shop;

namespace Quarnel.Game.UI.Progression.Posts;

public sealed partial class PopupPostBox
{
    /// <summary>
    /// The most posts the list can show: ShowPosts fills the rows by index and has none for a ninth
    /// post.
    /// </summary>
    public const int RowCount = 8;
    /// <summary>
    /// Limits what an opened post displays, not what it grants: OpenPost fills only these cells,
    /// while Grant walks the post's whole reward list.
    /// </summary>
    public const int RewardCount = 5;

    private const float RowWidth = 900f;
    private const float RowHeight = 190f;
    private const float RowGap = 16f;
    private const float RewardSize = 150f;

    public static PopupTemplate Template => new(PopupType.PostBox, Build);

    private static PopupPostBox Build()
    {
        var popup = PopupLayout.Root<PopupPostBox>("PopupPostBox");
        popup.canCloseByEscape = true;
        var view = ProgressionPanel.Build(popup, 1000, 1560, out var title);
        title.Says("Mail", "우편함");

        var area = Ui.Node(view, "Area").Stretch(30, 40, 30, 150);
        popup.postsRoot = List(area, popup).GameObject;
        popup.contentsRoot = Contents(area, popup).GameObject;
        popup.emptyRoot = Empty(area).GameObject;
        popup.loadingRoot = Loading(area).GameObject;
        // Only the loading ring is left active, since Open shows it while the first list is
        // fetched; ShowPosts and OpenPost then choose the view.
        popup.postsRoot.SetActive(false);
        popup.contentsRoot.SetActive(false);
        popup.emptyRoot.SetActive(false);
        return popup;
    }

    private static RectTransform List(RectTransform area, PopupPostBox popup)
    {
        var frame = InterfaceStyle.Frame(area, "Posts", FrameArt.Inset).Stretch();
        var scroll = Ui.ScrollView(frame.RectTransform, "Scroll", background: Color.Clear).Stretch(6, 6, 6, 6);
        var content = scroll.Content!;
        // Eight rows of 190 with a gap of 16 above each and one below the last need 8 * 206 + 16 =
        // 1664, however many posts are shown. That is more than the area's height of 1370, so the
        // list scrolls.
        content.SizeDelta = new System.Numerics.Vector2(0, (RowCount * (RowHeight + RowGap)) + RowGap);
        for (var i = 0; i < RowCount; i++)
        {
            var row = Row(content, "Post" + i.ToString(CultureInfo.InvariantCulture));
            row.Rect().Anchor(0.5f, 1f).At(0, -RowGap - (i * (RowHeight + RowGap)));
            popup.postElements.Add(row);
        }
        return frame.RectTransform;
    }

    private static PostUIElement Row(RectTransform content, string name)
    {
        var button = InterfaceStyle.Button(content, name, FrameArt.Panel, "", null, RowWidth, RowHeight);
        button.Transform.Find("Label")!.GameObject.SetActive(false);
        var rect = button.Rect();
        var row = button.GameObject.AddComponent<PostUIElement>();
        // PostUIElement.Awake subscribes through this field and passes over a null, so it has to
        // be set before Awake runs.
        row.buttonOpen = button;
        InterfaceStyle.Icon(rect, "Letter", ProgressionArt.Letter, 140).Anchor(0f, 0.5f).At(20, 0);
        row.title = InterfaceStyle.Label(rect, "Title", "", null, 38, InterfaceStyle.Gold, TextAnchor.MiddleLeft).Anchor(0f, 1f).At(180, -24).Size(480, 60);
        row.desc = InterfaceStyle.Label(rect, "Desc", "", null, 28, InterfaceStyle.Soft, TextAnchor.UpperLeft, bold: false).Anchor(0f, 1f).At(180, -100).Size(680, 76);
        row.desc.Wrap = true;
        row.expire = InterfaceStyle.Label(rect, "Expire", "", null, 28, InterfaceStyle.Cream, TextAnchor.MiddleRight).Anchor(1f, 1f).At(-28, -24).Size(220, 44);
        row.date = InterfaceStyle.Label(rect, "Date", "", null, 24, InterfaceStyle.Soft, TextAnchor.MiddleRight, bold: false).Anchor(1f, 1f).At(-28, -62).Size(220, 34);
        return row;
    }

    private static RectTransform Contents(RectTransform area, PopupPostBox popup)
    {
        var root = Ui.Node(area, "Contents").Stretch();
        // The lower 520 stay free for the reward shelf, whose top edge is at 210 + 280 = 490, and
        // for its header raised 30 above that edge.
        var letter = InterfaceStyle.Frame(root, "Letter", FrameArt.Inset).Stretch(0, 520, 0, 0);
        InterfaceStyle.Icon(letter.RectTransform, "Seal", ProgressionArt.Letter, 150).Anchor(0.5f, 1f).At(0, -20);
        popup.contentTitle = InterfaceStyle.Label(letter.RectTransform, "Title", "", null, 46, InterfaceStyle.Gold).Anchors(new(0, 1), new(1, 1)).Pivot(0.5f, 1f).At(0, -180).Size(-60, 70);
        popup.contentDesc = InterfaceStyle.Label(letter.RectTransform, "Desc", "", null, 36, InterfaceStyle.Cream, TextAnchor.UpperCenter, bold: false).Stretch(50, 30, 50, 270);
        popup.contentDesc.Wrap = true;

        var shelf = InterfaceStyle.Frame(root, "Rewards", FrameArt.Panel).Anchors(new(0, 0), new(1, 0)).Pivot(0.5f, 0f).At(0, 210).Size(0, 280);
        var header = InterfaceStyle.Frame(shelf.RectTransform, "Header", FrameArt.Pill).Anchor(0.5f, 1f).At(0, 30).Size(360, 64);
        InterfaceStyle.Label(header.RectTransform, "Label", "Rewards", "보상", 32, InterfaceStyle.Cream).Stretch(20, 4, 20, 4);
        for (var i = 0; i < RewardCount; i++)
        {
            var cell = CellItem.Create(shelf.RectTransform, "Reward" + i.ToString(CultureInfo.InvariantCulture), RewardSize);
            // Centres the cells around the middle one: with five of them, (i - 2) * 168 gives
            // -336, -168, 0, 168 and 336.
            cell.Rect().Anchor(0.5f, 0.5f).At((i - ((RewardCount - 1) / 2f)) * (RewardSize + 18), -14);
            popup.rewards.Add(cell);
        }

        var back = InterfaceStyle.Button(root, "Back", "button_None", "Back", "뒤로", 380, 140, 50);
        back.Anchor(0.5f, 0f).At(-220, 30);
        popup.buttonBack = back;
        var claim = InterfaceStyle.Button(root, "Claim", "button_Positive", "Claim", "받기", 380, 140, 54);
        claim.Anchor(0.5f, 0f).At(220, 30);
        popup.buttonClaim = claim;
        return root;
    }

    private static RectTransform Empty(RectTransform area)
    {
        var root = Ui.Node(area, "Empty").Stretch();
        var icon = InterfaceStyle.Icon(root, "Letter", ProgressionArt.Letter, 260).At(0, 120);
        icon.Color = new Color(1f, 1f, 1f, 0.45f);
        InterfaceStyle.Label(root, "Text", "No mail right now.", "받은 우편이 없습니다.", 44, InterfaceStyle.Soft).At(0, -80).Size(800, 80);
        return root;
    }

    private static RectTransform Loading(RectTransform area)
    {
        var root = Ui.Node(area, "Loading").Stretch();
        // The ring's sprite comes from the running game's content, so building the popup without a
        // game loop throws.
        var content = RenderWorld.Of(GameLoop.Current ?? throw new InvalidOperationException("no game loop")).Content;
        var ring = Ui.Image(root, "Ring", UiArt.SpinnerSprite(content)).Anchor(0.5f, 0.5f).At(0, 40).Size(140, 140);
        // Lets clicks pass through the ring to whatever lies beneath it.
        ring.RaycastTarget = false;
        ring.GameObject.AddComponent<SpinnerRing>();
        return root;
    }
}
