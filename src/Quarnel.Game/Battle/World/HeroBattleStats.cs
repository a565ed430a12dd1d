using System.Globalization;
using Quarnel.Engine.Core;
using Quarnel.Game.Battle.World.Items;
using Quarnel.Game.Battle.World.Stats;
using Quarnel.Game.Core;
using Quarnel.Game.Net.Spec;
using Quarnel.Game.State;

namespace Quarnel.Game.Battle.World;

/// <summary>
/// The hero's statistics for one battle: the upgrade entries held, the battle's summed statistic system, the
/// start weapon, the level-up offer and the application of a chosen upgrade or altar choice.
/// </summary>
public sealed class HeroBattleStats
{
    /// <summary>Called after an upgrade has been applied; the hero sets it.</summary>
    public Action? OnUpdateUpgradeDatas;

    public readonly List<UpgradeData> _upgradeDatas;
    public readonly WorldStatSystem _worldStatSystem;
    private readonly int chapter;

    public HeroBattleStats(int chapter)
        : this(WorldStatSystemFor(chapter, out var entries), entries, chapter)
    {
    }

    /// <summary>Statistics over a given system; the list is the one the system sums.</summary>
    public HeroBattleStats(WorldStatSystem system, List<UpgradeData> entries, int chapter)
    {
        _upgradeDatas = entries;
        _worldStatSystem = system;
        this.chapter = chapter;
        UpgradeData.ResetAll();
        var weapon = GetWeaponType();
        _worldStatSystem.Recalculate();
        var maxStart = UpgradeData.Lookup(weapon, 1)?.MAX_LEVEL ?? 4;
        var startLevel = Math.Clamp(FloatToInt.Truncate(GetStat("upgrade_start_level")) + 1, 1, maxStart);
        var start = UpgradeData.Lookup(weapon, startLevel) ?? UpgradeData.Lookup(weapon, 1);
        if (start == null)
        {
            GameLog.Error($"upgrade table has no start weapon {weapon} at level {startLevel}");
            return;
        }
        start._isUpgraded = true;
        _upgradeDatas.Add(start);
    }

    /// <summary>The held entries (the same list the statistics sum).</summary>
    public List<UpgradeData> upgradeDatas => _upgradeDatas;

    public float GetStat(string key) => _worldStatSystem.Get(key);

    /// <summary>
    /// The start weapon: 1 without an equipped weapon, else the entry whose weapon condition names it. A weapon that
    /// no entry names is a data error; it is logged and the battle goes on with 1 rather than failing to start.
    /// </summary>
    public static int GetWeaponType()
    {
        var weapon = UserDataManager.Instance?.GetEquipmentData().Weapon;
        if (weapon == null)
        {
            return (int)WeaponKind.Bullet;
        }
        foreach (var entry in UpgradeData.upgradeDataList)
        {
            if (entry.WeaponCondition != 0 && entry.WeaponCondition == weapon.EID)
            {
                return entry.Id;
            }
        }
        GameLog.Error(string.Create(CultureInfo.InvariantCulture, $"need to define weapon type: no upgrade names weapon {weapon.EID}; the battle starts with {(int)WeaponKind.Bullet}"));
        return (int)WeaponKind.Bullet;
    }

    public UpgradeData? FindUpgrade(int id)
    {
        foreach (var entry in _upgradeDatas)
        {
            if (entry.Id == id)
            {
                return entry;
            }
        }
        return null;
    }

    public UpgradeData? FindUpgrade(WeaponKind id) => FindUpgrade((int)id);

    /// <summary>Adds an altar slot's statistic and rebuilds the battle's statistics.</summary>
    public void AddAltarChoice(int slot)
    {
        _worldStatSystem.altar.AddChoice(slot);
        _worldStatSystem.Recalculate();
    }

    /// <summary>Applies a chosen offer: a bonus pays out, a new entry joins, a held one is replaced by its next level.</summary>
    public void ApplyUpgrade(UpgradeData entry)
    {
        var old = FindUpgrade(entry.Id);
        if (entry.IsLast)
        {
            if (entry.Id == (int)WeaponKind.HpBundle)
            {
                Item.OnEventHeal();
            }
            else if (entry.Id == (int)WeaponKind.GoldBundle)
            {
                Item.OnEventGold(GoldBundleAmount(chapter));
            }
        }
        else if (old == null)
        {
            entry._isUpgraded = true;
            _upgradeDatas.Add(entry);
            if (entry.IsUltra)
            {
                foreach (var needed in entry.MaxUpgradeCondition)
                {
                    FindUpgrade(needed)?.Lock();
                }
            }
        }
        else
        {
            _upgradeDatas.Remove(old);
            var next = UpgradeData.Lookup(entry.Id, entry.Level) ?? entry;
            next._isUpgraded = true;
            _upgradeDatas.Add(next);
        }

        World.Data?.AppendUpgradeId(entry.Id);
        _worldStatSystem.Recalculate();

        if (entry.Id == (int)WeaponKind.HpMax)
        {
            var hero = World.Instance?._hero;
            var storedMax = hero?.HpMax ?? 0;
            var gained = entry.GetValue("hp_max_increase_per") - (old?.GetValue("hp_max_increase_per") ?? 0f);
            OnUpdateUpgradeDatas?.Invoke();
            hero?.Heal(FloatToInt.Truncate(gained * (double)storedMax * 0.01));
        }
        else
        {
            OnUpdateUpgradeDatas?.Invoke();
        }
    }

    /// <summary>The candidate upgrades of a level-up; the screens choose among them.</summary>
    public List<UpgradeData> BuildUpgradeChoices(bool onlyOwned)
    {
        var candidates = new List<int> { GetWeaponType() };
        foreach (var entry in UpgradeData.upgradeDataList)
        {
            if (entry.ChapterCondition != 0 && entry.ChapterCondition <= chapter)
            {
                candidates.Add(entry.Id);
            }
        }
        foreach (var entry in UpgradeData.upgradeDataList)
        {
            if (IsUltraCandidate(entry))
            {
                candidates.Add(entry.Id);
            }
        }

        var maxNormal = SpecDataManager.GetOptionInt("MAX_UPGRADE_NOMRAL");
        var maxUltra = SpecDataManager.GetOptionInt("MAX_UPGRADE_ULTRA");
        var heldNormal = 0;
        var heldUltra = 0;
        foreach (var held in _upgradeDatas)
        {
            if (held.IsUltra)
            {
                heldUltra++;
            }
            else
            {
                heldNormal++;
            }
        }

        var offers = new List<UpgradeData>();
        foreach (var id in candidates)
        {
            var owned = FindUpgrade(id);
            if (owned is { IsMaxLevel: true })
            {
                continue;
            }
            var next = UpgradeData.Lookup(id, owned == null ? 1 : owned.Level + 1);
            if (next == null)
            {
                GameLog.Warn(string.Create(CultureInfo.InvariantCulture, $"upgrade {id} has no row for level {(owned?.Level ?? 0) + 1}; not offered"));
                continue;
            }
            var full = heldNormal >= maxNormal && next.Id < 1000;
            if (onlyOwned || full)
            {
                if (owned != null)
                {
                    offers.Add(next);
                }
            }
            else if (!(heldUltra >= maxUltra && next.IsUltra))
            {
                offers.Add(next);
            }
        }

        for (var round = 0; offers.Count < 3 && round < 100; round++)
        {
            var r = RandomSource.Current.Next(0, 100);
            var bonus = UpgradeData.Lookup(onlyOwned || r < 51 ? WeaponKind.GoldBundle : WeaponKind.HpBundle, 1);
            if (bonus == null)
            {
                GameLog.Warn("upgrade table has no bonus rows; the offer stays short");
                break;
            }
            offers.Add(bonus);
        }
        return offers;
    }

    /// <summary>The gold of one gold bundle or goblin gold item: the gold rate of the chapter's offline reward.</summary>
    public static int GoldBundleAmount(int chapterNumber) =>
        FloatToInt.Truncate(SpecDataManager.GetOptionFloat("WORLD_ITEM_GOLD_PER") *
            (SpecDataManager.GetOptionInt("OFFLINE_REWARD_GOLD_BASE") + (chapterNumber * SpecDataManager.GetOptionInt("OFFLINE_REWARD_GOLD_INC"))));

    private bool IsUltraCandidate(UpgradeData entry)
    {
        if (entry.MaxUpgradeCondition.Count == 0 && entry.OptionalMaxUpgradeCondition.Count == 0)
        {
            return false;
        }
        foreach (var id in entry.MaxUpgradeCondition)
        {
            if (FindUpgrade(id) is not { IsMaxLevel: true })
            {
                return false;
            }
        }
        if (entry.OptionalMaxUpgradeCondition.Count == 0)
        {
            return true;
        }
        foreach (var id in entry.OptionalMaxUpgradeCondition)
        {
            if (FindUpgrade(id) is { IsMaxLevel: true })
            {
                return true;
            }
        }
        return false;
    }

    private static WorldStatSystem WorldStatSystemFor(int chapter, out List<UpgradeData> entries)
    {
        entries = [];
        return WorldStatSystem.ForBattle(entries, chapter);
    }
}
