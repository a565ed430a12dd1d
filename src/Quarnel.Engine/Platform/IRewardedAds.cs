namespace Quarnel.Engine.Platform;

/// <summary>Rewarded adverts: initialise once, load one, show it, hear how it ended.</summary>
public interface IRewardedAds
{
    bool IsInitialized { get; }

    /// <summary>True when an advert is loaded and none is showing.</summary>
    bool IsReady { get; }

    /// <summary>True while an advert covers the screen.</summary>
    bool IsShowing { get; }

    /// <summary>Starts the service; <paramref name="onInitialized"/> runs on the main thread once it is up.</summary>
    void Initialize(Action? onInitialized);

    /// <summary>Loads the next advert; a loaded advert stays until shown.</summary>
    void Load();

    /// <summary>Shows the loaded advert. <paramref name="onFinished"/> is called exactly once, on the main thread.</summary>
    void Show(string placement, Action<AdResult> onFinished);
}
