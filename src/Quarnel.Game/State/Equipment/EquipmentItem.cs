/*
 * Serves both as a template, built from a table row and shared, and as an owned piece that takes
 * its values from a template. BuildTemplates must run before any piece is created, because the
 * other constructors end in RebuildStats, which looks up the template by EID and Grade and throws
 * if there is none. LevelUp, GradeUp and ResetLevel change Level or Grade, rebuild the statistics
 * and then raise OnChanged. Currency is taken from and returned to the player's data through
 * UserDataManager.
 */
using System.Globalization;
using Quarnel.Game.Core;
using Quarnel.Game.Core.Localisation;
using Quarnel.Game.Net.Spec;
using Quarnel.Game.Net.Spec.Rows;
using Quarnel.Game.State.Rewards;
using Quarnel.Game.State.Tables;
using Quarnel.Game.State.Notices;

namespace Quarnel.Game.State.Equipment;

/// <summary>
/// One equipment piece, and the reward that grants it. Its equipment id and grade select a template built from
/// the equipment table; its level adds the level-cost table's bonus to the template's base statistic.
/// </summary>
public sealed class EquipmentItem : RewardItem
{
    /// <summary>
    /// RandomRegular draws ids 1 to 18, and RandomSpecial draws from the ids just above.
    /// </summary>
    public const int RegularIdCount = 18;
    public const int SpecialPieceGrade = 4;
    /// <summary>
    /// One more than the highest grade, so grades 1 to 6 index the array directly and index 0 stays
    /// null.
    /// </summary>
    private const int GradeSlots = 7;
    private const int OptionSlots = 5;

    /// <summary>
    /// Both maps hold the same template objects, reached by equipment id and grade or by row id.
    /// </summary>
    private static readonly Dictionary<int, EquipmentItem?[]> templatesById = [];
    private static readonly Dictionary<int, EquipmentItem> templatesBySpecId = [];

    /// <summary>Raised after a level-up, grade-up or level reset; item cells observe it to redraw.</summary>
    public event Action? OnChanged;

    public bool IsEquipped;
    public EquipmentType equipType;
    public int equipIndex;
    public int specId;
    public int EID;
    public int Level;
    public int Grade;
    /// <summary>
    /// Stays 0 until EquipmentData.AddItem numbers the piece, so 0 marks an unowned piece or a
    /// template.
    /// </summary>
    public int uid;
    /// <summary>
    /// Derived, like hp: RebuildStats overwrites both from the template and the level.
    /// </summary>
    public int atk;
    public int hp;
    public int baseStatIncrease;
    /// <summary>
    /// Filled only by the row constructor. Pieces built by id have empty key and value lists and
    /// carry their options in optionStats alone.
    /// </summary>
    public readonly List<string> optionKeys = [];
    public readonly List<float> optionValues = [];
    /// <summary>
    /// RebuildStats points this at the template's own list, so a change made through one piece
    /// would show in every piece of that template.
    /// </summary>
    public List<Dictionary<string, float>>? optionStats;

    /// <summary>A template from one equipment row.</summary>
    public EquipmentItem(EquipmentSpec row)
    {
        specId = row.id;
        EID = row.eid;
        equipIndex = row.equip_index;
        equipType = ParseType(row.equip_type);
        Grade = row.grade;
        Level = 0;
        baseStatIncrease = row.base_stat_increase;
        // At most one of atk and hp gets the base value. The other stays 0, and RebuildStats
        // relies on that to decide which one receives the level bonus.
        if (row.base_stat_key == "atk")
        {
            atk = row.base_stat_value;
        }
        else if (row.base_stat_key == "hp")
        {
            hp = row.base_stat_value;
        }
        var keys = row.Keys();
        var values = row.Values();
        optionStats = new List<Dictionary<string, float>>(OptionSlots);
        for (var k = 0; k < OptionSlots; k++)
        {
            var slot = new Dictionary<string, float>(1, StringComparer.Ordinal);
            // An empty key or a zero value leaves an empty dictionary. With only the second option
            // unused, optionStats still has five entries while optionKeys has four, so the two
            // cannot be matched by index.
            if (!string.IsNullOrEmpty(keys[k]) && values[k] != 0)
            {
                slot[keys[k]] = values[k];
                optionKeys.Add(keys[k]);
                optionValues.Add(values[k]);
            }
            optionStats.Add(slot);
        }
    }

    /// <summary>A new level-0 piece of the template that an equipment row id names.</summary>
    public EquipmentItem(int specRowId)
    {
        var template = GetTemplateBySpecId(specRowId)
            ?? throw new KeyNotFoundException($"no equipment row with id {specRowId}");
        EID = template.EID;
        Level = template.Level;
        Grade = template.Grade;
        RebuildStats();
    }

    /// <summary>
    /// Sets the three values first, since RebuildStats reads them. It throws if the id and grade
    /// have no template, so code that handles stored data checks GetTemplate beforehand.
    /// </summary>
    public EquipmentItem(int eid, int grade, int level)
    {
        EID = eid;
        Grade = grade;
        Level = level;
        RebuildStats();
    }

    /// <summary>
    /// Unknown or missing text becomes Armor, just as the word for armour itself does.
    /// </summary>
    private static EquipmentType ParseType(string? text) => text switch
    {
        "glove" => EquipmentType.Glove,
        "shoes" => EquipmentType.Shoes,
        "neck" => EquipmentType.Neck,
        "ring" => EquipmentType.Ring,
        "weapon" => EquipmentType.Weapon,
        _ => EquipmentType.Armor,
    };

    /// <summary>Builds the templates from the whole equipment table, then releases the table.</summary>
    public static void BuildTemplates()
    {
        var spec = SpecDataManager.Spec ?? throw new InvalidOperationException("specification not applied");
        // Everything is built in local maps first, so a bad row throws while the current templates
        // are still untouched.
        var byId = new Dictionary<int, EquipmentItem?[]>();
        var bySpecId = new Dictionary<int, EquipmentItem>();
        foreach (var row in spec.equipment ?? [])
        {
            // Checked before the grade is used as an array index; 0 and 7 are both refused.
            if (row.grade is < 1 or >= GradeSlots)
            {
                throw new InvalidDataException($"equipment row {row.id}: grade {row.grade} is outside 1 to 6");
            }
            var template = new EquipmentItem(row);
            if (!bySpecId.TryAdd(row.id, template))
            {
                throw new InvalidDataException($"equipment row id {row.id} appears twice");
            }
            if (!byId.TryGetValue(row.eid, out var grades))
            {
                grades = new EquipmentItem?[GradeSlots];
                byId[row.eid] = grades;
            }
            if (grades[row.grade] != null)
            {
                throw new InvalidDataException($"equipment row {row.id}: equipment {row.eid} grade {row.grade} has another row");
            }
            grades[row.grade] = template;
        }
        ValidateMaxGradeOptions(byId);
        // Released only once built, so a start-up retry reads the same rows and fails the same way.
        spec.ReleaseEquipment();
        // Reached only when every row has passed, so the two maps are replaced together.
        templatesById.Clear();
        templatesBySpecId.Clear();
        foreach (var (eid, grades) in byId)
        {
            templatesById.Add(eid, grades);
        }
        foreach (var (id, template) in bySpecId)
        {
            templatesBySpecId.Add(id, template);
        }
    }

    // The detail screen lists all five options of the top grade; a shorter row would fail there, not here.
    private static void ValidateMaxGradeOptions(Dictionary<int, EquipmentItem?[]> templates)
    {
        var maxGrade = SpecDataManager.GetOptionInt("EQUIPMENT_MAX_GRADE");
        foreach (var (eid, grades) in templates)
        {
            // A configured maximum outside 1 to 6 yields no top row, so the first equipment
            // checked is refused.
            var top = maxGrade is > 0 and < GradeSlots ? grades[maxGrade] : null;
            if (top == null || top.optionKeys.Count < OptionSlots)
            {
                throw new InvalidDataException($"equipment {eid} needs a grade-{maxGrade} row with five option statistics");
            }
        }
    }

    internal static void ResetTemplates()
    {
        templatesById.Clear();
        templatesBySpecId.Clear();
    }

    /// <summary>
    /// Gives null for an unknown id, for a grade outside the array and for grade 0, whose place is
    /// never filled.
    /// </summary>
    public static EquipmentItem? GetTemplate(int eid, int grade) =>
        templatesById.TryGetValue(eid, out var grades) && grade is >= 0 and < GradeSlots ? grades[grade] : null;

    public static EquipmentItem? GetTemplateBySpecId(int id) => templatesBySpecId.GetValueOrDefault(id);

    public static EquipmentItem? GetMaxGradeTemplate(int eid) =>
        GetTemplate(eid, SpecDataManager.GetOptionInt("EQUIPMENT_MAX_GRADE"));

    private EquipmentItem Template =>
        GetTemplate(EID, Grade) ?? throw new KeyNotFoundException($"no equipment template for id {EID} grade {Grade}");

    public int GetId() => EID;
    public int GetGrade() => Grade;
    public int GetLevel() => Level;
    public EquipmentType GetEquipmentType() => equipType;
    public int GetSpecId() => specId;
    public int GetAtk() => atk;
    public int GetHp() => hp;
    public int GetAttackValue() => atk;
    public int GetHpValue() => hp;
    public bool IsMaxGrade() => Grade == SpecDataManager.GetOptionInt("EQUIPMENT_MAX_GRADE");

    // At or above the grade's maximum, so a piece above it never reads past the cost table.
    public bool IsMaxLevel() => Level >= SpecDataManager.GetOptionInt(MaxLevelKey(Grade));

    /// <summary>
    /// Grade 3 reads EQUIPMENT_MAX_LEVEL_3. The invariant culture keeps the key the same on every
    /// device.
    /// </summary>
    private static string MaxLevelKey(int grade) => "EQUIPMENT_MAX_LEVEL_" + grade.ToString(CultureInfo.InvariantCulture);

    public List<Dictionary<string, float>> GetStatTable()
    {
        if (optionStats == null)
        {
            RebuildStats();
        }
        return optionStats!;
    }

    /// <summary>
    /// Level 0 is handled apart, as the cost rows begin at level 1.
    /// </summary>
    public int GetLevelBonus() =>
        Level == 0 ? 0 : EquipmentLevelCost.GetStatIncrease(EquipmentLevelCost.GetRow(Level), Grade);

    public int GetLevelUpGoldCost() => EquipmentLevelCost.GetNext(Level).gold;
    public int GetLevelUpNormalScrollCost() => EquipmentLevelCost.GetNext(Level).normal_scroll;
    public int GetLevelUpRareScrollCost() => EquipmentLevelCost.GetNext(Level).rare_scroll;
    public int GetLevelUpEpicScrollCost() => EquipmentLevelCost.GetNext(Level).epic_scroll;

    public bool CanLevelUp()
    {
        // Tested first, so no price is looked up beyond the maximum level.
        if (IsMaxLevel())
        {
            return false;
        }
        var wallet = UserDataManager.Instance.GetCurrencyData();
        var cost = EquipmentLevelCost.GetNext(Level);
        return wallet.GetBalance(CurrencyType.Gold) >= cost.gold
            && wallet.GetBalance(CurrencyType.NormalScroll) >= cost.normal_scroll
            && wallet.GetBalance(CurrencyType.RareScroll) >= cost.rare_scroll
            && wallet.GetBalance(CurrencyType.EpicScroll) >= cost.epic_scroll;
    }

    /// <summary>Spends the costs of the next level and takes it; callers test <see cref="CanLevelUp"/> and save.</summary>
    public void LevelUp()
    {
        var wallet = UserDataManager.Instance.GetCurrencyData();
        // The price is read before Level rises; read afterwards, it would be that of the following
        // level. Nothing is tested here, so the caller must have checked the balances.
        var cost = EquipmentLevelCost.GetNext(Level);
        wallet.gold.Spend(cost.gold);
        wallet.Spend(CurrencyType.NormalScroll, cost.normal_scroll);
        wallet.Spend(CurrencyType.RareScroll, cost.rare_scroll);
        wallet.Spend(CurrencyType.EpicScroll, cost.epic_scroll);
        Level++;
        // Rebuilt before the event, so listeners that redraw read the new values.
        RebuildStats();
        OnChanged?.Invoke();
    }

    /// <summary>
    /// Keeps the level and returns this same piece. Grade is already raised when the template is
    /// looked up, so callers must rule out the top grade first.
    /// </summary>
    public EquipmentItem GradeUp()
    {
        Grade++;
        RebuildStats();
        OnChanged?.Invoke();
        return this;
    }

    /// <summary>
    /// Gives back everything the levels cost and returns to level 0. The refund returns spent currency, so it
    /// passes no acquisition ceiling.
    /// </summary>
    public bool ResetLevel(bool showRewards)
    {
        // Summed as long, so many levels of high prices cannot wrap around before Saturate limits
        // them.
        long gold = 0, normal = 0, rare = 0, epic = 0;
        for (var i = 0; i < Level; i++)
        {
            // Row n holds the price of reaching level n, so the index is shifted by one: a level-3
            // piece gets back rows 1, 2 and 3.
            var row = EquipmentLevelCost.GetRow(i + 1);
            gold += row.gold;
            normal += row.normal_scroll;
            rare += row.rare_scroll;
            epic += row.epic_scroll;
        }
        var hub = UserDataManager.Instance;
        var refunds = new (CurrencyType Type, int Amount)[]
        {
            (CurrencyType.Gold, Saturate(gold)),
            (CurrencyType.NormalScroll, Saturate(normal)),
            (CurrencyType.RareScroll, Saturate(rare)),
            (CurrencyType.EpicScroll, Saturate(epic)),
        };
        var listed = false;
        foreach (var (type, amount) in refunds)
        {
            hub.Refund(type, amount);
        }
        if (showRewards)
        {
            foreach (var (type, amount) in refunds)
            {
                // All four amounts go to Refund, but zero amounts are not listed as rewards.
                if (amount > 0)
                {
                    StateNotifier.Current.ListReward(new CurrencyReward(type, amount));
                    listed = true;
                }
            }
        }
        // Cleared only now, because the loop above needs the old level.
        Level = 0;
        RebuildStats();
        OnChanged?.Invoke();
        return listed;
    }

    /// <summary>
    /// A sum above 2147483647 becomes 2147483647 instead of turning negative in the cast.
    /// </summary>
    private static int Saturate(long sum) => (int)Math.Clamp(sum, 0, int.MaxValue);

    /// <summary>An unowned copy one grade higher, to show what a grade-up gives.</summary>
    public EquipmentItem PreviewNextGrade() => new(EID, Grade + 1, Level);

    public EquipmentItem CloneNextGrade() => PreviewNextGrade();

    /// <summary>
    /// Starts from the template each time instead of adding to the current values, so repeated
    /// calls give the same result. With a template atk of 10, hp of 0 and a bonus of 6, the piece
    /// gets atk 16 and hp stays 0.
    /// </summary>
    public void RebuildStats()
    {
        var template = Template;
        specId = template.specId;
        equipType = template.equipType;
        equipIndex = template.equipIndex;
        var bonus = GetLevelBonus();
        atk = template.atk + (template.atk >= 1 ? bonus : 0);
        hp = template.hp + (template.hp >= 1 ? bonus : 0);
        optionStats = template.optionStats;
    }

    /// <summary>The option texts of a top-grade template, each its localised format filled with its value.</summary>
    public string[] GetStatTexts()
    {
        // Needs five filled options, which BuildTemplates guarantees only for the templates of the
        // maximum grade. Call it on the result of GetMaxGradeTemplate, not on an owned piece,
        // whose key list is empty.
        var texts = new string[OptionSlots];
        for (var i = 0; i < OptionSlots; i++)
        {
            texts[i] = Localization.Format(optionKeys[i], optionValues[i]);
        }
        return texts;
    }

    internal void ClearChangedListeners() => OnChanged = null;

    /// <summary>
    /// Hands over this object itself, so one reward instance stands for one owned piece.
    /// </summary>
    public override void Grant(string source) => UserDataManager.Instance.AddEquipment(this);

    /// <summary>
    /// The upper bound is exclusive, hence the + 1 that makes 18 the last possible id.
    /// </summary>
    public static EquipmentItem RandomRegular(int grade) => new(RandomSource.Current.Next(1, RegularIdCount + 1), grade, 0);

    /// <summary>
    /// Draws id 19 or 20.
    /// </summary>
    public static EquipmentItem RandomSpecial(int grade) => new(RandomSource.Current.Next(RegularIdCount + 1, RegularIdCount + 3), grade, 0);

    /// <summary>A box's grade draw: 1 to 4 are grades; 5, only from the epic box, is the special piece.</summary>
    public static int DrawBoxGrade(string box)
    {
        var count = box == "EPIC" ? 5 : 4;
        var weights = new float[count];
        for (var i = 0; i < 4; i++)
        {
            // For the epic box, index 2 reads CHANCE_EQ_GRADE_EPIC_3.
            weights[i] = SpecDataManager.GetOptionInt("CHANCE_EQ_GRADE_" + box + "_" + (i + 1).ToString(CultureInfo.InvariantCulture));
        }
        if (count == 5)
        {
            weights[4] = SpecDataManager.GetOptionInt("CHANCE_EQ_GRADE_EPIC_SPECIAL");
        }
        // The picked index starts at 0, so 1 is added to get the grade. Callers must handle a 5
        // separately, as it is not a grade to build with.
        return SpecCipher.PickWeightedIndex(weights) + 1;
    }
}
