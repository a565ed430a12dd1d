/*
 * Turns calls from game code into named analytics events. The jewel and key methods share one
 * helper that adds a place and an amount; the chapter, upgrade and advert methods build their own
 * parameters. All of them end in one private send, which puts the common parameters first and
 * passes the list to the analytics service of the running game loop. The two static providers are
 * shared state, and they answer 0 until other code replaces them.
 */
using Quarnel.Engine.Core;
using Quarnel.Engine.Platform;
using Quarnel.Game.Net;
using P = Quarnel.Game.Core.Analytics.AnalyticsParameterName;

namespace Quarnel.Game.Core.Analytics;

/// <summary>
/// Reports game events to the platform's analytics: each event carries the player's uid, platform, account
/// level and current chapter, read at the moment of sending, then its own parameters.
/// </summary>
public static class AnalyticsLog
{
    /// <summary>The player's account level; the player-data hub answers it once loaded.</summary>
    public static Func<int> PlayerLevel { get; set; } = static () => 0;

    /// <summary>The player's current chapter; the player-data hub answers it once loaded.</summary>
    public static Func<int> CurrentChapter { get; set; } = static () => 0;

    public static void LogGetJewel(string where, int amount) => Amounts(AnalyticsEvent.GET_JEWEL, where, amount);

    public static void LogUseJewel(string where, int amount) => Amounts(AnalyticsEvent.USE_JEWEL, where, amount);

    public static void LogGetNormalKey(string where, int amount) => Amounts(AnalyticsEvent.GET_NORMAL_KEY, where, amount);

    public static void LogUseNormalKey(string where, int amount) => Amounts(AnalyticsEvent.USE_NORMAL_KEY, where, amount);

    public static void LogGetRareKey(string where, int amount) => Amounts(AnalyticsEvent.GET_RARE_KEY, where, amount);

    public static void LogUseRareKey(string where, int amount) => Amounts(AnalyticsEvent.USE_RARE_KEY, where, amount);

    public static void LogEnterChapter(int chapter, float startHp, float startAttack)
    {
        _ = (startHp, startAttack);
        Send(AnalyticsEvent.ENTER_CHAPTER, AnalyticsParameter.Of(nameof(P.CHAPTER), chapter));
    }

    public static void LogExitChapter(
        int chapter, string result, int killCount, int gold, int deathCount, string takenUpgrades,
        int level, int seconds, float startHp, float startAttack)
    {
        _ = (result, killCount, gold, deathCount, takenUpgrades, level, seconds, startHp, startAttack);
        Send(AnalyticsEvent.EXIT_CHAPTER, AnalyticsParameter.Of(nameof(P.CHAPTER), chapter));
    }

    /// <summary>
    /// The chosen upgrade travels under the CHAPTER_SKILL_ID_WIN name, next to the chapter.
    /// </summary>
    public static void LogFirstUpgrade(int chapter, int first, int second, int third, int chosen)
    {
        _ = (first, second, third);
        Send(
            AnalyticsEvent.FIRST_UPGRADE,
            AnalyticsParameter.Of(nameof(P.CHAPTER), chapter),
            AnalyticsParameter.Of(nameof(P.CHAPTER_SKILL_ID_WIN), chosen));
    }

    public static void LogShowRewardAd(string placement) =>
        Send(AnalyticsEvent.SHOW_REWARD_AD, AnalyticsParameter.Of(nameof(P.WHERE), placement));

    /// <summary>
    /// Puts back the providers that answer 0, so later events no longer call delegates assigned
    /// earlier.
    /// </summary>
    internal static void ResetStatics()
    {
        PlayerLevel = static () => 0;
        CurrentChapter = static () => 0;
    }

    private static void Amounts(AnalyticsEvent name, string where, int amount) =>
        Send(name, AnalyticsParameter.Of(nameof(P.WHERE), where), AnalyticsParameter.Of(nameof(P.AMOUNT), amount));

    private static void Send(AnalyticsEvent name, params AnalyticsParameter[] own)
    {
        // Without a current loop there is no service to reach, so the event is dropped, not
        // queued, and the providers are not called.
        if (GameLoop.Current is not { } loop)
        {
            return;
        }
        // The capacity covers the four common parameters plus the event's own, so the list need
        // not grow: a jewel event with place and amount makes 4 + 2 = 6.
        var parameters = new List<AnalyticsParameter>(4 + own.Length)
        {
            AnalyticsParameter.Of(nameof(P.UID), NetworkManager.Uid),
            AnalyticsParameter.Of(nameof(P.PLATFORM), BuildConstants.StorePlatform),
            AnalyticsParameter.Of(nameof(P.LEVEL), PlayerLevel()),
            AnalyticsParameter.Of(nameof(P.CURRENT_CHAPTER), CurrentChapter()),
        };
        parameters.AddRange(own);
        // The enum member's name is the event name that gets sent, so renaming a member changes
        // what is reported.
        SystemServices.For(loop).Analytics.LogEvent(name.ToString(), parameters);
    }
}
