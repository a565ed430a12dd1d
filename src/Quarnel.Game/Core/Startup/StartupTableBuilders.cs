using Quarnel.Game.Battle.World;
using Quarnel.Game.State.Equipment;
using Quarnel.Game.State.Tables;

namespace Quarnel.Game.Core.Startup;

/// <summary>
/// The tables built from the specification at start-up, in this order, after the typed options: upgrade
/// data, equipment level costs, equipment templates, enemy waves, quests, player levels, statistic nodes,
/// offline rewards, season pass, chapter rewards, shop products, attendance days. Each model's developer adds
/// its builder here, on one line, at its place in that order.
/// </summary>
public static class StartupTableBuilders
{
    public static IReadOnlyList<(string Name, Action Build)> Builders { get; } =
    [
        ("upgrade data", UpgradeData.BuildTable),
        ("equipment level costs", EquipmentLevelCost.LoadFromSpec),
        ("equipment templates", EquipmentItem.BuildTemplates),
        ("enemy waves", EnemyWave.BuildTable),
        ("enemy options", Battle.Enemies.EnemyOptionCheck.Validate),
        ("quests", Quest.LoadFromSpec),
        ("player levels", PlayerLevel.LoadFromSpec),
        ("statistic nodes", StatNode.LoadFromSpec),
        ("offline rewards", OfflineRewardTable.LoadFromSpec),
        ("season pass", SeasonPassEntry.LoadFromSpec),
        ("chapter rewards", ChapterRewardEntry.LoadFromSpec),
        ("shop products", ShopProduct.BuildRegistry),
        ("attendance days", AttendanceDay.LoadFromSpec),
    ];
}
