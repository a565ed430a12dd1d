/*
 * Picks which quests of the current tab to show and puts them into a fixed set of rows. Opening,
 * changing the tab and a successful claim all lead to BuildList, which refills the list, redraws
 * the rows, sets the tab looks and the title, and lets the layout resize the scrolled content.
 * Start wires the tabs and gives each row BuildList as its claim callback. A separate routine
 * updates both reset countdowns from Open until Close.
 */
using Quarnel.Engine.Routines;
using Quarnel.Engine.UI;
using Quarnel.Engine.UI.Widgets;
using Quarnel.Game.Core.Localisation;
using Quarnel.Game.Core.Resources;
using Quarnel.Game.State;
using Quarnel.Game.State.Tables;
using Quarnel.Game.UI.Common.Popups;

namespace Quarnel.Game.UI.Progression.Quests;

/// <summary>
/// The daily, weekly and permanent quests: per condition the first unclaimed quest, complete ones first, then the
/// claimed daily and weekly ones; the reset countdowns run while it is open.
/// </summary>
public sealed partial class PopupQuest : Popup
{
    /// <summary>
    /// Indexed by the QuestTab value, so the order must match the enum.
    /// </summary>
    private static readonly string[] TitleKeys = ["popup_quest_title_daily", "popup_quest_title_weekly", "popup_quest_title_permanant"];

    public ScrollRect? scroll;
    public Text? _titleText;
    public Text? dayRemained;
    public Text? weekRemained;
    public readonly List<QuestUIElement> _questUIElements = [];
    public Button? _buttonDaily;
    public Button? _buttonWeekly;
    public Button? _buttonPermanant;
    public QuestTab tab = QuestTab.Daily;

    private readonly List<Quest> listed = [];
    private readonly HashSet<string> keysSeen = new(StringComparer.Ordinal);
    private RoutineHandle countdown;

    /// <summary>The quests the rows show now, in row order.</summary>
    public IReadOnlyList<Quest> Listed => listed;

    public override void Open()
    {
        base.Open();
        BuildList();
        scroll?.SetVerticalNormalizedPosition(1f);
        // Stopping any earlier routine first keeps a single countdown running if Open is called
        // twice.
        StopRoutine(countdown);
        countdown = StartRoutine(Countdown());
    }

    public override void Close()
    {
        StopRoutine(countdown);
        base.Close();
    }

    protected override void Start()
    {
        base.Start();
        _buttonDaily?.OnClick.AddListener(() => SetTab(QuestTab.Daily));
        _buttonWeekly?.OnClick.AddListener(() => SetTab(QuestTab.Weekly));
        _buttonPermanant?.OnClick.AddListener(() => SetTab(QuestTab.Permanant));
        foreach (var row in _questUIElements)
        {
            // A claim rebuilds the list without scrolling to the top, unlike a tab change.
            row.OnEventClaim = BuildList;
        }
    }

    public void SetTab(QuestTab value)
    {
        tab = value;
        BuildList();
        scroll?.SetVerticalNormalizedPosition(1f);
    }

    public void BuildList()
    {
        var source = tab switch
        {
            QuestTab.Daily => Quest.dailyQuests,
            QuestTab.Weekly => Quest.weeklyQuests,
            _ => Quest.permanentQuests,
        };
        listed.Clear();
        keysSeen.Clear();
        foreach (var quest in source)
        {
            // The claimed test comes first so that a claimed quest does not use up its condition
            // key: with step 1 claimed and steps 2 and 3 open under one key, only step 2 is
            // listed.
            if (!quest.IsClaimed() && keysSeen.Add(quest.conditionKey))
            {
                listed.Add(quest);
            }
        }
        // Complete ones first, otherwise in table order.
        var complete = listed.FindAll(q => q.IsComplete());
        // The complete quests were copied out before this removal; [a, B, c, D] with B and D
        // complete becomes [B, D, a, c].
        listed.RemoveAll(q => q.IsComplete());
        listed.InsertRange(0, complete);
        if (tab != QuestTab.Permanant)
        {
            // Appended after the reordering, so claimed quests stay last even when they count as
            // complete; the one-per-condition rule does not apply to them.
            listed.AddRange(Array.FindAll(source, q => q.IsClaimed()));
        }
        for (var i = 0; i < _questUIElements.Count; i++)
        {
            var row = _questUIElements[i];
            var shown = i < listed.Count;
            row.GameObject.SetActive(shown);
            if (shown)
            {
                row.UpdateView(listed[i]);
            }
        }
        _buttonDaily.SetLook(tab == QuestTab.Daily ? ButtonLook.Positive : ButtonLook.Disabled);
        _buttonWeekly.SetLook(tab == QuestTab.Weekly ? ButtonLook.Positive : ButtonLook.Disabled);
        _buttonPermanant.SetLook(tab == QuestTab.Permanant ? ButtonLook.Positive : ButtonLook.Disabled);
        _titleText?.Value = Localization.Get(TitleKeys[(int)tab]);
        AfterBuild();
    }

    // The layout sizes the scrolled content to the rows shown.
    partial void AfterBuild();

    private IEnumerator<Wait> Countdown()
    {
        // The loop has no end of its own; Close stops it.
        while (true)
        {
            var hub = UserDataManager.Instance;
            dayRemained?.Value = hub.DailyResetCountdown;
            weekRemained?.Value = hub.WeeklyResetCountdown;
            yield return Wait.RealSeconds(1);
        }
    }
}
