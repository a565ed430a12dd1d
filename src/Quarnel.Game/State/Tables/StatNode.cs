using Quarnel.Game.Net.Spec;
using Quarnel.Game.State.Notices;

namespace Quarnel.Game.State.Tables;

/// <summary>
/// One node of the statistic tree: a statistic with a value per level, a cost in statistic points per level, a
/// maximum level and up to two prerequisite nodes that must be at their maximum first.
/// </summary>
public sealed class StatNode
{
    private static StatNode[] nodes = [];

    public int id;
    public int group;
    public int condition_1;
    public int condition_2;
    public string stat_key = "";
    public float stat_value;
    public float stat_value_increase;
    public int max_level;
    public int row;
    public int col;
    public int need_point;

    public static IReadOnlyList<StatNode> All => nodes;

    public static void LoadFromSpec()
    {
        var spec = SpecDataManager.Spec ?? throw new InvalidOperationException("specification not applied");
        var built = (spec.stat ?? []).Select(r => new StatNode
        {
            id = r.id,
            group = r.group,
            condition_1 = r.condition_1,
            condition_2 = r.condition_2,
            stat_key = r.stat_key ?? "",
            stat_value = r.stat_value,
            stat_value_increase = r.stat_value_increase,
            max_level = r.max_level,
            row = r.row,
            col = r.col,
            need_point = r.need_point,
        }).ToArray();
        foreach (var node in built)
        {
            foreach (var condition in (int[])[node.condition_1, node.condition_2])
            {
                if (condition != 0 && Array.Find(built, n => n.id == condition) == null)
                {
                    throw new InvalidDataException($"stat node {node.id} requires node {condition}, which does not exist");
                }
            }
        }
        spec.ReleaseStat();
        nodes = built;
    }

    internal static void Reset() => nodes = [];

    public static StatNode? FindById(int id) => Array.Find(nodes, n => n.id == id);

    public static StatNode[] FindByGroup(int group) => Array.FindAll(nodes, n => n.group == group);

    public int GetId() => id;
    public int GetGroup() => group;
    public string GetStatKey() => stat_key;
    public int GetRow() => row;
    public int GetCol() => col;
    public int GetCost() => need_point;
    public int GetMaxLevel() => max_level;
    public int GetLevelField() => max_level;
    public (int, int) GetConditions() => (condition_1, condition_2);

    public int GetLevel() => UserDataManager.Instance.GetStatBuildData().GetLevel(id);

    public float GetValue() => ValueAt(GetLevel());

    public float GetNextValue() => stat_value + (stat_value_increase * GetLevel());

    /// <summary>The node's contribution at a level: nothing at 0, the base value at 1, one increment per level above.</summary>
    public float ValueAt(int level) => level == 0 ? 0f : stat_value + (stat_value_increase * (level - 1));

    // At or above the maximum, so a stored level above a lowered maximum cannot rise further.
    public bool IsMaxLevel() => GetLevel() >= max_level;

    public bool CanLevelUp()
    {
        if (IsMaxLevel())
        {
            return false;
        }
        return PrerequisiteMet(condition_1) && PrerequisiteMet(condition_2);
    }

    private static bool PrerequisiteMet(int nodeId) => nodeId == 0 || FindById(nodeId)?.IsMaxLevel() == true;

    /// <summary>The toast key that refuses one more level, or none when the level may be bought.</summary>
    public string? GetLevelUpRefusal()
    {
        if (UserDataManager.Instance.GetStatBuildData().IsMaxLevel(this))
        {
            return "cannot_level_up_stat_max_level";
        }
        return CanLevelUp() ? null : "cannot_level_up_stat_condition";
    }

    /// <summary>Raises the node one level, or refuses with a toast; the caller pays the points.</summary>
    public bool TryLevelUp()
    {
        var refusal = GetLevelUpRefusal();
        if (refusal != null)
        {
            StateNotifier.Current.Toast(refusal);
            return false;
        }
        UserDataManager.Instance.GetStatBuildData().LevelUpStat(id);
        return true;
    }
}
