namespace Quarnel.Engine.Platform;

/// <summary>How a rewarded advert ended; every show ends in exactly one of these.</summary>
public enum AdResult
{
    /// <summary>Watched to the end: the reward is earned.</summary>
    Rewarded,

    /// <summary>Closed by the player before the end: no reward.</summary>
    Closed,

    /// <summary>Could not be shown (none loaded, or one already showing).</summary>
    Failed,
}
