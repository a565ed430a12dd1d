/*
 * Draws one quest in a reusable row and handles its claim. UpdateView stores the quest and redraws
 * the row from it. A click checks that stored quest, records the claim, grants and shows the
 * reward, asks for a save and then calls OnEventClaim, through which the popup rebuilds its list.
 */
using System.Globalization;
using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.UI;
using Quarnel.Engine.UI.Widgets;
using Quarnel.Game.Core.Localisation;
using Quarnel.Game.Core.Reachability;
using Quarnel.Game.Core.Resources;
using Quarnel.Game.State;
using Quarnel.Game.State.Tables;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Shop;

namespace Quarnel.Game.UI.Progression.Quests;

/// <summary>One quest row: its name with the goal, a gauge of the progress, the reward and the claim button.</summary>
public sealed class QuestUIElement : Component
{
    public const string ClaimSource = "quest";

    /// <summary>Runs after a successful claim; the popup rebuilds its list.</summary>
    public Action? OnEventClaim;

    public GameObject? blockClaimed;
    public Button? _buttonComplete;
    public RectTransform? _guageBackground;
    public RectTransform? _gauge;
    public Text? _nameText;
    public Text? _valueText;
    public CellItem? _cellItem;
    public GameObject? redDot;

    public Quest? Quest { get; private set; }

    protected override void Awake() => _buttonComplete?.OnClick.AddListener(OnClickComplete);

    public void UpdateView(Quest quest)
    {
        Quest = quest;
        var progress = quest.GetProgress();
        _nameText?.Value = Localization.Format(quest.conditionKey, quest.goal.ToString("N0", CultureInfo.InvariantCulture));
        // A goal of 0 gives no usable ratio, so the gauge is then left as it is. Progress past the
        // goal is clamped: 15 of 10 fills the full width and no more.
        if (quest.goal != 0 && _gauge is not null && _guageBackground is not null)
        {
            var size = _guageBackground.Size;
            _gauge.SizeDelta = new Vector2((float)Math.Clamp(progress / quest.goal, 0, 1) * size.X, size.Y);
        }
        _valueText?.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", progress, quest.goal);
        var claimed = quest.IsClaimed();
        var complete = quest.IsComplete();
        blockClaimed?.SetActive(claimed);
        _buttonComplete.SetLook(complete ? ButtonLook.Positive : ButtonLook.Disabled);
        // Only a reward still waiting to be claimed gets the dot.
        redDot?.SetActive(complete && !claimed);
        _cellItem?.SetItem(quest.GetReward());
    }

    public void OnClickComplete()
    {
        if (Quest is not { } quest)
        {
            return;
        }
        if (!IRVManager.Instance.IsVerified)
        {
            AlertUI.Show("net_err");
            return;
        }
        if (quest.IsClaimed())
        {
            AlertUI.Show("popup_quest_claim_failed_already");
            // The row may still show the quest as unclaimed, so it is drawn again.
            UpdateView(quest);
            return;
        }
        if (!quest.IsComplete())
        {
            AlertUI.Show("popup_quest_claim_failed_not_yet");
            return;
        }
        var hub = UserDataManager.Instance;
        // Marked before the reward is granted, so from here on another click on this quest stops
        // at the claimed check.
        hub.GetQuestClearData().MarkClaimed(quest.group, quest.id);
        var reward = quest.GetReward();
        reward.Grant(ClaimSource);
        PopupRewards.AddReward(reward);
        PopupRewards.SetKey("popup_reward_title_quest");
        PopupRewards.OpenRewards();
        hub.RequestSave();
        // Comes last because the rebuild may give this row a different quest; the steps above work
        // on the local reference taken at the start.
        OnEventClaim?.Invoke();
    }
}
