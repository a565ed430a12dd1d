using Quarnel.Engine.Platform;

namespace Quarnel.Game.Core.Adverts;

/// <summary>
/// Wraps the platform's rewarded adverts: its notifications only set flags, which the advert service's
/// per-frame poll turns into outcomes on the main thread.
/// </summary>
public sealed class RewardedAdController(IRewardedAds sdk)
{
    /// <summary>The advert unit; the desktop stand-in needs none.</summary>
    public string rewardedUnitId = "";

    public string placement = "";

    public bool IsSdkInitialized { get; private set; }

    public bool adClosed;
    public bool adRewarded;

    /// <summary>The advert could not be shown; the service closes its veil and tells the caller.</summary>
    public bool adFailed;

    public void InitializeSdk() => sdk.Initialize(() =>
    {
        IsSdkInitialized = true;
        Load();
    });

    public bool IsReady() => IsSdkInitialized && sdk.IsReady;

    public void Show(string placementName)
    {
        placement = placementName;
        if (IsReady())
        {
            sdk.Show(placementName, OnFinished);
        }
    }

    public void Load() => sdk.Load();

    public AdState Poll()
    {
        if (adFailed)
        {
            adFailed = false;
            Load();
            return AdState.Failed;
        }
        if (!adClosed)
        {
            return AdState.None;
        }
        adClosed = false;
        Load();
        if (adRewarded)
        {
            adRewarded = false;
            return AdState.Rewarded;
        }
        return AdState.Closed;
    }

    private void OnFinished(AdResult result)
    {
        switch (result)
        {
            case AdResult.Rewarded:
                adRewarded = true;
                adClosed = true;
                break;
            case AdResult.Closed:
                adClosed = true;
                break;
            default:
                adFailed = true;
                break;
        }
    }
}
