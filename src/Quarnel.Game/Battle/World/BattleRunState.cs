using System.Globalization;
using Quarnel.Engine.Core;
using Quarnel.Game.Net.Spec;
using Quarnel.Game.UI.Battle;

namespace Quarnel.Game.Battle.World;

/// <summary>
/// The record of one battle: chapter, the hero's level and experience, gold, kills, the battle clock, rerolls,
/// revives and the upgrades taken. Experience and gold gains pass through here so the hero's acquisition
/// bonuses apply in one place; the battle screens hear of changes through their static hooks.
/// </summary>
public sealed class BattleRunState
{
    private readonly int chapter;
    private int level = 1;
    private float exp;
    private int needExp;
    private int gold;
    private int kills;
    private float elapsedTime;
    private int deathCount;
    private int extraRevives;
    private int reviveCount = 1;
    private int rerollCount;
    private int startHp;
    private int startAttack;
    private string takenUpgradeIds = "";

    /// <summary>The next level-up choice is the battle's first.</summary>
    public bool firstChoice = true;

    /// <summary>0 until the first level-up choice has been logged.</summary>
    public int firstUpgradeLogged;

    public BattleRunState(int chapter)
    {
        this.chapter = chapter;
        needExp = NeedExpOf(1);
    }

    public int GetChapter() => chapter;
    public int GetLevel() => level;
    public float GetExp() => exp;
    public int GetNeedExp() => needExp;
    public int GetGold() => gold;
    public int GetKillCount() => kills;
    public float GetElapsedTime() => elapsedTime;
    public int GetDeathCount() => deathCount;
    public int GetRerollCount() => rerollCount;
    public int GetExtraRevives() => extraRevives;
    public int GetReviveCount() => reviveCount;
    public int GetStartHp() => startHp;
    public int GetStartAttack() => startAttack;
    public string GetTakenUpgradeIds() => takenUpgradeIds;
    public int GetRank() => 1;

    /// <summary>Damage dealt to enemies in this battle, kept by the enemies.</summary>
    public long GetDamageDealt() => Enemies.Enemy.AccDamageTotal;

    /// <summary>Damage the hero took in this battle, kept by the hero.</summary>
    public long GetDamageTaken() => Heroes.Hero.AccDamageTotal;

    public void AddExp(float amount)
    {
        exp += amount * (1f + (Stat("exp_acquisition_increase_per") * 0.01f));
        PointProgressBar.OnUpdatePoint?.Invoke();
    }

    public void AddGold(int amount)
    {
        gold += FloatToInt.Truncate(amount * (1f + (Stat("gold_acquisition_increase_per") * 0.01f)));
        InGameGoldUI.OnUpdateGold?.Invoke();
    }

    public void LevelUp()
    {
        level++;
        exp = Math.Max(0f, exp - needExp);
        needExp = NeedExpOf(level);
    }

    /// <summary>Gains the experience of the next <paramref name="n"/> levels, so the experience bonus applies.</summary>
    public void GrantLevels(int n)
    {
        var sum = 0;
        for (var i = 0; i < n; i++)
        {
            sum += NeedExpOf(level + i);
        }
        AddExp(sum);
    }

    /// <summary>The name other screens know <see cref="GrantLevels"/> by.</summary>
    public void AddLevels(int n) => GrantLevels(n);

    public void IncrementKillCount()
    {
        kills++;
        KillCountUI.OnUpdateKillCount?.Invoke();
    }

    public void IncrementDeathCount() => deathCount++;

    public void AddTime(float seconds) => elapsedTime += seconds;

    public void AddRerolls(int n) => rerollCount += n;

    public void UseReroll() => rerollCount--;

    public void AddExtraRevives(int n) => extraRevives += n;

    public void UseExtraRevive() => extraRevives--;

    public void UseRevive() => reviveCount--;

    public void SetStartHp(int value) => startHp = value;

    public void SetStartAttack(int value) => startAttack = value;

    public void AppendUpgradeId(int id)
    {
        var text = id.ToString(CultureInfo.InvariantCulture);
        takenUpgradeIds = takenUpgradeIds.Length == 0 ? text : takenUpgradeIds + "," + text;
    }

    /// <summary>The need-exp of a level of the chapter's curve; past the last row, the last row's need.</summary>
    public int NeedExpOf(int atLevel)
    {
        var records = ChapterLevelTable.GetForChapter(chapter).records;
        if (records.Count == 0)
        {
            return 0;
        }
        var last = records[0];
        foreach (var record in records)
        {
            if (record.level == atLevel)
            {
                return record.need_exp;
            }
            if (record.level > last.level)
            {
                last = record;
            }
        }
        return atLevel > last.level ? last.need_exp : records[0].need_exp;
    }

    private static float Stat(string key) => World.GetHeroData()?.GetStat(key) ?? 0f;
}
