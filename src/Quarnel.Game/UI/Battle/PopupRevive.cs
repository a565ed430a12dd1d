using System.Globalization;
using Quarnel.Engine.Routines;
using Quarnel.Engine.UI;
using Quarnel.Engine.UI.Widgets;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Core.Adverts;
using Quarnel.Game.Core.Reachability;
using Quarnel.Game.Core.Resources;
using Quarnel.Game.Net.Spec;
using Quarnel.Game.State;
using Quarnel.Game.UI.Battle.Hud;
using Quarnel.Game.UI.Common.Popups;

namespace Quarnel.Game.UI.Battle;

/// <summary>
/// The revive offer after the hero dies: free on the player's first death ever, otherwise for an advert or jewels,
/// with a five-second countdown of real time that stands still while an advert shows. Declining, or the countdown
/// running out, ends the battle as a defeat.
/// </summary>
public sealed class PopupRevive : Popup
{
    public const float CountdownSeconds = 5f;
    public const float Step = 0.03f;
    public const string FreeReviveCounter = "free_revive_count";

    public SpriteNumber? remainedTimeText;
    public Text? jewelCostText;
    public Image? remainedTimeBar;
    public Button? adReviveButton;
    public Button? jewelReviveButton;
    public Button? exitButton;
    public Button? freeReviveButton;

    public bool adInProgress;

    // Each opening gets a number, so an advert that answers after the offer has gone changes nothing.
    private int opening;
    private int shownPrice = -1;

    /// <summary>Seconds left on the countdown.</summary>
    public float Remaining { get; private set; }

    public override void Open()
    {
        opening++;
        adInProgress = false;
        base.Open();
        var counters = UserDataManager.Instance.GetGamePlayData();
        var free = counters.GetValueOrDefault(FreeReviveCounter, 0) == 0;
        if (free)
        {
            // The free revive is offered once per player, taken or not.
            counters.SetValue(FreeReviveCounter, 1);
        }
        freeReviveButton?.GameObject.SetActive(free);
        adReviveButton?.GameObject.SetActive(!free);
        jewelReviveButton?.GameObject.SetActive(!free);
        StartRoutine(Countdown());
    }

    public void OnClickFree()
    {
        World.Data?.UseRevive();
        Revive();
    }

    public void OnClickAd()
    {
        adInProgress = true;
        var asked = opening;
        AdNetworkManager.Instance.ShowRewardAd("popup_revive", (ready, rewarded) => OnAdAnswered(asked, ready, rewarded));
    }

    public void OnClickJewel()
    {
        if (!IRVManager.Instance.IsVerified)
        {
            AlertUI.Show("net_err");
            return;
        }
        var asked = opening;
        UserDataManager.Instance.SpendJewel("revive", Price, () =>
        {
            if (asked == opening && IsOpen)
            {
                World.Data?.UseRevive();
                Revive();
            }
        });
    }

    public void OnClickExit()
    {
        PopupManager.Instance.Close(this);
        World.OpenResult(cleared: false);
    }

    public override void Close()
    {
        base.Close();
        adInProgress = false;
    }

    protected override void Start()
    {
        base.Start();
        freeReviveButton?.OnClick.AddListener(OnClickFree);
        adReviveButton?.OnClick.AddListener(OnClickAd);
        jewelReviveButton?.OnClick.AddListener(OnClickJewel);
        exitButton?.OnClick.AddListener(OnClickExit);
    }

    private static int Price => SpecDataManager.GetOptionInt("REVIVE_PRICE_JEWEL");

    private bool IsOpen => PopupManager.Instance.IsPopupOpened(PopupType.Revive);

    private void OnAdAnswered(int asked, bool ready, bool rewarded)
    {
        if (asked != opening || !IsOpen)
        {
            return;
        }
        // Whatever the answer, the countdown goes on unless the hero comes back.
        adInProgress = false;
        if (!ready)
        {
            AlertUI.Show("ad_not_ready");
            return;
        }
        if (!rewarded)
        {
            AlertUI.Show("ad_reward_failed");
            return;
        }
        World.Data?.UseRevive();
        UserDataManager.Instance.GetGamePlayData().AddValue("daily_quest_ad_watch", 1);
        Revive();
    }

    private void Revive()
    {
        World.GetHero()?.Revive();
        PopupManager.Instance.Close(this);
    }

    private IEnumerator<Wait> Countdown()
    {
        // The time that passed is taken off, not the step, so the five seconds are five seconds of real time.
        Remaining = CountdownSeconds;
        var last = Time.RealTime;
        while (Remaining > 0f)
        {
            Draw(Remaining);
            yield return Wait.RealSeconds(Step);
            var now = Time.RealTime;
            if (!adInProgress)
            {
                Remaining -= (float)(now - last);
            }
            last = now;
        }
        Remaining = 0f;
        Draw(0f);
        OnClickExit();
    }

    private void Draw(float t)
    {
        var price = Price;
        if (jewelCostText is not null && price != shownPrice)
        {
            shownPrice = price;
            jewelCostText.Value = "x" + price.ToString(CultureInfo.InvariantCulture);
        }
        remainedTimeText?.SetValue((long)MathF.Ceiling(t), NumberFormat.Grouped);
        if (remainedTimeBar is not null)
        {
            remainedTimeBar.FillAmount = t / CountdownSeconds;
        }
        if (jewelReviveButton?.GetComponent<Image>() is { } look)
        {
            var hub = UserDataManager.Instance;
            look.Sprite = ResourceManager.Instance.GetButtonSprite(hub.HasJewel(price) ? ButtonLook.Positive : ButtonLook.Disabled);
        }
    }
}
