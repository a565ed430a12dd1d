using System.Numerics;
using Quarnel.Engine.Core;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Physics;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.Routines;
using Quarnel.Engine.Tweens;
using Quarnel.Game.Battle.Enemies;
using Quarnel.Game.Core.Events;
using Quarnel.Game.Core.Resources;
using Quarnel.Game.Net.Spec;
using Quarnel.Game.UI.Common.Popups;

namespace Quarnel.Game.Battle.World.Items;

/// <summary>
/// A dropped item lying on the field until the hero's pick-up collider touches it; then it flies to the hero and
/// takes effect. The items on the field are kept in spawn order.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1001", Justification = "The pick-up routine body holds nothing to release.")]
public sealed class Item : Component
{
    private static readonly LinkedList<Item> _onField = new();
    private static readonly ItemHeightIndex heightIndex = new();
    private static readonly List<Item> pulled = [];
    private static long listings;

    public CircleCollider? collider2d;
    public SpriteRenderer? _renderer;
    public FieldItemData data = new(FieldItemType.None, 0);
    public bool interacted;
    public bool arrived;
    public bool unlisted;
    public GameObject? attachedEffect;
    private readonly LinkedListNode<Item> node;
    private readonly ItemPickup pickup;
    private RoutineHandle pickupRoutine;

    public Item()
    {
        node = new LinkedListNode<Item>(this);
        pickup = new ItemPickup(this);
    }

    /// <summary>Which listing this is: a new one each time the item is put on the field.</summary>
    internal long ListStamp { get; private set; }

    public FieldItemType Type => data.kind;

    public int Count => data.amount;

    public bool Interacted => interacted;

    /// <summary>How many items lie on the field now.</summary>
    public static int FieldCount => _onField.Count;

    /// <summary>The field item with the highest y, ties broken by the lowest x; none when the field is empty.</summary>
    public static Item? First() => heightIndex.Top();

    /// <summary>A copy of the field list, oldest first.</summary>
    public static List<Item> GetAll() => [.. _onField];

    /// <summary>Empties the field list; the world does it when a battle starts.</summary>
    public static void ClearField()
    {
        _onField.Clear();
        heightIndex.Clear();
    }

    internal bool IsListedAs(long stamp) => node.List != null && ListStamp == stamp;

    public void Init(FieldItemData record)
    {
        if (node.List == null)
        {
            _onField.AddLast(node);
        }
        ListStamp = ++listings;
        heightIndex.Add(this, ListStamp, Transform.Position);
        heightIndex.Compact(_onField);
        interacted = false;
        unlisted = false;
        arrived = false;
        data = record;
        if (collider2d != null)
        {
            collider2d.Enabled = true;
        }
        if (_renderer != null)
        {
            _renderer.Sprite = ResourceManager.Instance.GetItemSprite(record);
        }
        Transform.LocalScale = Vector3.One * ScaleOf(record);
        attachedEffect = null;
        switch (record.kind)
        {
            case FieldItemType.Gold or FieldItemType.Bomb or FieldItemType.Magnet or FieldItemType.Heal:
                AttachEffect("FXItemSpawned");
                GameObject.Layer = BattleLayers.ItemSmall;
                break;
            case FieldItemType.Treasure:
                AttachEffect("FXTreasureSpawned");
                GameObject.Layer = BattleLayers.ItemSmall;
                break;
            default:
                GameObject.Layer = BattleLayers.ItemBig;
                break;
        }
    }

    /// <summary>Experience points shrink with their amount against the size tiers; other kinds keep scale 1.</summary>
    public static float ScaleOf(FieldItemData record)
    {
        if (record.kind != FieldItemType.Point)
        {
            return 1f;
        }
        float a = record.amount;
        var l1 = SpecDataManager.GetOptionInt("EXP_LEVEL_1");
        var l2 = SpecDataManager.GetOptionInt("EXP_LEVEL_2");
        var l3 = SpecDataManager.GetOptionInt("EXP_LEVEL_3");
        var l4 = SpecDataManager.GetOptionInt("EXP_LEVEL_4");
        var m = a < l1 ? a / l1 : a < l2 ? a / l2 : a < l3 ? a / l3 : a / l4;
        return Math.Clamp(m, 0.5f, 1f);
    }

    /// <summary>Starts the flight toward the touching object and the effect; a second touch does nothing.</summary>
    public void OnGetItem(GameObject toucher)
    {
        if (interacted)
        {
            return;
        }
        if (collider2d != null)
        {
            collider2d.Enabled = false;
        }
        interacted = true;
        if (!unlisted)
        {
            Unlist();
        }
        if (pickupRoutine.IsRunning)
        {
            pickupRoutine.Stop();
        }
        pickupRoutine = StartRoutine(pickup.Begin(toucher.Transform));
    }

    /// <summary>Damages every live enemy with the hero's bomb damage and rebuilds the live list from the survivors.</summary>
    public static void OnEventBomb()
    {
        var enemies = Enemy.GetAllEnemies();
        var damage = World.Instance?._hero?.GetBombDamage() ?? 0;
        Enemy.nodeLock = true;
        try
        {
            foreach (var enemy in enemies)
            {
                enemy.ApplyDamage(WeaponKind.None, damage, 0f, false, 0);
            }
            Enemy.InitializeEnemies();
            foreach (var enemy in enemies)
            {
                if (enemy.IsAlive)
                {
                    enemy.UpdateNode();
                }
                else
                {
                    enemy._onField = false;
                }
            }
        }
        finally
        {
            Enemy.nodeLock = false;
        }
    }

    /// <summary>Pulls every experience point on the field: one by one below 20, else in one batched mover.</summary>
    public static void OnEventMagnetic()
    {
        pulled.Clear();
        for (var n = _onField.First; n != null;)
        {
            var next = n.Next;
            if (n.Value.data.kind == FieldItemType.Point && !n.Value.interacted)
            {
                pulled.Add(n.Value);
                _onField.Remove(n);
            }
            n = next;
        }
        var hero = World.Instance?._hero;
        if (hero == null)
        {
            pulled.Clear();
            return;
        }
        if (pulled.Count < MagneticMove.BatchFrom)
        {
            // A point's first pick-up step only starts its flight, so nothing here comes back into this list.
            foreach (var point in pulled)
            {
                point.unlisted = true;
                point.OnGetItem(hero.GameObject);
            }
            pulled.Clear();
            return;
        }
        foreach (var point in pulled)
        {
            point.unlisted = true;
            point.interacted = true;
            if (point.collider2d != null)
            {
                point.collider2d.Enabled = false;
            }
        }
        Item[] batch = [.. pulled];
        pulled.Clear();
        World.Instance!.SpawnMagneticMove().OnEventMagnetic(batch);
    }

    public static void OnEventHeal()
    {
        var chapter = World.Data?.GetChapter() ?? 1;
        var percent = SpecDataManager.GetOptionInt(ChapterOptionKey.Of(ChapterOptionKey.HealPercent, chapter));
        var bonus = World.GetHeroData()?.GetStat("hp_heal_increase_per") ?? 0f;
        World.Instance?._hero?.HealPercent(percent * 0.01 * (1.0 + (bonus * 0.01)));
    }

    public static void OnEventGold(int amount) => World.Data?.AddGold(amount);

    protected override void OnTriggerEnter2D(Component other) => OnGetItem(other.GameObject);

    protected override void OnDisable()
    {
        if (interacted && !unlisted)
        {
            Unlist();
        }
        attachedEffect = null;
    }

    protected override void OnDestroy()
    {
        if (node.List != null)
        {
            _onField.Remove(node);
        }
        Transform.KillTweens();
    }

    private void Unlist()
    {
        unlisted = true;
        if (node.List != null)
        {
            _onField.Remove(node);
        }
    }

    internal void ReturnEffect()
    {
        if (attachedEffect is { } fx)
        {
            attachedEffect = null;
            fx.SetActive(false);
        }
    }

    private void AttachEffect(string template)
    {
        var fx = Loop.Pools[BattlePools.Fx].Spawn(template, Transform.Position);
        fx.Transform.LocalScale = Vector3.One;
        attachedEffect = fx;
    }

    /// <summary>What the item does once it has reached the hero; then it leaves the field.</summary>
    internal void TakeEffect()
    {
        switch (data.kind)
        {
            case FieldItemType.Point:
                var run = World.Data;
                if (run != null)
                {
                    var exp = data.amount;
                    var chapter = run.GetChapter();
                    if (chapter % 12 == 8)
                    {
                        exp = Math.Max(1, FloatToInt.Truncate(SpecDataManager.GetOptionFloat(ChapterOptionKey.Of(ChapterOptionKey.ExpDecrease, chapter)) * data.amount));
                    }
                    run.AddExp(exp);
                }
                GameEventManager.Instance.SendEvent(BattleEvent.GET_EXP);
                break;
            case FieldItemType.Gold:
                OnEventGold(data.amount);
                break;
            case FieldItemType.Bomb:
                OnEventBomb();
                break;
            case FieldItemType.Magnet:
                OnEventMagnetic();
                break;
            case FieldItemType.Heal:
                OnEventHeal();
                break;
            case FieldItemType.Treasure:
                PopupManager.Enqueue(PopupType.UpgradeBonus);
                break;
        }
        ReturnEffect();
        GameObject.SetActive(false);
    }

    internal static void ResetStatics()
    {
        ClearField();
        pulled.Clear();
        listings = 0;
    }
}
