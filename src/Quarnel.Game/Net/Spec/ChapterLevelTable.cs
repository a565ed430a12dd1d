/*
 * Turns the chapter table's rows into level curves on the first GetForChapter call and keeps them
 * in static state shared by all callers. Build needs an applied specification and releases its
 * chapter table when done, so later lookups rely on the built map alone. FindLevel then searches
 * the curve it is called on.
 */
using Quarnel.Game.Net.Spec.Rows;

namespace Quarnel.Game.Net.Spec;

/// <summary>
/// The battle's level curve, grouped by chapter from the <c>chapter</c> table. Every chapter plays on
/// chapter 1's curve, so <see cref="GetForChapter"/> always answers that one.
/// </summary>
public sealed class ChapterLevelTable
{
    private static Dictionary<int, ChapterLevelTable> tables = [];
    private static bool built;

    public int chapter;
    public readonly List<ChapterLevelRecord> records = [];

    private ChapterLevelTable(int chapter) => this.chapter = chapter;

    public static ChapterLevelTable GetForChapter(int chapter)
    {
        if (!built)
        {
            Build();
        }
        return tables.TryGetValue(1, out var table)
            ? table
            : throw new KeyNotFoundException("chapter level table has no rows for chapter 1");
    }

    /// <summary>
    /// Scans in table order, so the first of two rows with the same level wins; null when the curve
    /// has no such level.
    /// </summary>
    public ChapterLevelRecord? FindLevel(int level)
    {
        foreach (var record in records)
        {
            if (record.level == level)
            {
                return record;
            }
        }
        return null;
    }

    /// <summary>
    /// The next lookup builds again, which needs a specification whose chapter table is still
    /// present.
    /// </summary>
    internal static void ResetStatics()
    {
        tables = [];
        built = false;
    }

    private static void Build()
    {
        var spec = SpecDataManager.Spec ?? throw new InvalidOperationException("specification not applied");
        var rows = spec.chapter ?? throw new InvalidOperationException("chapter table already released");
        var map = new Dictionary<int, ChapterLevelTable>();
        foreach (ChapterLevelSpec row in rows)
        {
            if (!map.TryGetValue(row.chapter, out var table))
            {
                table = new ChapterLevelTable(row.chapter);
                map.Add(row.chapter, table);
            }
            table.records.Add(new ChapterLevelRecord(row.level, row.need_exp));
        }
        // Published only after the whole loop has succeeded, so a failed build keeps the source
        // table and can be retried.
        tables = map;
        spec.ReleaseChapter();
        built = true;
    }
}
