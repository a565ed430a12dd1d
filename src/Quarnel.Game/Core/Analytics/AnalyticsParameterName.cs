namespace Quarnel.Game.Core.Analytics;

/// <summary>The parameter names of the reported events, sent by name.</summary>
public enum AnalyticsParameterName
{
    UID,
    PLATFORM,
    LEVEL,
    CURRENT_CHAPTER,
    WHERE,
    AMOUNT,
    CHAPTER,
    CHAPTER_RESULT,
    CHAPTER_KILL_COUNT,
    CHAPTER_GOLD,
    CHAPTER_DEAD_COUNT,
    CHAPTER_SKILLS,
    CHAPTER_SKILL_ID_1,
    CHAPTER_SKILL_ID_2,
    CHAPTER_SKILL_ID_3,
    CHAPTER_SKILL_ID_WIN,
    CHAPTER_TIME,
    CHAPTER_ENTER_HP,
    CHAPTER_ENTER_ATK,
}
