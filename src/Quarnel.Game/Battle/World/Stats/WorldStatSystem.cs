using System.Globalization;
using Quarnel.Game.Net.Spec;
using Quarnel.Game.State;

namespace Quarnel.Game.Battle.World.Stats;

/// <summary>
/// The battle's summed hero statistics: base statistics, chosen passives, the statistic tree, the altar, then the
/// equipment scaling and the chapter's cadence malus, in that order.
/// </summary>
public sealed class WorldStatSystem : StatSystem
{
    public readonly HeroBaseStatSystem baseStats;
    public readonly StatTreeSource statTree;
    public readonly AltarStatSystem altar = new();
    public readonly IReadOnlyList<IUpgradeStatEntry> upgradeDatas;
    private readonly int chapter;

    public WorldStatSystem(HeroBaseStatSystem baseStats, StatTreeSource statTree, IReadOnlyList<IUpgradeStatEntry> upgradeDatas, int chapter)
    {
        this.upgradeDatas = upgradeDatas;
        this.baseStats = baseStats;
        this.statTree = statTree;
        this.chapter = chapter;
        statTree.Recalculate();
        baseStats.consumer = this;
        statTree.consumer = this;
        altar.consumer = this;
    }

    /// <summary>The battle's system over the hero's chosen upgrades, fed by the hub's base statistics and the statistic build.</summary>
    public static WorldStatSystem ForBattle(IReadOnlyList<IUpgradeStatEntry> upgradeDatas, int chapter)
    {
        var hub = UserDataManager.Instance;
        return new WorldStatSystem(hub.baseStats!, hub.GetStatBuildData().GetStatSystem(), upgradeDatas, chapter);
    }

    public override void Recalculate()
    {
        Reset();
        AddAll(baseStats);
        foreach (var entry in upgradeDatas)
        {
            if (!entry.IsPassive)
            {
                continue;
            }
            foreach (var key in entry.StatKeys)
            {
                Add(key, entry.GetValue(key));
            }
        }
        AddAll(statTree);
        AddAll(altar);

        var equipment = baseStats.Source;
        var percent = Get("equipment_value_increase");
        Add("eq_atk", (equipment?.Get("atk") ?? 0f) * percent * 0.01f);
        Add("eq_hp", (equipment?.Get("hp") ?? 0f) * percent * 0.01f);
        Add("atk", Get("eq_atk"));
        Add("hp", Get("eq_hp"));

        if (chapter % 12 == 6)
        {
            var key = "ATTACK_INTERVAL_INCREASE_PER_" + chapter.ToString(CultureInfo.InvariantCulture);
            Add("shot_interval_decrease_per", -SpecDataManager.GetOptionFloat(key));
        }
    }

    /// <summary>Detaches the lobby's systems when the battle ends, so later lobby changes stop rebuilding it.</summary>
    public void Unlink()
    {
        if (baseStats.consumer == this)
        {
            baseStats.consumer = null;
        }
        if (statTree.consumer == this)
        {
            statTree.consumer = null;
        }
    }
}
