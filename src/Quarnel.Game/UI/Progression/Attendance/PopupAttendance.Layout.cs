/*
 * Builds the attendance popup in code and offers it through Template. Build lays the days out in
 * rows of three, with the last day across the full width, and adds the countdown footer; Cell
 * makes each card and fills the fields that CellAttendanceReward draws from. The card and footer
 * texts start empty, and the popup's UpdateView and countdown fill them. Cells must be added in
 * day order, since UpdateView numbers them by their place in the list.
 */
using System.Globalization;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.UI;
using Quarnel.Game.Content.Interface;
using Quarnel.Game.UI.Common;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Common.Widgets;
using Quarnel.Game.UI.Shop;

namespace Quarnel.Game.UI.Progression.Attendance;

public sealed partial class PopupAttendance
{
    private const float CellWidth = 290f;
    private const float CellHeight = 380f;
    private const float Gap = 24f;
    private const float RewardSize = 130f;

    private static readonly Color Veil = new(0.02f, 0.03f, 0.08f, 0.6f);

    public static PopupTemplate Template => new(PopupType.Attendance, Build);

    private static PopupAttendance Build()
    {
        var popup = PopupLayout.Root<PopupAttendance>("PopupAttendance");
        popup.canCloseByEscape = true;
        var view = ProgressionPanel.Build(popup, 1000, 1560, out var title);
        title.Says("Attendance", "출석 체크");

        // Three cards and two gaps make 3 × 290 + 2 × 24 = 918 across, and three rows make 3 × 380
        // + 2 × 24 = 1188 down.
        var grid = Ui.Node(view, "Days").Anchor(0.5f, 1f).Pivot(0.5f, 1f).At(0, -150).Size((3 * CellWidth) + (2 * Gap), (3 * CellHeight) + (2 * Gap));
        for (var day = 0; day < AttendanceDataDays; day++)
        {
            var last = day == AttendanceDataDays - 1;
            var width = last ? (3 * CellWidth) + (2 * Gap) : CellWidth;
            // Columns are counted from the middle one: day 3 gives (0 - 1) × 314 = -314, day 4
            // gives 0 and day 5 gives 314. The last card spans all three columns, so it is
            // centred.
            var x = last ? 0 : ((day % 3) - 1) * (CellWidth + Gap);
            // Whole-number division gives the row: days 0 to 2 sit at 0, days 3 to 5 at -404 and
            // day 6 at -808.
            var y = -(day / 3) * (CellHeight + Gap);
            var cell = Cell(grid, day, width, last ? 2 : 1);
            cell.Rect().Anchor(0.5f, 1f).At(x, y);
            popup.cells.Add(cell);
        }

        var footer = InterfaceStyle.Frame(view, "Next", FrameArt.Pill).Anchor(0.5f, 0f).At(0, 90).Size(760, 96);
        InterfaceStyle.Icon(footer.RectTransform, "Clock", IconArt.OfflineReward, 70).Anchor(0f, 0.5f).At(50, 0);
        popup.remainedTimeText = InterfaceStyle.Label(footer.RectTransform, "Text", "", null, 38, InterfaceStyle.Cream);
        popup.remainedTimeText.Stretch(96, 6, 30, 6);
        return popup;
    }

    /// <summary>
    /// Tied to the model's count, so the cards built here and the countdown's end check follow the
    /// same number.
    /// </summary>
    private const int AttendanceDataDays = State.Models.AttendanceData.CalendarDays;

    private static CellAttendanceReward Cell(RectTransform grid, int day, float width, int rewards)
    {
        var open = InterfaceStyle.Art(ProgressionArt.DayOpen);
        // The whole card is the claim button, and its own image is the one UpdateView switches
        // between the open and closed sprites.
        var button = Ui.Button(grid, "Day" + day.ToString(CultureInfo.InvariantCulture), open).Size(width, CellHeight);
        var image = button.GetComponent<Image>()!;
        image.Type = ImageType.Sliced;
        button.GameObject.AddComponent<CommonButtonAnimation>();
        var rect = button.Rect();
        var cell = button.GameObject.AddComponent<CellAttendanceReward>();
        cell.day = day;
        cell.buttonClaim = button;
        cell.cellImage = image;
        cell.spriteEnalbed = open;
        cell.spriteDisabled = InterfaceStyle.Art(ProgressionArt.DayClosed);

        // The cap gives both card widths the same ribbon: 290 - 30 is just 260, and 918 - 30 is
        // cut down to it.
        var ribbon = InterfaceStyle.Frame(rect, "Ribbon", FrameArt.Pill).Anchor(0.5f, 1f).At(0, -44).Size(Math.Min(width - 30, 260), 72);
        cell.dayText = InterfaceStyle.Label(ribbon.RectTransform, "Day", "", null, 36, InterfaceStyle.Gold);
        cell.dayText.Stretch(10, 4, 10, 4);
        for (var i = 0; i < rewards; i++)
        {
            var item = CellItem.Create(rect, "Reward" + i.ToString(CultureInfo.InvariantCulture), RewardSize);
            // Two rewards land at -95 and 95, which leaves 60 between items 130 wide. The 0.5
            // centres exactly two; a third would land at 285 and leave the row off centre.
            var x = rewards == 1 ? 0 : (i - 0.5f) * (RewardSize + 60);
            item.Rect().Anchor(0.5f, 0.5f).At(x, -20);
            // A tap on the reward claims the day, as a tap anywhere on the card.
            item._buttonCell!.GetComponent<Image>()!.RaycastTarget = false;
            cell.cellItem.Add(item);
        }

        var veil = Ui.Image(rect, "Claimed", InterfaceStyle.Art(ProgressionArt.Track), Veil, ImageType.Sliced).Stretch();
        // The veil stretches over the whole card, so it must not catch taps meant for the button
        // under it.
        veil.RaycastTarget = false;
        InterfaceStyle.Icon(veil.RectTransform, "Check", ProgressionArt.Check, 150).At(0, -20);
        cell.block = veil.GameObject;
        veil.GameObject.SetActive(false);
        cell.redDot = ProgressionPanel.Dot(rect, -14, -14, 52);
        return cell;
    }
}
