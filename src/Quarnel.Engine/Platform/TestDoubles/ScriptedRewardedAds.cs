namespace Quarnel.Engine.Platform.TestDoubles;

/// <summary>Rewarded adverts for tests: ready or not as set, and ended by the test.</summary>
public sealed class ScriptedRewardedAds : IRewardedAds
{
    private Action<AdResult>? pending;

    public bool IsInitialized { get; set; } = true;

    public bool Loaded { get; set; } = true;

    public bool IsReady => IsInitialized && Loaded && pending is null;

    public bool IsShowing => pending is not null;

    public int Loads { get; private set; }

    public List<string> Shown { get; } = [];

    public void Initialize(Action? onInitialized)
    {
        IsInitialized = true;
        onInitialized?.Invoke();
    }

    public void Load() => Loads++;

    public void Show(string placement, Action<AdResult> onFinished)
    {
        if (!IsReady)
        {
            onFinished(AdResult.Failed);
            return;
        }

        Loaded = false;
        Shown.Add(placement);
        pending = onFinished;
    }

    /// <summary>Ends the advert being shown as the test chooses.</summary>
    public void End(AdResult result)
    {
        var callback = pending ?? throw new InvalidOperationException("no advert is showing");
        pending = null;
        callback(result);
    }
}
