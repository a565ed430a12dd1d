/*
 * Gives out the first-purchase rewards once and shows where the player stands: not paid yet, ready
 * to claim, or claimed. Open fills the reward cells and derives that state from the shop data's
 * IsPaid and a claimed counter. OnClickClaim sets the counter, closes the popup, grants the
 * rewards, opens the reward popup, refreshes the lobby and its red dot, and requests a save. Build
 * places the three state elements at the bottom of the panel, where Open shows one of them.
 */
using Quarnel.Engine.Objects;
using Quarnel.Engine.UI;
using Quarnel.Engine.UI.Widgets;
using Quarnel.Game.Core.Events;
using Quarnel.Game.State;
using Quarnel.Game.State.Tables;
using Quarnel.Game.UI.Common;
using Quarnel.Game.UI.Common.Popups;
using LobbyRoot = Quarnel.Game.UI.Lobby.Lobby;

namespace Quarnel.Game.UI.Shop.Popups;

/// <summary>
/// The gift for a player's first paid purchase: the rewards of "first_paid_pack", claimed once after any
/// product of price type "iap" was bought.
/// </summary>
public sealed class PopupPurchaseBonus : Popup
{
    public const string Key = "first_paid_pack";
    public const string Source = "first_payment_bonus";
    private const string ClaimedCounter = "claimed_first_paid_pack";

    public GameObject? goNeedToPurchase;
    public GameObject? goClaimed;
    public Button? buttonClaim;
    public CellItem[] cells = [];

    /// <summary>
    /// Set on the first Open, so that reopening the same popup doesn't add the claim listener again
    /// and run the handler twice per click.
    /// </summary>
    private bool wired;

    public static PopupTemplate Template => new(PopupType.PurchaseBonus, Build);

    private static bool Claimed
    {
        get
        {
            var counters = UserDataManager.Instance.GetGamePlayData();
            // A missing counter counts as not claimed; the key is tested before its value is read.
            return counters.HasKey(ClaimedCounter) && counters.GetValue(ClaimedCounter) == 1;
        }
    }

    public override void Open()
    {
        base.Open();
        if (!wired)
        {
            wired = true;
            buttonClaim?.OnClick.AddListener(OnClickClaim);
        }
        var rewards = ShopProduct.Find(Key)?.GetRewards() ?? [];
        for (var i = 0; i < cells.Length; i++)
        {
            // Cells beyond the number of rewards are hidden, and an unknown product hides the
            // whole row.
            cells[i].GameObject.SetActive(i < rewards.Count);
            if (i < rewards.Count)
            {
                cells[i].SetItem(rewards[i]);
            }
        }
        var paid = UserDataManager.Instance.GetShopData().IsPaid;
        var claimed = Claimed;
        // The three conditions exclude each other: unpaid shows the hint, paid and unclaimed the
        // button, paid and claimed the stamp. A change to one condition must keep that, because
        // the elements overlap.
        buttonClaim?.GameObject.SetActive(paid && !claimed);
        goClaimed?.SetActive(claimed && paid);
        goNeedToPurchase?.SetActive(!paid);
    }

    public void OnClickClaim()
    {
        // Tested again on the click, because the button's visibility was decided when the popup
        // opened and the counter may have changed since.
        if (Claimed)
        {
            AlertUI.Show("cannot_claim_attendance_twice");
            return;
        }
        var hub = UserDataManager.Instance;
        // Marked as claimed before the rewards are granted, so that a second click during the
        // claim is turned away by the test above.
        hub.GetGamePlayData().SetValue(ClaimedCounter, 1);
        OnClickClose();
        foreach (var reward in ShopProduct.Find(Key)?.GetRewards() ?? [])
        {
            reward.Grant(Source);
            // Special-key rewards are granted like the rest but left out of the reward popup's
            // list.
            if (!reward.IsSpecialKey())
            {
                PopupRewards.AddReward(reward);
            }
        }
        // Opened after the loop, once the list is complete.
        PopupRewards.OpenRewards();
        if (GameEventManager.Exists)
        {
            GameEventManager.Instance.SendEvent(GameEvent.UPDATE_LOBBY);
        }
        LobbyRoot.UpdatePurchaseBonusRedDot();
        // Requested last, so that one save covers both the claimed counter and the granted
        // rewards.
        hub.RequestSave();
    }

    private static PopupPurchaseBonus Build()
    {
        var popup = PopupLayout.Root<PopupPurchaseBonus>("PopupPurchaseBonus");
        popup.canCloseByEscape = true;
        var view = InterfaceStyle.PopupPanel(popup, 940, 1180, "First Purchase Bonus", "첫 구매 보너스", out _);
        InterfaceStyle.CloseButton(popup, view);
        var picture = PackageLayout.Picture(view, -120);
        // No shop cell owns this picture, so its art is set here, under the name
        // "shop_first_paid_pack". The sprite must come before SetNativeSize, which takes its size
        // from it.
        picture.Sprite = InterfaceStyle.Art("shop_" + Key);
        picture.SetNativeSize();
        PackageLayout.Line(view, "Desc", "A thank-you gift for your first purchase.", "첫 구매에 감사드리는 선물이에요.", 60);
        popup.cells = PackageLayout.RewardRow(view, 4, -110);

        var need = PackageLayout.Line(view, "NeedToPurchase", "Buy any pack in the shop to unlock this gift.",
            "상점에서 아무 패키지나 구매하면 선물을 받을 수 있어요.", 0, 34);
        need.Anchor(0.5f, 0f).At(0, 170);
        popup.goNeedToPurchase = need.GameObject;

        var claim = InterfaceStyle.Button(view, "Claim", "button_Positive", "Claim", "받기", 420, 120);
        claim.Anchor(0.5f, 0f).At(0, 130);
        popup.buttonClaim = claim;

        var stamp = InterfaceStyle.Frame(view, "Claimed", Content.Interface.ShopArt.Stamp).Anchor(0.5f, 0f).At(0, 130).Size(380, 120);
        stamp.Transform.LocalRotation = -6f;
        InterfaceStyle.Label(stamp.RectTransform, "Text", "CLAIMED", "수령 완료", 48, InterfaceStyle.Cream).Stretch(10, 10, 10, 10);
        popup.goClaimed = stamp.GameObject;
        return popup;
    }
}
