/*
 * One chapter table row, which ChapterLevelTable groups by chapter into curves.
 */
namespace Quarnel.Game.Net.Spec.Rows;

public sealed class ChapterLevelSpec : SpecRow
{
    public int chapter;
    public int level;
    public int need_exp;
}
