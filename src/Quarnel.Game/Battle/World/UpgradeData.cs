/*
 * Turns the "upgrade" table into shared entries and finds them by id and level. BuildTable has to
 * run before any lookup can succeed: it parses each live row with FromRow, links the ultras to the
 * entries they need, and then publishes the three static tables together. The entries outlive a
 * battle while their upgraded and locked flags belong to one, so ResetAll must clear the flags
 * before the next battle. The world statistics read the passive entries through IUpgradeStatEntry.
 */
using System.Globalization;
using Quarnel.Game.Battle.World.Stats;
using Quarnel.Game.Net.Spec;
using Quarnel.Game.Net.Spec.Rows;

namespace Quarnel.Game.Battle.World;

/// <summary>
/// One level of one in-battle upgrade (weapon, passive, ultra or bonus), built once per process from the
/// "upgrade" table. A battle only refers to these shared entries and flags them.
/// </summary>
public sealed class UpgradeData : IUpgradeStatEntry
{
    /// <summary>
    /// Length of each level array, so the valid levels are 0 to 6.
    /// </summary>
    public const int Slots = 7;

    /// <summary>The entry of each (id, level); array index = level.</summary>
    public static Dictionary<int, UpgradeData?[]> upgradeDataDic = [];

    /// <summary>One entry per id: the first live row of that id in table order.</summary>
    public static List<UpgradeData> upgradeDataList = [];

    /// <summary>
    /// One entry per live row. If two rows share id and level, the later one takes the place in
    /// upgradeDataDic, but both stay here and are cleared by ResetAll.
    /// </summary>
    public static List<UpgradeData> upgradeDataAll = [];

    private static readonly string[] NoKeys = [];

    /// <summary>
    /// Stays null for a row without statistic keys, so readers must check it.
    /// </summary>
    public Dictionary<string, float>? _statDic;
    /// <summary>
    /// Ids from "upgrade_max" conditions; BuildTable requires each of them to have a live row when
    /// the id is above 1000.
    /// </summary>
    public readonly List<int> MaxUpgradeCondition = [];
    /// <summary>
    /// Ids from "upgrade_max_optional" conditions; BuildTable neither checks them nor links parents
    /// for them.
    /// </summary>
    public readonly List<int> OptionalMaxUpgradeCondition = [];

    /// <summary>The ultras that name this entry's id among the upgrades they need.</summary>
    public readonly List<UpgradeData> _parent = [];

    public int _level;
    public int _id;
    public float _sight;
    public bool _isUpgraded;
    public bool _locked;
    /// <summary>
    /// Filled from _statDic at the first read of StatKeys, so a key added to the dictionary after
    /// that would not show up.
    /// </summary>
    private string[]? statKeys;

    public int WeaponCondition { get; set; }

    public int ChapterCondition { get; set; }

    public int Id => _id;

    public WeaponKind Kind => (WeaponKind)_id;

    public int Level => _level;

    public float Sight => _sight;

    public bool IsUpgraded => _isUpgraded;

    public bool IsLocked => _locked;

    /// <summary>
    /// The id alone decides the group: 205 is a passive with a maximum level of 3, 1005 is an
    /// ultra, and an id up to 100 is neither and has a maximum of 4.
    /// </summary>
    public bool IsPassive => _id is >= 101 and <= 999;

    public bool IsUltra => _id is >= 1001 and <= 9999;

    public bool IsLast => _id > 10000;

    public int MAX_LEVEL => IsPassive ? 3 : 4;

    /// <summary>
    /// An ultra counts as maxed at whatever level its row has.
    /// </summary>
    public bool IsMaxLevel => IsUltra || _level == MAX_LEVEL;

    public string[] StatKeys => statKeys ??= _statDic == null ? NoKeys : [.. _statDic.Keys];

    /// <summary>The entry's value of a statistic key; "attack_range" defaults to 1, any other absent key is an error.</summary>
    public float GetValue(string key)
    {
        if (_statDic != null && _statDic.TryGetValue(key, out var value))
        {
            return value;
        }
        if (key == "attack_range")
        {
            return 1f;
        }
        throw new KeyNotFoundException($"upgrade {_id} level {_level} has no value '{key}'");
    }

    /// <summary>Whether the entry defines a key.</summary>
    public bool HasValue(string key) => _statDic != null && _statDic.ContainsKey(key);

    /// <summary>
    /// Sets both flags, so a locked entry also reads as upgraded until ResetAll.
    /// </summary>
    public void Lock()
    {
        _isUpgraded = true;
        _locked = true;
    }

    public void AddParent(UpgradeData entry) => _parent.Add(entry);

    /// <summary>
    /// Gives null for an unknown id, for a level outside the array and for a level that has no live
    /// row.
    /// </summary>
    public static UpgradeData? Lookup(int id, int level) =>
        upgradeDataDic.TryGetValue(id, out var levels) && level >= 0 && level < levels.Length ? levels[level] : null;

    public static UpgradeData? Lookup(WeaponKind id, int level) => Lookup((int)id, level);

    public static UpgradeData? GetByIdLevel(int id, int level) => Lookup(id, level);

    public static UpgradeData? GetByIdLevel(WeaponKind id, int level) => Lookup((int)id, level);

    /// <summary>Clears the battle flags of every entry; a battle's statistics call it when they are made.</summary>
    public static void ResetAll()
    {
        foreach (var entry in upgradeDataAll)
        {
            entry._isUpgraded = false;
            entry._locked = false;
        }
    }

    /// <summary>Builds the three tables from the live rows of the "upgrade" table, then releases it.</summary>
    public static void BuildTable()
    {
        var spec = SpecDataManager.Spec ?? throw new InvalidOperationException("specification not applied");
        // The rows are released at the end of a successful build, so a null table here is treated
        // as a second call and stops it.
        var rows = spec.upgrade ?? throw new InvalidOperationException("upgrade table already released");
        var dic = new Dictionary<int, UpgradeData?[]>();
        var list = new List<UpgradeData>();
        var all = new List<UpgradeData>();
        foreach (var row in rows)
        {
            if (row.live == 0)
            {
                continue;
            }
            var entry = FromRow(row);
            // Checked before the level is used as an array index below.
            if (entry._level is < 0 or >= Slots)
            {
                throw new InvalidDataException($"upgrade {entry._id}: level {entry._level} is outside 0 to 6");
            }
            if (!dic.TryGetValue(entry._id, out var levels))
            {
                levels = new UpgradeData?[Slots];
                dic.Add(entry._id, levels);
                list.Add(entry);
            }
            levels[entry._level] = entry;
            all.Add(entry);
        }
        // A second pass, because an ultra may stand in the table before the rows it needs. It
        // walks one entry per id, so the conditions of an id's first live row are the ones that
        // link.
        foreach (var ultra in list)
        {
            if (ultra._id <= 1000 || ultra.MaxUpgradeCondition.Count == 0)
            {
                continue;
            }
            foreach (var needed in ultra.MaxUpgradeCondition)
            {
                if (!dic.TryGetValue(needed, out var levels))
                {
                    throw new InvalidDataException($"upgrade {ultra._id} needs upgrade {needed}, which has no live row");
                }
                // Each existing level of the needed upgrade gets the parent, so the ultra can be
                // found from whichever level the hero holds.
                foreach (var slot in levels)
                {
                    slot?.AddParent(ultra);
                }
            }
        }
        // Published only after all checks have passed, so a bad row throws and leaves the former
        // tables in place.
        upgradeDataDic = dic;
        upgradeDataList = list;
        upgradeDataAll = all;
        spec.ReleaseUpgrade();
    }

    /// <summary>One entry from a row: statistic keys 1 to 9 and condition keys 1 to 4.</summary>
    public static UpgradeData FromRow(UpgradeSpec row)
    {
        var entry = new UpgradeData
        {
            _id = row.id,
            _sight = row.sight,
            _level = row.level,
        };
        var keys = row.Keys();
        var values = row.Values();
        for (var i = 0; i < keys.Length; i++)
        {
            if (string.IsNullOrEmpty(keys[i]))
            {
                continue;
            }
            entry._statDic ??= new Dictionary<string, float>(StringComparer.Ordinal);
            // Parsed with the invariant culture, so "0.5" reads the same under each device
            // language. A value that is no number throws, and so does a repeated key, which is not
            // summed.
            if (!entry._statDic.TryAdd(keys[i], float.Parse(values[i], NumberStyles.Float, CultureInfo.InvariantCulture)))
            {
                throw new InvalidDataException($"upgrade {row.id} level {row.level} repeats the key '{keys[i]}'");
            }
        }
        var conditionKeys = row.ConditionKeys();
        var conditionValues = row.ConditionValues();
        for (var i = 0; i < conditionKeys.Length; i++)
        {
            if (string.IsNullOrEmpty(conditionKeys[i]))
            {
                continue;
            }
            var value = int.Parse(conditionValues[i], NumberStyles.Integer, CultureInfo.InvariantCulture);
            // The two list conditions may occur several times in a row and collect their ids; for
            // "weapon" and "min_chapter" the last value wins. Other keys are ignored.
            switch (conditionKeys[i])
            {
                case "weapon":
                    entry.WeaponCondition = value;
                    break;
                case "min_chapter":
                    entry.ChapterCondition = value;
                    break;
                case "upgrade_max":
                    entry.MaxUpgradeCondition.Add(value);
                    break;
                case "upgrade_max_optional":
                    entry.OptionalMaxUpgradeCondition.Add(value);
                    break;
            }
        }
        return entry;
    }

    internal static void ResetStatics()
    {
        upgradeDataDic = [];
        upgradeDataList = [];
        upgradeDataAll = [];
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"upgrade {_id} level {_level}");
}
