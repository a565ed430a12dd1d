using System.Globalization;
using Quarnel.Game.Net.Spec;
using Quarnel.Game.Net.Spec.Rows;

namespace Quarnel.Game.Battle.World;

/// <summary>
/// One wave of a chapter: a time window on the battle clock, an enemy kind, a count per spawn step, the interval
/// between steps and where around the hero its enemies appear. The table is process-wide, built once at start-up.
/// </summary>
public sealed class EnemyWave
{
    private static readonly int[] AllSectors = [1, 2, 3, 4, 5, 6, 7, 8];
    private static Dictionary<int, List<EnemyWave>> table = [];

    public int chapter;
    public float time_start;
    public float time_end;
    public int spawn_id;
    public int count;
    public float interval;
    public int hp;
    public int damage;
    public int warning;
    public int[] direction = AllSectors;
    public int exp_min;
    public int exp_max;
    public int is_big;
    public float distance_min;
    public float distance_max;

    public bool IsBoss => spawn_id is >= 101 and < 9999;

    public bool IsGoldGoblin => spawn_id == 9999;

    public bool IsBig => is_big == 1;

    public static EnemyWave FromRow(EnemySpawnSpec row) => new()
    {
        chapter = row.chapter,
        time_start = row.time_start,
        time_end = row.time_end,
        spawn_id = row.spawn_id,
        count = row.count,
        interval = row.interval,
        hp = row.hp,
        damage = row.damage,
        warning = row.warning,
        direction = ParseDirection(row.direction),
        exp_min = row.exp_min,
        exp_max = row.exp_max,
        is_big = row.is_big,
        distance_min = row.distance_min,
        distance_max = row.distance_max,
    };

    /// <summary>"0" or empty means all eight sectors; otherwise the comma-separated sector numbers.</summary>
    public static int[] ParseDirection(string? text)
    {
        if (string.IsNullOrWhiteSpace(text) || text.Trim() == "0")
        {
            return AllSectors;
        }
        var parts = text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        var sectors = new int[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            sectors[i] = int.Parse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture);
        }
        return sectors;
    }

    /// <summary>Groups the enemy rows by chapter, each chapter's waves in ascending start time (stable), then releases the rows.</summary>
    public static void BuildTable()
    {
        var spec = SpecDataManager.Spec ?? throw new InvalidOperationException("specification not applied");
        var rows = spec.enemy ?? throw new InvalidOperationException("enemy table already released");
        var built = new Dictionary<int, List<EnemyWave>>();
        foreach (var row in rows)
        {
            if (!built.TryGetValue(row.chapter, out var list))
            {
                list = [];
                built.Add(row.chapter, list);
            }
            list.Add(FromRow(row));
        }
        foreach (var chapterNumber in built.Keys.ToArray())
        {
            built[chapterNumber] = [.. built[chapterNumber].OrderBy(w => w.time_start)];
        }
        table = built;
        spec.ReleaseEnemy();
    }

    /// <summary>The chapter's waves in start order; a chapter without rows is a missing key.</summary>
    public static List<EnemyWave> GetForChapter(int chapterNumber) =>
        table.TryGetValue(chapterNumber, out var list)
            ? list
            : throw new KeyNotFoundException("no enemy waves for chapter " + chapterNumber.ToString(CultureInfo.InvariantCulture));

    /// <summary>Whether the table holds waves for the chapter.</summary>
    public static bool HasChapter(int chapterNumber) => table.ContainsKey(chapterNumber);

    /// <summary>The chapters the table holds waves for, in ascending order.</summary>
    public static IEnumerable<int> Chapters => table.Keys.Order();

    internal static void ResetStatics() => table = [];

    /// <summary>An experience amount uniform from exp_min inclusive to exp_max exclusive; exp_min when max is not above it.</summary>
    public int DrawExp() => BattleRandom.Range(exp_min, exp_max);

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"wave {chapter}:{spawn_id} {time_start}-{time_end}");
}
