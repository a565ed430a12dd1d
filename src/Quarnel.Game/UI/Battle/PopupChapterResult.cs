/*
 * Closes a battle on screen: Open starts the banner animation, builds the reward list from the
 * finished run, fills the cells and figures, then records the result and saves. The tweens run
 * unscaled because Open may set the time scale to zero. The rewards list and firstClearCounter
 * link the two halves: BuildRewards fills them on opening, and OnClickClaim hands them to
 * ReservedRewards before it closes the popups and exits the game. SetResult has to run before
 * Open, which reads the result for the banner, music, texts and rewards.
 */
using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.Tweens;
using Quarnel.Engine.UI;
using Quarnel.Engine.UI.Widgets;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Core;
using Quarnel.Game.Core.Audio;
using Quarnel.Game.Core.Clock;
using Quarnel.Game.Core.Localisation;
using Quarnel.Game.Core.Reachability;
using Quarnel.Game.Net.Spec;
using Quarnel.Game.State;
using Quarnel.Game.State.Equipment;
using Quarnel.Game.State.Models;
using Quarnel.Game.State.Rewards;
using Quarnel.Game.UI.Battle.Pause;
using Quarnel.Game.UI.Common;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Lobby;
using Quarnel.Game.UI.Shop;

namespace Quarnel.Game.UI.Battle;

/// <summary>
/// Ends a battle: a clear or defeat banner slides in, then the run's rewards and figures. Opening records the result
/// and saves; Claim reserves the rewards for the lobby and leaves the battle. The damage panel shows the same graph
/// as the pause popup.
/// </summary>
public sealed class PopupChapterResult : Popup
{
    public const string FirstClearCounter = "first_chapter_clear_reward";
    /// <summary>
    /// Seconds before the main view scales up. The figures fade in from 1.5 to 2.5 s, so the view
    /// follows half a second after they are fully visible.
    /// </summary>
    public const float ClaimDelay = 3f;

    /// <summary>1 after a clear, 0 after a defeat; set before the popup opens.</summary>
    public int result;

    public GameObject? damagePopupRoot;
    public Transform? damagePopupView;
    public Button? buttonOpenDamagePopup;
    public Button? buttonCloseDamagePopup;
    public CellDamageGraph[] graphs = [];
    public CanvasGroup? canvasGroup;
    public Image? cutscene;
    public Text? cutSceneText;

    /// <summary>Fades the banner's text as a whole.</summary>
    public CanvasGroup? cutSceneGroup;
    /// <summary>
    /// Index 0 colours the defeat text and index 1 the clear text, so the array needs two entries.
    /// </summary>
    public Color[] cutSceneTextColors = [Color.White, Color.White];
    public Sprite? spriteLose;
    public Sprite? spriteWin;
    public Text? descText;
    public Text? killCountText;
    public Text? totalDamageText;
    public Text? totalHitText;
    public CellItem[] cells = [];
    public RectTransform? root;
    public Button? claimButton;

    private readonly List<RewardItem> rewards = [];
    /// <summary>
    /// Set only while the list holds the first-clear equipment; null means that OnClickClaim has no
    /// counter to pass on.
    /// </summary>
    private string? firstClearCounter;

    /// <summary>The rewards of this opening, in the cells' order.</summary>
    public IReadOnlyList<RewardItem> Rewards => rewards;

    public void SetResult(int value) => result = value;

    /// <summary>Experience of a run: the option times the chapter's experience unit, per 480 seconds played.</summary>
    public static int RunExperience(int chapter, float elapsedSeconds) =>
        (int)(SpecDataManager.GetOptionFloat("WORLD_CLEAR_EXP_PER") * OfflineRewardData.ExpPerUnit(chapter) * (elapsedSeconds / 480f));

    public override void Open()
    {
        var cleared = result == 1;
        BackPanelArmed = false;
        damagePopupRoot?.SetActive(false);
        buttonOpenDamagePopup?.GameObject.SetActive(false);
        Animate();

        // Freezes the game only when it runs at normal speed. A scale that is already different is
        // left alone, and the flag is not set for it.
        if (stopTimeScaleOnOpened && TimeScale.Get() == 1f)
        {
            TimeScale.Set(0f);
            didStopTimeScale = true;
        }
        GameObject.SetActive(true);
        if (_popupView is { } view)
        {
            // Earlier tweens are killed and the scale starts at zero, so a reopened popup grows in
            // afresh. SetBlockingClose is called only once the view has fully appeared.
            view.KillTweens();
            view.LocalScale = new Vector3(0f, 0f, 1f);
            view.ScaleTo(1f, 0.15f).SetEase(Ease.OutBack).SetDelay(ClaimDelay).SetUnscaled()
                .OnComplete(() => PopupManager.Instance.SetBlockingClose(Type));
        }
        var sound = SoundManager.Instance;
        sound.PlaySFX("sfx_popup");

        if (cutscene is not null)
        {
            cutscene.Sprite = cleared ? spriteWin : spriteLose;
        }
        if (cutSceneText is not null)
        {
            cutSceneText.Value = Localization.Get(cleared ? "stage_result_clear" : "stage_result_fail");
            cutSceneText.Color = cutSceneTextColors[cleared ? 1 : 0];
        }
        if (cleared)
        {
            sound.PlaySFX("sfx_stage_clear");
            sound.PlayBGM("bgm_prologue");
        }
        else
        {
            sound.PlayBGM("bgm_defeat");
        }

        var run = World.Data;
        // The list must be built before the cells are filled from it. Without a run it stays empty
        // and the cells are hidden.
        BuildRewards(run, cleared);
        // Cells beyond the list are emptied and hidden. Rewards beyond the cells would not be
        // drawn but are still claimed, since OnClickClaim walks the list.
        for (var i = 0; i < cells.Length; i++)
        {
            var shown = i < rewards.Count;
            cells[i].GameObject.SetActive(shown);
            cells[i].SetItem(shown ? rewards[i] : null);
        }
        if (descText is not null)
        {
            descText.Value = Localization.Get(result != 0 ? "popup_chapter_result_desc_clear" : "popup_chapter_result_desc_fail");
        }
        if (run is not null)
        {
            SetText(killCountText, "popup_chapter_result_1", run.GetKillCount().ToString("N0", System.Globalization.CultureInfo.InvariantCulture));
            SetText(totalDamageText, "popup_chapter_result_2", SpecCipher.FormatAbbrevNumber(run.GetDamageDealt()));
            SetText(totalHitText, "popup_chapter_result_3", SpecCipher.FormatAbbrevNumber(run.GetDamageTaken()));
        }

        // An upgrade choice or a bonus pot may still be open at this point; closing a pot while it
        // shakes also stops its looping sound.
        var manager = PopupManager.Instance;
        if (manager.IsPopupOpened(PopupType.Upgrade))
        {
            manager.Close(PopupType.Upgrade);
        }
        if (manager.IsPopupOpened(PopupType.UpgradeBonus))
        {
            manager.Close(PopupType.UpgradeBonus);
        }
        // Recorded on opening, so the result does not depend on the player pressing Claim. The
        // time is cut to whole seconds: 299.9 becomes 299. Nothing is stored without a run or
        // before the user data is loaded.
        if (run is not null && UserDataManager.Instance is { loaded: true } hub)
        {
            hub.GetBattleData().RecordResult(run.GetChapter(), (int)run.GetElapsedTime(), run.GetRank(), cleared ? 1 : 0);
            hub.RequestSave();
        }
    }

    public void OnClickClaim()
    {
        // Tested before anything is reserved, so a failed check leaves the rewards in place for
        // another click.
        if (!IRVManager.Instance.IsVerified)
        {
            AlertUI.Show("net_err");
            return;
        }
        // BuildRewards adds equipment only as the first-clear piece, so the type test is enough to
        // attach the counter to that reward; currency goes in with null.
        foreach (var reward in rewards)
        {
            // The first-clear piece is marked given only when the lobby grants it, so a quit here loses nothing.
            ReservedRewards.Add(reward, reward is EquipmentItem ? firstClearCounter : null);
        }
        // Emptied at once, so a repeated click cannot reserve the same rewards twice.
        rewards.Clear();
        var manager = PopupManager.Instance;
        manager.CloseAll();
        World.ExitGame();
    }

    public void OnClickOpenDamage()
    {
        damagePopupRoot?.SetActive(true);
        if (damagePopupView is { } view)
        {
            view.KillTweens();
            view.LocalScale = new Vector3(0f, 0f, 1f);
            view.ScaleTo(1f, 0.15f).SetEase(Ease.OutBack).SetUnscaled();
        }
        DamageGraph.Fill(graphs);
    }

    public void OnClickCloseDamage() => damagePopupRoot?.SetActive(false);

    public override void Close()
    {
        base.Close();
        damagePopupRoot?.SetActive(false);
    }

    protected override void Start()
    {
        base.Start();
        claimButton?.OnClick.AddListener(OnClickClaim);
        buttonOpenDamagePopup?.OnClick.AddListener(OnClickOpenDamage);
        buttonCloseDamagePopup?.OnClick.AddListener(OnClickCloseDamage);
    }

    /// <summary>
    /// Adds gold, then experience, then the first-clear piece, which is also the order of the
    /// cells. Both fields are reset first so that nothing carries over from an earlier opening.
    /// </summary>
    private void BuildRewards(BattleRunState? run, bool cleared)
    {
        rewards.Clear();
        firstClearCounter = null;
        if (run is null)
        {
            return;
        }
        if (run.GetGold() > 0)
        {
            rewards.Add(new CurrencyReward(CurrencyType.Gold, run.GetGold()));
        }
        // With an option of 2, a unit of 100 and 240 seconds played, 2 * 100 * (240 / 480) gives
        // 100. The cast drops fractions, so a very short run can come to 0 and then gets no
        // experience entry.
        var exp = RunExperience(run.GetChapter(), run.GetElapsedTime());
        if (exp > 0)
        {
            rewards.Add(new CurrencyReward(CurrencyType.Exp, exp));
        }
        var counters = UserDataManager.Instance.GetGamePlayData();
        // The counter is read here but not written, so clearing chapter 1 again before it is set
        // offers the piece again.
        if (cleared && run.GetChapter() == 1 && !counters.HasKey(FirstClearCounter))
        {
            var id = SpecDataManager.GetOptionInt("FIRST_CHAPTER_CLEAR_REWARD_EQUIPMENT_ID");
            // A missing row ends the method with firstClearCounter still null; gold and experience
            // already added stay in the list.
            if (EquipmentItem.GetTemplateBySpecId(id) is null)
            {
                GameLog.Warn($"the first-clear equipment row {id} does not exist; no piece is given");
                return;
            }
            rewards.Add(new EquipmentItem(id));
            firstClearCounter = FirstClearCounter;
        }
    }

    private void Animate()
    {
        // The banner slides in; after 1.5 s the figures rise and fade in below it.
        if (root is not null)
        {
            root.KillUiTweens();
            root.AnchoredPosition = new Vector2(0f, -700f);
            root.AnchoredYTo(-300f, 1f).SetEase(Ease.OutCirc).SetDelay(1.5).SetUnscaled();
        }
        if (canvasGroup is not null)
        {
            canvasGroup.KillUiTweens();
            canvasGroup.Alpha = 0f;
            // The damage button, hidden by Open, returns only when this fade ends, 2.5 s after
            // opening.
            canvasGroup.AlphaTo(1f, 1f).SetDelay(1.5).SetUnscaled()
                .OnComplete(() => buttonOpenDamagePopup?.GameObject.SetActive(true));
        }
        if (cutscene is not null)
        {
            // The banner starts at -1280, rushes to 50 in half a second, then drifts to 100 over
            // one second. It settles at 1.5 s, just as the figures begin to move. Only X is
            // replaced, so the layout's Y is kept.
            var banner = cutscene.RectTransform;
            banner.KillUiTweens();
            banner.AnchoredPosition = banner.AnchoredPosition with { X = -1280f };
            Loop.Tweens.Sequence(banner.GameObject)
                .Insert(0, banner.AnchoredXTo(50f, 0.5f).SetEase(Ease.OutQuint))
                .Insert(0.5, banner.AnchoredXTo(100f, 1f).SetEase(Ease.Linear))
                .SetUnscaled();
        }
        if (cutSceneText is not null)
        {
            var text = cutSceneText.RectTransform;
            text.KillUiTweens();
            cutSceneText.Color = cutSceneText.Color.WithAlpha(1f);
            text.AnchoredPosition = text.AnchoredPosition with { X = 515f };
            // The slide lasts 3.5 s, but the group's fade ends at 2.5 s, so with a group set the
            // text vanishes while it is still moving.
            text.AnchoredXTo(39f, 3.5f).SetEase(Ease.OutQuint).SetUnscaled();
            if (cutSceneGroup is not null)
            {
                cutSceneGroup.KillUiTweens();
                cutSceneGroup.Alpha = 1f;
                cutSceneGroup.AlphaTo(0f, 1f).SetDelay(1.5).SetUnscaled();
            }
        }
    }

    private static void SetText(Text? text, string key, string value)
    {
        if (text is not null)
        {
            text.Value = Localization.Format(key, value);
        }
    }
}
