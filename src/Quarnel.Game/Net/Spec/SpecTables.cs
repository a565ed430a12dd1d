using System.Text.Json;
using Quarnel.Game.Net.Json;
using Quarnel.Game.Net.Spec.Rows;

namespace Quarnel.Game.Net.Spec;

/// <summary>
/// The specification record: every tunable table the server hands out. Each reader builds its model once and
/// releases its table, so after start-up only the tables still to be read remain.
/// </summary>
public sealed class SpecTables
{
    public SpecOptionRow[]? option;
    public ChapterLevelSpec[]? chapter;
    public UpgradeSpec[]? upgrade;
    public LocalizingSpec[]? localizing;
    public EquipmentSpec[]? equipment;
    public EquipmentLevelUpSpec[]? equipment_level_up;
    public EnemySpawnSpec[]? enemy;
    public SpecStatRow[]? stat;
    public PlayerLevelSpec[]? player_level;
    public QuestSpec[]? quest;
    public SpecShopRow[]? shop;
    public OfflineRewardSpec[]? offline_reward;
    public SeasonPassSpec[]? season_pass;
    public AttendanceSpec[]? attendance;
    public ChapterRewardSpec[]? chapter_reward;

    /// <summary>The table names in record order, as the server and the data files name them.</summary>
    public static IReadOnlyList<string> TableNames { get; } =
    [
        "option", "chapter", "upgrade", "localizing", "equipment", "equipment_level_up", "enemy", "stat",
        "player_level", "quest", "shop", "offline_reward", "season_pass", "attendance", "chapter_reward",
    ];

    /// <summary>Parses the record; throws <see cref="JsonException"/> when the text is not one.</summary>
    public static SpecTables Parse(string json) =>
        JsonSerializer.Deserialize<SpecTables>(json, WireJson.Options)
        ?? throw new JsonException("specification record is null");

    public string ToJson() => JsonSerializer.Serialize(this, WireJson.Options);

    /// <summary>
    /// Writes and reads back a record of one blank row per table, so the serializer's readers and writers of
    /// every row type exist before the first real record is read. For a worker thread; touches no game state.
    /// </summary>
    public static void WarmUp()
    {
        var sample = new SpecTables
        {
            option = [new()], chapter = [new()], upgrade = [new()], localizing = [new()], equipment = [new()],
            equipment_level_up = [new()], enemy = [new()], stat = [new()], player_level = [new()], quest = [new()],
            shop = [new()], offline_reward = [new()], season_pass = [new()], attendance = [new()], chapter_reward = [new()],
        };
        _ = Parse(sample.ToJson());
    }

    /// <summary>Names of the tables this record lacks; a record fresh from the server must lack none.</summary>
    public IReadOnlyList<string> MissingTables()
    {
        object?[] tables =
        [
            option, chapter, upgrade, localizing, equipment, equipment_level_up, enemy, stat, player_level, quest,
            shop, offline_reward, season_pass, attendance, chapter_reward,
        ];
        var missing = new List<string>();
        for (var i = 0; i < tables.Length; i++)
        {
            if (tables[i] is null)
            {
                missing.Add(TableNames[i]);
            }
        }
        return missing;
    }

    public void ReleaseOption() => option = null;
    public void ReleaseChapter() => chapter = null;
    public void ReleaseUpgrade() => upgrade = null;
    public void ReleaseEquipment() => equipment = null;
    public void ReleaseEquipmentLevelUp() => equipment_level_up = null;
    public void ReleaseEnemy() => enemy = null;
    public void ReleaseStat() => stat = null;
    public void ReleasePlayerLevel() => player_level = null;
    public void ReleaseQuest() => quest = null;
    public void ReleaseShop() => shop = null;
    public void ReleaseOfflineReward() => offline_reward = null;
    public void ReleaseSeasonPass() => season_pass = null;
    public void ReleaseAttendance() => attendance = null;
    public void ReleaseChapterReward() => chapter_reward = null;
}
