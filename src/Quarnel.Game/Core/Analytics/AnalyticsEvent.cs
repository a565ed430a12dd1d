namespace Quarnel.Game.Core.Analytics;

/// <summary>The events the game reports, sent by name.</summary>
public enum AnalyticsEvent
{
    GET_JEWEL,
    USE_JEWEL,
    GET_NORMAL_KEY,
    USE_NORMAL_KEY,
    GET_RARE_KEY,
    USE_RARE_KEY,
    ENTER_CHAPTER,
    EXIT_CHAPTER,
    SHOW_REWARD_AD,
    FIRST_UPGRADE,
}
