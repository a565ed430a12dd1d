/*
 * Keeps the owned pieces in a list and in a lookup by running number, and the six slot fields hold
 * those numbers. On load, ReadStored fills _packed and InitAfterLoad turns it into pieces, so the
 * templates of EquipmentItem must be built before that. On save, Pack must run before WriteStored,
 * which writes only _packed. Methods that change a worn slot or a piece's level or grade end in
 * RefreshStats, which hands the worn pieces to the statistic source.
 */
using System.Text.Json;
using Quarnel.Game.Battle.World.Stats;
using Quarnel.Game.Core;
using Quarnel.Game.Net.Spec;
using Quarnel.Game.State.Tables;
using Quarnel.Game.State.Notices;

namespace Quarnel.Game.State.Equipment;

/// <summary>
/// The owned equipment: every piece under a running number, the six worn slots and the statistic source of the
/// worn pieces. Stored as a packed list in which identical pieces appear once with a count.
/// </summary>
public sealed class EquipmentData
{
    /// <summary>
    /// Raised when a piece is added or removed, but not while InitAfterLoad rebuilds the inventory.
    /// It is static, so listeners outlive one instance until ResetStatics drops them.
    /// </summary>
    public static event Action? OnUpdateEquipmentData;

    private EquipmentStatSource? _statSystem;
    /// <summary>
    /// The last number given out. It is raised before use, so the first piece gets 1 and 0 stays
    /// free to mean an empty slot.
    /// </summary>
    private int _autoIncrement;
    private readonly List<EquipmentItem> _items = [];
    /// <summary>
    /// Key 0 maps to null, so looking up an empty slot needs no special case.
    /// </summary>
    private Dictionary<int, EquipmentItem?> _uidDic = new() { [0] = null };

    // Entries the tables cannot build (no equipment row, no cost row for the level) are kept as read and written
    // back, so a table change never loses them.
    private readonly List<PackedEquipment> _unknown = [];

    /// <summary>
    /// The stored form, only as current as the last Pack; changes to the pieces do not reach it by
    /// themselves.
    /// </summary>
    public PackedEquipment[] _packed = [];

    /// <summary>
    /// Each slot holds a piece's running number, not its equipment id; 0 is empty.
    /// </summary>
    private int _weapon;
    private int _neck;
    private int _ring;
    private int _armor;
    private int _glove;
    private int _shoes;

    public EquipmentItem? Weapon => Slot(_weapon);
    public EquipmentItem? Neck => Slot(_neck);
    public EquipmentItem? Ring => Slot(_ring);
    public EquipmentItem? Armor => Slot(_armor);
    public EquipmentItem? Glove => Slot(_glove);
    public EquipmentItem? Shoes => Slot(_shoes);

    /// <summary>The worn pieces in the order Weapon, Neck, Ring, Armor, Glove, Shoes; empty slots are none.</summary>
    internal static void ResetStatics() => OnUpdateEquipmentData = null;

    public EquipmentItem?[] Equipped => [Weapon, Neck, Ring, Armor, Glove, Shoes];

    public EquipmentStatSource? StatSystem => _statSystem;

    private EquipmentItem? Slot(int uid) => _uidDic.GetValueOrDefault(uid);

    /// <summary>
    /// Groups equal pieces into one entry each. Three spare copies and one worn copy of the same
    /// piece give two entries: count 3 not equipped, and count 1 equipped.
    /// </summary>
    public void Pack()
    {
        var groups = new List<(EquipmentItem First, int Count)>();
        foreach (var piece in _items)
        {
            var at = groups.FindIndex(g => SameKind(g.First, piece));
            if (at < 0)
            {
                groups.Add((piece, 1));
            }
            else
            {
                // The group is a value tuple, so the list element has to be replaced to change its
                // count.
                groups[at] = (groups[at].First, groups[at].Count + 1);
            }
        }
        var packed = new List<PackedEquipment>(groups.Count + _unknown.Count);
        foreach (var (first, count) in groups)
        {
            packed.Add(new PackedEquipment
            {
                id = first.EID,
                grade = first.Grade,
                level = first.Level,
                count = count,
                equipped = first.IsEquipped,
            });
        }
        packed.AddRange(_unknown);
        _packed = [.. packed];
    }

    /// <summary>
    /// The worn state is part of the comparison; without it a worn piece could merge into its
    /// spares and the entry would carry only the first one's flag.
    /// </summary>
    private static bool SameKind(EquipmentItem a, EquipmentItem b) =>
        a.EID == b.EID && a.Level == b.Level && a.Grade == b.Grade && a.IsEquipped == b.IsEquipped;

    public void Unpack()
    {
    }

    /// <summary>Rebuilds the pieces from the stored list with fresh running numbers.</summary>
    public void InitAfterLoad()
    {
        _uidDic = new() { [0] = null };
        _items.Clear();
        _unknown.Clear();
        _autoIncrement = 0;
        // The numbering restarts at 1, so slot numbers from before the load would point at the
        // wrong pieces.
        _weapon = _neck = _ring = _armor = _glove = _shoes = 0;
        _statSystem = new EquipmentStatSource();
        var cap = MaxCount();
        foreach (var entry in _packed ?? [])
        {
            // Tested before building, because the constructor throws when no template exists for
            // the id and grade.
            if (EquipmentItem.GetTemplate(entry.id, entry.grade) == null)
            {
                GameLog.Warn($"stored equipment {entry.id} grade {entry.grade} has no row; kept unchanged");
                _unknown.Add(entry);
                continue;
            }
            if (entry.level < 0 || entry.level > EquipmentLevelCost.MaxLevel)
            {
                GameLog.Warn($"stored equipment {entry.id} grade {entry.grade} is at level {entry.level}, which has no cost row; kept unchanged");
                _unknown.Add(entry);
                continue;
            }
            var count = entry.count;
            if (count > cap)
            {
                GameLog.Warn($"stored equipment {entry.id} grade {entry.grade} claims {count} pieces; read as {cap}");
                count = cap;
            }
            // A count of zero or less builds no piece.
            for (var i = 0; i < count; i++)
            {
                var piece = new EquipmentItem(entry.id, entry.grade, entry.level);
                // Added silently, so no listener sees a half-built inventory.
                AddItem(piece, raise: false);
                // One slot holds one piece, so only the first copy of an equipped entry is worn.
                // If two entries claim the same slot, the later one takes it.
                if (i == 0 && entry.equipped)
                {
                    SetSlot(piece.equipType, piece.uid);
                }
            }
        }
        foreach (var piece in _items)
        {
            piece.RebuildStats();
        }
        // The flags are set from the final slots rather than from the entries, so a piece that
        // lost its slot to a later entry stays unflagged.
        foreach (var piece in Equipped)
        {
            piece?.IsEquipped = true;
        }
        RefreshStats();
    }

    // A corrupt count must not build millions of pieces; the inventory cap bounds any honest entry.
    private static int MaxCount() => Math.Max(1, SpecDataManager.GetOptionInt("EQ_CAP_MAX"));

    public void AddItem(EquipmentItem piece) => AddItem(piece, raise: true);

    private void AddItem(EquipmentItem piece, bool raise)
    {
        // The piece gets a fresh number whatever it held before, and the object itself is stored,
        // not a copy.
        piece.uid = ++_autoIncrement;
        _items.Add(piece);
        _uidDic[piece.uid] = piece;
        if (raise)
        {
            OnUpdateEquipmentData?.Invoke();
        }
    }

    public void RemoveItem(EquipmentItem piece)
    {
        // The slot is emptied only if it holds this very piece, and before the number leaves the
        // lookup.
        if (piece.IsEquipped && GetSlot(piece.equipType) == piece.uid)
        {
            SetSlot(piece.equipType, 0);
            piece.IsEquipped = false;
        }
        _items.Remove(piece);
        _uidDic.Remove(piece.uid);
        OnUpdateEquipmentData?.Invoke();
    }

    public void Equip(EquipmentItem piece)
    {
        if (piece.equipType is >= EquipmentType.Armor and <= EquipmentType.Weapon)
        {
            // The old piece is read before the slot is overwritten. If the same piece is equipped
            // again, its flag is cleared here and set again below. The piece must already be
            // owned, since an unowned one has number 0, which means empty.
            var worn = Slot(GetSlot(piece.equipType));
            worn?.IsEquipped = false;
            SetSlot(piece.equipType, piece.uid);
        }
        piece.IsEquipped = true;
        RefreshStats();
    }

    /// <summary>
    /// Expects the piece that is worn now: the slot is emptied by type alone, without comparing
    /// numbers.
    /// </summary>
    public void Unequip(EquipmentItem piece)
    {
        SetSlot(piece.equipType, 0);
        piece.IsEquipped = false;
        RefreshStats();
    }

    public bool LevelUp(EquipmentItem piece)
    {
        if (piece.CanLevelUp())
        {
            piece.LevelUp();
            RefreshStats();
            return true;
        }
        StateNotifier.Current.Toast(piece.IsMaxLevel() ? "alert_failed_to_level_up_max_level" : "alert_failed_to_level_up");
        return false;
    }

    public void GradeUp(EquipmentItem piece)
    {
        // Stops here because the piece's rebuild throws if the next grade has no template. No
        // price is charged in this method.
        if (piece.IsMaxGrade())
        {
            StateNotifier.Current.Toast("alert_failed_to_grade_up");
            return;
        }
        piece.GradeUp();
        RefreshStats();
    }

    /// <summary>
    /// Returns whether a refund was put on the reward list, which is false for a level-0 piece or
    /// when showRewards is false.
    /// </summary>
    public bool ResetLevel(EquipmentItem piece, bool showRewards)
    {
        var listed = piece.ResetLevel(showRewards);
        RefreshStats();
        return listed;
    }

    public void RefreshStats()
    {
        _statSystem ??= new EquipmentStatSource();
        // Equipped builds a new array on each read, so the source must be given a new one after
        // every slot change.
        _statSystem.wornPieces = Equipped;
        _statSystem.RecalculateChain();
    }

    /// <summary>
    /// A row id stands for one equipment id and grade; among duplicates the piece added first is
    /// found.
    /// </summary>
    public EquipmentItem? FindBySpecId(int specId) => _items.Find(p => p.specId == specId);

    public EquipmentItem? FindItemById(int specId) => FindBySpecId(specId);

    /// <summary>
    /// A copy, so a caller can add or remove pieces while looping over it.
    /// </summary>
    public EquipmentItem[] GetItems() => [.. _items];

    public int GetItemCount() => _items.Count;

    /// <summary>
    /// An unlisted type reads as 0, which no owned piece has as its number.
    /// </summary>
    private int GetSlot(EquipmentType type) => type switch
    {
        EquipmentType.Armor => _armor,
        EquipmentType.Glove => _glove,
        EquipmentType.Shoes => _shoes,
        EquipmentType.Neck => _neck,
        EquipmentType.Ring => _ring,
        EquipmentType.Weapon => _weapon,
        _ => 0,
    };

    private void SetSlot(EquipmentType type, int uid)
    {
        switch (type)
        {
            case EquipmentType.Armor: _armor = uid; break;
            case EquipmentType.Glove: _glove = uid; break;
            case EquipmentType.Shoes: _shoes = uid; break;
            case EquipmentType.Neck: _neck = uid; break;
            case EquipmentType.Ring: _ring = uid; break;
            case EquipmentType.Weapon: _weapon = uid; break;
        }
    }

    internal void WriteStored(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WriteStartArray("_packed");
        foreach (var entry in _packed ?? [])
        {
            entry.WriteStored(writer);
        }
        writer.WriteEndArray();
        writer.WriteEndObject();
    }

    /// <summary>
    /// Only replaces the packed list; the pieces stay as they were until InitAfterLoad runs.
    /// </summary>
    internal void ReadStored(JsonElement element) =>
        _packed = [.. StoredJson.Items(element, "_packed").Select(PackedEquipment.ReadStored)];
}
