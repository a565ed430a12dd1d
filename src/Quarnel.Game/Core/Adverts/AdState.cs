namespace Quarnel.Game.Core.Adverts;

/// <summary>What a poll of the advert controller found.</summary>
public enum AdState
{
    None = 0,
    Closed = 1,
    Failed = 2,
    Rewarded = 3,
}
