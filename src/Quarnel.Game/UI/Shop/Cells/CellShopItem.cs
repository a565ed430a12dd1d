using System.Globalization;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.Routines;
using Quarnel.Engine.UI;
using Quarnel.Engine.UI.Widgets;
using Quarnel.Game.Core;
using Quarnel.Game.Core.Adverts;
using Quarnel.Game.Core.Localisation;
using Quarnel.Game.Core.Reachability;
using Quarnel.Game.Core.Resources;
using Quarnel.Game.Net;
using Quarnel.Game.Net.Api;
using Quarnel.Game.Net.Packets.Responses;
using Quarnel.Game.Net.Spec;
using Quarnel.Game.State;
using Quarnel.Game.State.Models;
using Quarnel.Game.State.Rewards;
using Quarnel.Game.State.Tables;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Common.Widgets;
using LobbyRoot = Quarnel.Game.UI.Lobby.Lobby;

namespace Quarnel.Game.UI.Shop.Cells;

/// <summary>
/// One product of the shop on show: its picture, name, amount, price, tag and first-purchase bonus, and the buy
/// button that pays for it by its price type. Every paid path ends in <see cref="OnPurchased"/>, which grants the
/// product and shows what it gave.
/// </summary>
public class CellShopItem : Component
{
    public const string Source = "shop";

    /// <summary>The equipment boxes: buying one first checks the session with the server.</summary>
    public static readonly string[] EquipmentBoxKeys =
    [
        "equipment_normal_1", "equipment_normal_2", "equipment_normal_3", "equipment_rare_1", "equipment_rare_2",
        "equipment_rare_3", "equipment_epic_1", "equipment_epic_2",
    ];

    private static readonly Color Affordable = new(1f, 1f, 1f, 1f);
    private static readonly Color Short = new(1f, 0f, 0f, 1f);

    public string id = "";

    /// <summary>Runs after every successful purchase of this cell; the screen or popup that owns it sets it.</summary>
    public Action? OnEventPurchase;

    public Button? buttonPurchase;
    public Image? iconImage;
    public Text? nameText;
    public Text? amountText;
    public Image? priceIcon;
    public Text? priceTextWithIcon;
    public GameObject? priceLayout;
    public Text? priceText;
    public Text? priceTagText;
    public GameObject? bonusTag;
    public Text? bonusText;
    public GameObject? goRemained;
    public Text? dayRemained;
    public RedDot? redDot;

    private RoutineHandle countdown;
    private RoutineHandle resumeTimeout;
    private int resumeTicket;

    /// <summary>The product on show, or none when the key has no product.</summary>
    public ShopProduct? data => ShopProduct.Find(id);

    /// <summary>Whether a box purchase waits for the server's answer to its session check; taps are ignored meanwhile.</summary>
    public bool ResumePending { get; private set; }

    protected static UserDataManager Hub => UserDataManager.Instance;

    protected static ShopData Shop => Hub.GetShopData();

    public static bool IsEquipmentBox(string key) => Array.IndexOf(EquipmentBoxKeys, key) >= 0;

    public virtual void SetId(string key) => id = key;

    public virtual float GetPrice() => data?.price_value ?? 0f;

    public virtual bool CanPurchase()
    {
        if (IsEquipmentBox(id))
        {
            return Hub.GetEquipmentData().GetItemCount() <= SpecDataManager.GetOptionInt("EQ_CAP_MAX");
        }
        return id switch
        {
            "scroll_1" => SpecDataManager.GetOptionInt("SHOP_SCROLL_MAX") - Shop.ScrollPurchaseCount > 0,
            "energy_2" => SpecDataManager.GetOptionInt("SHOP_ENERGY_MAX") - Shop.EnergyPurchasedCount > 0,
            _ => true,
        };
    }

    public virtual void UpdateView()
    {
        if (iconImage is not null)
        {
            iconImage.Sprite = ResourceManager.Instance.GetShopImage(id);
            iconImage.SetNativeSize();
        }
        if (nameText is not null)
        {
            nameText.Value = id == "scroll_1"
                ? Localization.Format("purchasable_count", Remaining("SHOP_SCROLL_MAX", Shop.ScrollPurchaseCount), SpecDataManager.GetOptionInt("SHOP_SCROLL_MAX"))
                : Localization.Get("shop_item_name_" + id);
        }
        if (data is not { } product)
        {
            return;
        }
        priceTagText?.Value = Localization.Format("price_tag_text", product.tag_value);
        var rewards = product.GetRewards();
        if (rewards.Count == 1)
        {
            ShowAmount(rewards[0]);
        }
        if (ShowPrice(product))
        {
            priceText?.GameObject.SetActive(false);
            priceLayout?.SetActive(true);
        }
        bonusTag?.SetActive(product.bonus_value >= 1 && Shop.IsBonusUnclaimed(id));
        bonusText?.Value = "+" + product.bonus_value.ToString(CultureInfo.InvariantCulture);
    }

    private static int Remaining(string limitKey, int used) => SpecDataManager.GetOptionInt(limitKey) - used;

    private void ShowAmount(RewardItem reward)
    {
        if (amountText is null)
        {
            return;
        }
        switch (reward)
        {
            case CurrencyReward currency:
                amountText.Value = currency.Type == CurrencyType.Gold
                    ? SpecCipher.FormatAbbrevInt(currency.Amount)
                    : currency.Amount.ToString("N0", CultureInfo.InvariantCulture);
                amountText.Enabled = true;
                break;
            case KeyedReward keyed:
                amountText.Value = keyed.Amount.ToString(CultureInfo.InvariantCulture);
                amountText.Enabled = amountText.Value != "1";
                break;
        }
    }

    /// <summary>Shows the price; false when the plain price label took its place.</summary>
    private bool ShowPrice(ShopProduct product)
    {
        var resources = ResourceManager.Instance;
        switch (product.price_type)
        {
            case PriceType.Jewel:
                SetPrice(resources.GetCurrencySprite(CurrencyType.Jewel), GetPrice().ToString("N0", CultureInfo.InvariantCulture));
                return true;
            case PriceType.Gold:
                SetPrice(resources.GetCurrencySprite(CurrencyType.Gold), SpecCipher.FormatAbbrevInt((int)GetPrice()));
                return true;
            case PriceType.NormalScroll:
            case PriceType.RareScroll:
                var scroll = product.price_type == PriceType.NormalScroll ? CurrencyType.NormalScroll : CurrencyType.RareScroll;
                var price = (int)GetPrice();
                SetPrice(resources.GetCurrencySprite(scroll), SpecCipher.FormatAbbrevInt(price));
                priceTextWithIcon?.Color = Hub.GetCurrencyData().GetBalance(scroll) >= price ? Affordable : Short;
                return true;
            case PriceType.NormalKey:
                SetPrice(resources.normalKey, Shop.NormalBoxKey.ToString(CultureInfo.InvariantCulture) + "/1");
                return true;
            case PriceType.RareKey:
                SetPrice(resources.rareKey, Shop.RareBoxKey.ToString(CultureInfo.InvariantCulture) + "/1");
                return true;
            case PriceType.Advert:
                if (IsFreeClaim())
                {
                    ShowPlainPrice(Localization.Get("free_item"));
                    goRemained?.SetActive(false);
                    return false;
                }
                var limit = (int)product.price_value;
                var remaining = limit - Shop.GetAdRewardedCount(id);
                SetPrice(resources.adIcon, remaining.ToString(CultureInfo.InvariantCulture) + "/" + limit.ToString(CultureInfo.InvariantCulture));
                goRemained?.SetActive(remaining <= 0);
                RestartCountdown();
                return true;
            case PriceType.Iap:
                // No store on this platform: the product is handed over as it is, so its price reads free.
                ShowPlainPrice(Localization.Get("free_item"));
                return false;
            default:
                SetPrice(resources.normalKey, GetPrice().ToString("N0", CultureInfo.InvariantCulture));
                return true;
        }
    }

    private void SetPrice(Sprite? icon, string text)
    {
        priceIcon?.Sprite = icon;
        priceTextWithIcon?.Value = text;
    }

    private void ShowPlainPrice(string text)
    {
        if (priceText is not null)
        {
            priceText.Value = text;
            priceText.GameObject.SetActive(true);
        }
        priceLayout?.SetActive(false);
    }

    // The first advert claim of the day of the jewel and gold offers needs no advert.
    private bool IsFreeClaim() =>
        (id == "jewel_1" && Shop.FreeJewelCount == 0) || (id == "gold_1" && Shop.FreeGoldCount == 0);

    /// <summary>Restarts the countdown to the daily reset while the cell is on show.</summary>
    protected void RestartCountdown()
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }
        countdown.Stop();
        countdown = StartRoutine(RemainTimeRoutine());
    }

    /// <summary>Writes the time left until the daily reset now and then every real second.</summary>
    public IEnumerator<Wait> RemainTimeRoutine()
    {
        while (true)
        {
            dayRemained?.Value = Localization.Format("shop_daily_remained", Hub.DailyResetCountdown);
            yield return Wait.RealSeconds(1);
        }
    }

    public virtual void OnButtonPurchase()
    {
        if (ResumePending)
        {
            return;
        }
        if (!IRVManager.Instance.IsVerified)
        {
            AlertUI.Show("net_err");
            return;
        }
        if (!CanPurchase())
        {
            AlertUI.Show("cannot_purchase_item");
            return;
        }
        if (data is null)
        {
            return;
        }
        if (IsEquipmentBox(id))
        {
            CheckSessionThenBuy();
            return;
        }
        OnClickBuy();
    }

    // The server answers "resume" before a box is paid for; no answer within the request time-out is a network error.
    private void CheckSessionThenBuy()
    {
        ResumePending = true;
        var ticket = ++resumeTicket;
        resumeTimeout = StartRoutine(ResumeTimeout(ticket));
        SessionResumeApi.Send(reply => OnResumeReply(ticket, reply));
    }

    private IEnumerator<Wait> ResumeTimeout(int ticket)
    {
        yield return Wait.RealSeconds(HttpRequestTransport.DefaultTimeout.TotalSeconds);
        if (ticket == resumeTicket && ResumePending)
        {
            ResumePending = false;
            AlertUI.Show("net_err");
        }
    }

    private void OnResumeReply(int ticket, ServerTimeResponse? reply)
    {
        if (ticket != resumeTicket || !ResumePending)
        {
            return;
        }
        ResumePending = false;
        resumeTimeout.Stop();
        if (reply?.status_code == 200)
        {
            OnClickBuy();
        }
        else
        {
            AlertUI.Show("net_err");
        }
    }

    /// <summary>Pays for the product by its price type; the success routine runs once it is paid.</summary>
    public void OnClickBuy()
    {
        var product = data;
        if (product is null)
        {
            return;
        }
        var label = "shop_" + id;
        switch (product.price_type)
        {
            case PriceType.Jewel:
                Hub.SpendJewel(label, (int)GetPrice(), OnPurchased);
                break;
            case PriceType.Gold:
                Hub.SpendGold((int)GetPrice(), OnPurchased);
                break;
            case PriceType.NormalScroll:
                Hub.SpendNormalScroll((int)GetPrice(), OnPurchased);
                break;
            case PriceType.RareScroll:
                Hub.SpendRareScroll((int)GetPrice(), OnPurchased);
                break;
            case PriceType.NormalKey:
                if (Shop.UseNormalBoxKey(label))
                {
                    OnPurchased();
                }
                break;
            case PriceType.RareKey:
                if (Shop.UseRareBoxKey(label))
                {
                    OnPurchased();
                }
                break;
            case PriceType.Advert:
                BuyWithAdvert(label);
                break;
            case PriceType.Iap:
                if (!Shop.IsPaid)
                {
                    Shop.IsPaid = true;
                    // The first-purchase gift is now due; its badge would otherwise wait for the next lobby.
                    LobbyRoot.UpdatePurchaseBonusRedDot();
                }
                OnPurchased();
                break;
        }
        UpdateView();
    }

    private void BuyWithAdvert(string label)
    {
        if (IsFreeClaim())
        {
            if (id == "jewel_1")
            {
                Shop.FreeJewelCount++;
            }
            else
            {
                Shop.FreeGoldCount++;
            }
            OnPurchased();
            return;
        }
        if (!Shop.CanWatchAd(id))
        {
            AlertUI.Show("not_enough_reward_count");
            return;
        }
        AdNetworkManager.Instance.ShowRewardAd(label, OnAdResult);
    }

    private void OnAdResult(bool shown, bool rewarded)
    {
        if (shown && rewarded)
        {
            Hub.GetGamePlayData().AddValue("daily_quest_ad_watch", 1);
            if (Shop.TryCountAdReward(id))
            {
                OnPurchased();
            }
        }
        else
        {
            AlertUI.Show(shown ? "ad_reward_failed" : "ad_not_ready");
        }
        UpdateView();
    }

    /// <summary>The success routine: grants the paid product, tells the owner, redraws.</summary>
    public virtual void OnPurchased()
    {
        ProcessClaim(id, false);
        OnEventPurchase?.Invoke();
        UpdateView();
    }

    /// <summary>
    /// Counts, grants and shows a product: the purchase counters, the first-purchase bonus, every reward under the
    /// source "shop", then the reward popup. False, with nothing granted, for a key without a product.
    /// </summary>
    public static bool ProcessClaim(string key, bool fromPost)
    {
        var product = ShopProduct.Find(key);
        if (product is null)
        {
            GameLog.Warn($"no shop product \"{key}\" to grant");
            AlertUI.Show(fromPost ? "failed_to_claim_post" : "cannot_purchase_item");
            return false;
        }
        var hub = Hub;
        var shop = hub.GetShopData();
        switch (key)
        {
            case "scroll_1":
                shop.ScrollPurchaseCount++;
                break;
            case "daily_pack_1":
                shop.FirstDailyPackPurchaseCount++;
                break;
            case "daily_pack_2":
                shop.SecondDailyPackPurchaseCount++;
                break;
        }
        if (product.price_type is PriceType.Advert or PriceType.RareKey or PriceType.NormalKey)
        {
            LobbyRoot.UpdateShopAdRedDot();
        }
        var rewards = product.GetRewards();
        if (rewards.Count == 1 && product.bonus_value > 0 && shop.IsBonusUnclaimed(key))
        {
            hub.GetGamePlayData().SetValue("bonus_claimed_" + key, 1);
            if (rewards[0] is CurrencyReward currency)
            {
                currency.AddAmount(product.bonus_value);
            }
        }
        foreach (var reward in rewards)
        {
            reward.Grant(Source);
            // Special grants show their own results (the epic box lists the pieces it drew).
            if (!reward.IsSpecialKey())
            {
                PopupRewards.AddReward(reward);
            }
        }
        PopupRewards.SetKey(fromPost ? "popup_reward_title_post"
            : IsEquipmentBox(key) ? "popup_reward_title_equipment_gacha"
            : "popup_reward_title_shop");
        PopupRewards.OpenRewards();
        hub.RequestSave();
        return true;
    }

    protected override void Start() => buttonPurchase?.OnClick.AddListener(OnButtonPurchase);

    // A check left waiting when the cell goes away is dropped: nothing was paid, and its answer is ignored.
    protected override void OnDisable()
    {
        if (ResumePending)
        {
            ResumePending = false;
            resumeTicket++;
        }
    }
}
