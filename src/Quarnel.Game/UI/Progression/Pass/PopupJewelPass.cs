/*
 * Shows the account's season pass and keeps it current while the popup lives. Redraws go through
 * UpdateView, reached from Open, from the purchase events of the two shop cells and from the
 * static OnUpdatePass hook that RaiseUpdatePass fires. UpdateView gives the same entry list to all
 * three columns, then switches each paid track between its shop cell and its bought text. The
 * static rewarded flag carries a claim until OnClosed refreshes the lobby's red dot.
 */
using System.Numerics;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.UI;
using Quarnel.Engine.UI.Layout;
using Quarnel.Game.Core.Localisation;
using Quarnel.Game.State;
using Quarnel.Game.State.Tables;
using Quarnel.Game.UI.Common;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Shop.Cells;

namespace Quarnel.Game.UI.Progression.Pass;

/// <summary>
/// The season pass: a free track and two paid tracks over the pass levels, each level claimable once the account
/// level reaches it; the paid tracks open through their shop products.
/// </summary>
public sealed partial class PopupJewelPass : Popup
{
    public const string PremiumProduct = "battle_pass_premium";
    public const string SuperPremiumProduct = "battle_pass_super_premium";

    private static readonly Color Bought = RectTransformExtensions.ParseHexColor("5ADB06");
    private static readonly Color PremiumColor = RectTransformExtensions.ParseHexColor("1C4D80");
    private static readonly Color SuperPremiumColor = RectTransformExtensions.ParseHexColor("521876");

    public PassColumn? free;
    public PassColumn? premium;
    public PassColumn? premium2;
    public CellShopItem? buttonPurchasePremium;
    public CellShopItem? buttonPurchaseSuperPremium;
    public Text? textPurchasePremium;
    public Text? textPurchaseSuperPremium;
    public Image? imagePurchasePremium;
    public Image? imagePurchaseSuperPremium;
    public Text? playerLevelText;
    public RectTransform? layoutRoot;

    /// <summary>The scrolled content holding the three tracks; it is sized to the levels.</summary>
    public RectTransform? content;

    /// <summary>Redraws the pass while a pass popup exists.</summary>
    public static Action? OnUpdatePass { get; set; }

    /// <summary>A claim happened since the popup last closed.</summary>
    public static bool rewarded;

    public static void RaiseUpdatePass() => OnUpdatePass?.Invoke();

    /// <summary>
    /// Statics outlive any one popup, so both the hook and the claim flag have to be cleared
    /// explicitly.
    /// </summary>
    internal static void ResetStatics()
    {
        OnUpdatePass = null;
        rewarded = false;
    }

    protected override void Awake()
    {
        // Assigned, not added, so the hook points at one popup at a time, the latest to wake or
        // open.
        OnUpdatePass = UpdateView;
        if (buttonPurchasePremium is not null)
        {
            buttonPurchasePremium.OnEventPurchase += UpdateView;
        }
        if (buttonPurchaseSuperPremium is not null)
        {
            buttonPurchaseSuperPremium.OnEventPurchase += UpdateView;
        }
    }

    /// <summary>
    /// Delegates compare by method and target, so this popup clears the hook only while it still
    /// owns it; a hook taken over by a newer popup survives.
    /// </summary>
    protected override void OnDestroy()
    {
        // A hook left behind would redraw a popup that went with its scene.
        if (OnUpdatePass == UpdateView)
        {
            OnUpdatePass = null;
        }
    }

    public override void Open()
    {
        base.Open();
        // Takes the hook back in case another popup took or cleared it since Awake.
        OnUpdatePass = UpdateView;
        UpdateView();
    }

    public override void OnClosed()
    {
        base.OnClosed();
        if (rewarded)
        {
            Lobby.Lobby.UpdateBattlePassRedDot();
            rewarded = false;
        }
    }

    public void UpdateView()
    {
        var entries = SeasonPassEntry.entries;
        free?.SetData(entries, PassType.Normal);
        premium?.SetData(entries, PassType.Premium);
        premium2?.SetData(entries, PassType.SuperPremium);
        // Keeps the width and sets the height to one RowStep per entry plus 70; with no entries,
        // 70 remains. When content is null the right side is not evaluated.
        content?.SizeDelta = new Vector2(content.SizeDelta.X, (entries.Count * PassColumn.RowStep) + 70);

        var pass = UserDataManager.Instance.GetBattlePassData();
        ShowPurchase(buttonPurchasePremium, textPurchasePremium, imagePurchasePremium, pass.IsPremium(), PremiumColor);
        ShowPurchase(buttonPurchaseSuperPremium, textPurchaseSuperPremium, imagePurchaseSuperPremium, pass.IsSuperPremium(), SuperPremiumColor);
        if (layoutRoot is not null)
        {
            // Runs after both ShowPurchase calls, because they switch header objects on and off.
            LayoutRebuilder.ForceRebuildLayoutImmediate(layoutRoot);
        }
        playerLevelText?.Value = Localization.Format("battle_pass_level_text", UserDataManager.Instance.GetProfileData().Level);
    }

    /// <summary>
    /// Shows either the shop cell or the bought text, depending on bought. The color argument is
    /// the head's tint before the purchase; Bought replaces it afterwards.
    /// </summary>
    private static void ShowPurchase(CellShopItem? cell, Text? purchased, Image? image, bool bought, Color color)
    {
        if (cell is not null)
        {
            cell.UpdateView();
            cell.GameObject.SetActive(!bought);
        }
        purchased?.GameObject.SetActive(bought);
        image?.Color = bought ? Bought : color;
    }
}
