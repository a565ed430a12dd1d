/*
 * Shows a single pass reward with its lock, claimed mark and red dot, and claims it on a tap.
 * PassColumn sets Id and Type when it creates the cell and calls SetItem on every refresh. After a
 * claim the cell doesn't redraw itself but raises the pass update.
 */
using Quarnel.Engine.Objects;
using Quarnel.Game.Core.Reachability;
using Quarnel.Game.State;
using Quarnel.Game.State.Equipment;
using Quarnel.Game.State.Rewards;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Progression.Equipment;
using Quarnel.Game.UI.Shop;

namespace Quarnel.Game.UI.Progression.Pass;

/// <summary>One reward of one pass level on one track; a tap claims it when it can be claimed.</summary>
public sealed class PassCell : Component
{
    public CellItem? cellItem;
    public GameObject? locker;
    public GameObject? checker;
    public GameObject? redDot;

    /// <summary>The level's 1-based position in the pass.</summary>
    public int Id;
    public PassType Type;

    /// <summary>
    /// Assigned rather than added, so it replaces any tap handler the item cell had before.
    /// </summary>
    protected override void Awake() => cellItem?.onClickCell = _ => OnClickClaim();

    public void SetItem(RewardItem reward, bool locked, bool claimed)
    {
        cellItem?.SetItem(reward);
        locker?.SetActive(locked);
        checker?.SetActive(claimed);
        // The dot marks a reward ready to take: track open, not yet claimed and level reached. Id
        // must therefore be set before SetItem is called.
        redDot?.SetActive(!locked && !claimed && UserDataManager.Instance.GetBattlePassData().IsLevelReached(Id));
    }

    public void OnClickClaim()
    {
        if (!IRVManager.Instance.IsVerified)
        {
            AlertUI.Show("net_err");
            return;
        }
        var pass = UserDataManager.Instance.GetBattlePassData();
        if (!pass.IsLevelReached(Id))
        {
            ShowPieceOr("battle_pass_alert_not_unlocked");
            return;
        }
        // The guarded case of each paid track comes first, so a track that isn't owned returns
        // before its claim call. The free track needs no purchase and falls to the default.
        switch (Type)
        {
            case PassType.SuperPremium when !pass.IsSuperPremium():
                ShowPieceOr("pass_need_purchase_super_premium");
                return;
            case PassType.SuperPremium:
                pass.ClaimSuperPremium(Id);
                break;
            case PassType.Premium when !pass.IsPremium():
                ShowPieceOr("pass_need_purchase_premium");
                return;
            case PassType.Premium:
                pass.ClaimPremium(Id);
                break;
            default:
                pass.ClaimFree(Id);
                break;
        }
        // Set before the update is raised, so listeners already see it as true. Refused taps
        // return earlier and do neither.
        PopupJewelPass.rewarded = true;
        PopupJewelPass.RaiseUpdatePass();
    }

    // A piece that cannot be claimed yet can still be looked at.
    private void ShowPieceOr(string alert)
    {
        if (cellItem?.Data is EquipmentItem piece)
        {
            PopupEquipmentDetail.ShowReward(piece);
        }
        else
        {
            AlertUI.Show(alert);
        }
    }
}
