using Quarnel.Engine.Platform;
using Quarnel.Game.Core.Analytics;
using Quarnel.Game.Core.Singletons;
using Quarnel.Game.Core.Startup;
using Quarnel.Game.State;
using Quarnel.Game.UI.Common.Popups;

namespace Quarnel.Game.Core.Adverts;

/// <summary>
/// The game's one door to rewarded adverts. Every request is answered exactly once, on the main thread:
/// (true, true) rewarded, (true, false) closed without the reward, (false, false) not shown.
/// </summary>
public sealed class AdNetworkManager : SingletonComponent<AdNetworkManager>
{
    /// <summary>The latest request's callback (shown, rewarded), until its advert has ended.</summary>
    public Action<bool, bool>? pendingAdCallback;

    public RewardedAdController? controller;

    public bool IsSdkInitialized => controller?.IsSdkInitialized == true;

    public void ShowRewardAd(string placement, Action<bool, bool> callback)
    {
        // A player whose daily jewel pass runs is rewarded without an advert.
        if (UserDataManager.Instance is { loaded: true } hub && hub.GetShopData().IsDailyJewelActive())
        {
            callback(true, true);
            return;
        }
        EnsureController();
        if (controller!.IsReady())
        {
            PopupManager.Open(PopupType.Loading);
            controller.Show(placement);
            AnalyticsLog.LogShowRewardAd(placement);
            pendingAdCallback = callback;
            return;
        }
        // Answered at once; an advert still showing keeps its own caller.
        callback(false, false);
        controller.Load();
    }

    protected override void Start() => EnsureController();

    protected override void Update()
    {
        if (!GameEntry.Initialized || controller is null)
        {
            return;
        }
        var state = controller.Poll();
        if (state == AdState.None)
        {
            return;
        }
        if (PopupManager.Exists)
        {
            PopupManager.Instance.Close(PopupType.Loading);
        }
        var callback = pendingAdCallback;
        pendingAdCallback = null;
        switch (state)
        {
            case AdState.Rewarded:
                callback?.Invoke(true, true);
                break;
            case AdState.Closed:
                callback?.Invoke(true, false);
                break;
            default:
                callback?.Invoke(false, false);
                break;
        }
    }

    private void EnsureController()
    {
        if (controller is not null)
        {
            return;
        }
        var loop = GameObject.Loop ?? throw new InvalidOperationException("AdNetworkManager is in no loop");
        controller = new RewardedAdController(SystemServices.For(loop).Ads);
        controller.InitializeSdk();
    }
}
