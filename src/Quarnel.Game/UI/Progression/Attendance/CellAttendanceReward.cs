/*
 * Draws one calendar card from the attendance state and passes its tap on. UpdateView reads the
 * attendance data afresh and keeps no copy of it, so it has to run again after a claim or a change
 * of day. The card judges nothing on a tap: it hands its day to onClaim, and the popup decides.
 */
using Quarnel.Engine.Objects;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.UI;
using Quarnel.Engine.UI.Widgets;
using Quarnel.Game.Core.Localisation;
using Quarnel.Game.State;
using Quarnel.Game.State.Tables;
using Quarnel.Game.UI.Shop;

namespace Quarnel.Game.UI.Progression.Attendance;

/// <summary>One day of the attendance calendar: its number, its rewards, the claimed cover and the claim button.</summary>
public sealed class CellAttendanceReward : Component
{
    public int day;
    public Text? dayText;
    public readonly List<CellItem> cellItem = [];
    public GameObject? block;
    public Image? cellImage;
    public Sprite? spriteEnalbed;
    public Sprite? spriteDisabled;
    public GameObject? redDot;
    public Button? buttonClaim;
    public Button? buttonCell;

    /// <summary>The popup's claim of this cell's day.</summary>
    public Action<int>? onClaim;

    /// <summary>
    /// Both day and onClaim are read at the tap, so they may be set later; buttonClaim must be set
    /// before this runs, or nothing is wired.
    /// </summary>
    protected override void Awake() => buttonClaim?.OnClick.AddListener(() => onClaim?.Invoke(day));

    public void UpdateView()
    {
        var attendance = UserDataManager.Instance.GetAttendanceData();
        // Days count from zero, so day 0 is shown as 1.
        dayText?.Value = Localization.Format("attendance_cell", day + 1);
        var rewards = AttendanceDay.GetRewardsOfDay(day);
        for (var i = 0; i < cellItem.Count; i++)
        {
            // Slots beyond the day's rewards are hidden, and rewards beyond the slots are not
            // shown.
            var shown = i < rewards.Count;
            cellItem[i].GameObject.SetActive(shown);
            if (shown)
            {
                cellItem[i].SetItem(rewards[i]);
            }
        }
        block?.SetActive(attendance.IsDayClaimed(day));
        cellImage?.Sprite = attendance.IsDayOpen(day) ? spriteEnalbed : spriteDisabled;
        redDot?.SetActive(attendance.CanClaim(day));
        if (buttonCell?.GetComponent<Image>() is { } image)
        {
            image.RaycastTarget = false;
        }
    }
}
