/*
 * Shows the next unclaimed chapter reward and pays it out. battle.LastRewardedId is the position
 * of that row in the reward table: CanClaimChapterReward, UpdateView and OnClickClaim each look
 * the row up by it, then find the player's history for the row's chapter and ask IsAchieved. A
 * successful claim moves the position on by one and redraws, so rows are paid in order and one per
 * click.
 */
using System.Globalization;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Tweens;
using Quarnel.Engine.UI;
using Quarnel.Engine.UI.Widgets;
using Quarnel.Game.Core.Localisation;
using Quarnel.Game.Core.Reachability;
using Quarnel.Game.Core.Resources;
using Quarnel.Game.State;
using Quarnel.Game.State.Tables;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Shop;

namespace Quarnel.Game.UI.Progression;

/// <summary>
/// The chapter rewards, handed out one row after another in the table's order once the player's best time in the
/// row's chapter reaches the row's time (and, for some rows, the chapter's boss has been beaten).
/// </summary>
public sealed partial class PopupChapterReward : Popup
{
    public const string ClaimSource = "post";

    public readonly List<CellItem> cells = [];
    public Image? gaugeImage;
    public GameObject? boxImage;
    public GameObject? boxOpened;
    public Image? buttonSprite;
    public Text? chpaterNameText;
    public Text? targetTimeText;
    public Text? myBestTimeText;
    public Button? buttonClaim;

    private static UserDataManager Hub => UserDataManager.Instance;

    /// <summary>Whether the next row can be claimed now.</summary>
    public static bool CanClaimChapterReward()
    {
        // The pattern also covers a missing hub and one whose data has not loaded yet, so callers
        // get false instead of an exception.
        if (UserDataManager.Instance is not { loaded: true } hub)
        {
            return false;
        }
        var battle = hub.GetBattleData();
        var row = ChapterRewardEntry.GetAt(battle.LastRewardedId);
        var history = row is null ? null : battle.FindHistory(row.chapter);
        return row is not null && history is not null && row.IsAchieved(history.Record, history.Cleared == 1);
    }

    /// <summary>Seconds as two-digit minutes and seconds, "mm:ss".</summary>
    public static string FormatTime(double seconds)
    {
        // Fractions are cut off and negatives become 0: 125.9 gives 02:05. Minutes are not capped,
        // so 6000 gives 100:00.
        var whole = Math.Max(0, (int)seconds);
        return (whole / 60).ToString("00", CultureInfo.InvariantCulture) + ":" + (whole % 60).ToString("00", CultureInfo.InvariantCulture);
    }

    public override void Open()
    {
        base.Open();
        UpdateView();
    }

    protected override void Start()
    {
        base.Start();
        buttonClaim?.OnClick.AddListener(OnClickClaim);
    }

    /// <summary>
    /// Resets chest and gauge first, so each early return leaves a closed chest and an empty gauge.
    /// </summary>
    public void UpdateView()
    {
        boxImage?.SetActive(true);
        boxOpened?.SetActive(false);
        if (gaugeImage is not null)
        {
            // A tween left from an earlier call would go on writing FillAmount after the reset; it
            // is found through the SetTarget call below.
            Loop.Tweens.KillTarget(gaugeImage);
            gaugeImage.FillAmount = 0f;
        }
        var battle = Hub.GetBattleData();
        var row = ChapterRewardEntry.GetAt(battle.LastRewardedId);
        if (row is null)
        {
            ShowRewards([]);
            SetClaimLook(false);
            return;
        }
        chpaterNameText?.Value = Localization.Format("battle_chapter_desc", row.chapter);
        targetTimeText?.Value = FormatTime(row.time);
        var history = battle.FindHistory(row.chapter);
        myBestTimeText?.Value = history is null
            ? Localization.Get("chpater_history_not_exist")
            : Localization.Format("chpater_history_my_best", FormatTime(history.Record));
        ShowRewards(row.GetRewards());
        if (history is null)
        {
            SetClaimLook(false);
            return;
        }
        SetClaimLook(row.IsAchieved(history.Record, history.Cleared == 1));
        // A zero time would mean a division by zero below, so the gauge stays empty and the chest
        // closed.
        if (row.time == 0 || gaugeImage is null)
        {
            return;
        }
        var fill = (float)Math.Clamp(history.Record / row.time, 0, 1);
        Loop.Tweens.To(GameObject, gaugeImage, static i => i.FillAmount, static (i, f) => i.FillAmount = f, fill, 0.45f)
            .SetEase(Ease.OutQuad).SetTarget(gaugeImage)
            .OnComplete(() =>
            {
                // Asked again when the tween ends, since a full gauge is not enough for a row that
                // also needs the boss beaten.
                var open = CanClaimChapterReward();
                boxOpened?.SetActive(open);
                boxImage?.SetActive(!open);
            });
    }

    /// <summary>
    /// Shows at most as many rewards as there are cells and hides the cells left over; an empty
    /// list hides them all.
    /// </summary>
    private void ShowRewards(List<State.Rewards.RewardItem> rewards)
    {
        for (var i = 0; i < cells.Count; i++)
        {
            var shown = i < rewards.Count;
            cells[i].GameObject.SetActive(shown);
            if (shown)
            {
                cells[i].SetItem(rewards[i]);
                // The row of shown cells stays centred whatever their number.
                cells[i].RectT.AnchoredPosition = new System.Numerics.Vector2((i - ((Math.Min(rewards.Count, cells.Count) - 1) * 0.5f)) * CellPitch, 0f);
            }
        }
    }

    /// <summary>
    /// Changes the look and nothing else: a button that looks disabled still takes clicks, and
    /// OnClickClaim then tells the player why it refuses.
    /// </summary>
    private void SetClaimLook(bool positive) =>
        buttonSprite?.Sprite = ResourceManager.Instance.GetButtonSprite(positive ? ButtonLook.Positive : ButtonLook.Disabled);

    public void OnClickClaim()
    {
        if (!IRVManager.Instance.IsVerified)
        {
            AlertUI.Show("net_err");
            return;
        }
        var battle = Hub.GetBattleData();
        var row = ChapterRewardEntry.GetAt(battle.LastRewardedId);
        if (row is null)
        {
            return;
        }
        var history = battle.FindHistory(row.chapter);
        if (history is null)
        {
            AlertUI.Show("popup_chapter_reward_failed_to_claim");
            return;
        }
        var cleared = history.Cleared == 1;
        if (row.IsAchieved(history.Record, cleared))
        {
            // Advanced before the grants, so code they trigger already sees the next row; the
            // local row still holds the one being paid.
            battle.LastRewardedId++;
            foreach (var reward in row.GetRewards())
            {
                reward.Grant(ClaimSource);
                PopupRewards.AddReward(reward);
            }
            PopupRewards.SetKey("popup_reward_title_chapter_reward");
            PopupRewards.OpenRewards();
            UpdateView();
            Lobby.Lobby.UpdateChapterRewardRedDot();
            return;
        }
        // The time is reached but the boss is not beaten, as with a record of 320 against a time
        // of 300 and Cleared at 0, so this alert names the boss.
        if (!cleared && row.time <= history.Record)
        {
            AlertUI.Show("popup_chapter_reward_failed_to_claim_boss_kill");
            return;
        }
        AlertUI.Show("popup_chapter_reward_failed_to_claim");
    }
}
