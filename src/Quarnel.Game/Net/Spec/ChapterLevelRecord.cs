namespace Quarnel.Game.Net.Spec;

/// <summary>One level of a chapter's level curve.</summary>
public sealed class ChapterLevelRecord(int level, int needExp)
{
    public int level = level;
    public int need_exp = needExp;

    public int GetLevel() => level;

    public int GetNeedExp() => need_exp;
}
