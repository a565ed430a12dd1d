namespace Quarnel.Engine.Platform.Desktop;

/// <summary>
/// The desktop's rewarded advert: a short overlay that counts down on real time (so it runs while
/// the game is frozen) and earns the reward at the end, unless the player closes it first. The
/// overlay's look is drawn by whoever reads <see cref="IsShowing"/> and <see cref="Remaining"/>;
/// its close button calls <see cref="Close"/>.
/// </summary>
public sealed class OverlayRewardedAds : IRewardedAds
{
    public const float DefaultSeconds = 3f;

    private readonly float showSeconds;
    private Action<AdResult>? pending;
    private Action? onInitialized;
    private bool initializing;
    private bool loaded;
    private double elapsed;

    public OverlayRewardedAds(float showSeconds = DefaultSeconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(showSeconds);
        this.showSeconds = showSeconds;
    }

    public bool IsInitialized { get; private set; }

    public bool IsReady => IsInitialized && loaded && !IsShowing;

    public bool IsShowing => pending is not null;

    /// <summary>The placement of the advert being shown.</summary>
    public string Placement { get; private set; } = "";

    /// <summary>Seconds of the countdown left while showing.</summary>
    public float Remaining => IsShowing ? (float)Math.Max(0, showSeconds - elapsed) : 0f;

    public float Duration => showSeconds;

    public void Initialize(Action? onInitialized)
    {
        if (IsInitialized || initializing)
        {
            return;
        }

        // Like a real service, it is up from the next frame on.
        initializing = true;
        this.onInitialized = onInitialized;
    }

    public void Load()
    {
        if (IsInitialized)
        {
            loaded = true;
        }
    }

    public void Show(string placement, Action<AdResult> onFinished)
    {
        ArgumentNullException.ThrowIfNull(onFinished);
        if (!IsReady)
        {
            onFinished(AdResult.Failed);
            return;
        }

        loaded = false;
        pending = onFinished;
        Placement = placement;
        elapsed = 0;
    }

    /// <summary>The player closed the overlay.</summary>
    public void Close()
    {
        if (IsShowing)
        {
            Finish(Watched ? AdResult.Rewarded : AdResult.Closed);
        }
    }

    /// <summary>Advances the countdown; the host calls it once per frame with real time.</summary>
    public void Update(float realDeltaSeconds)
    {
        if (initializing)
        {
            initializing = false;
            IsInitialized = true;
            var done = onInitialized;
            onInitialized = null;
            done?.Invoke();
        }

        if (!IsShowing)
        {
            return;
        }

        elapsed += realDeltaSeconds;
        if (Watched)
        {
            Finish(AdResult.Rewarded);
        }
    }

    private void Finish(AdResult result)
    {
        var callback = pending!;
        pending = null;
        Placement = "";
        callback(result);
    }

    // Elapsed time is summed, not counted down, and compared with a small tolerance, so 60 frames of
    // 1/60 s make exactly one second.
    private bool Watched => elapsed >= showSeconds - 1e-6;
}
