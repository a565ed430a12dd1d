using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Physics;
using Quarnel.Engine.Rendering;
using Quarnel.Game.Battle.Weapons;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Battle.World.Heroes;

namespace Quarnel.Game.Battle.Enemies;

/// <summary>
/// An enemy unit: statistics set by the spawner, a chase step run by the pass over the live list, damage intake,
/// status effects and death. The live list and its queries are class-wide.
/// </summary>
public class Enemy : Component
{
    /// <summary>What every enemy chases: the hero's transform, set when the hero's battle data is initialised.</summary>
    public static Transform? _target;

    /// <summary>True while the dropped bomb rebuilds the live list.</summary>
    public static bool nodeLock;

    private static List<Enemy> _onFieldLinked = [];
    private static readonly Dictionary<WeaponKind, long> AccDamages = [];

    public PhysicsBody? _body;
    public SpriteSequence? _spriteSequence;
    public SpriteRenderer? _model;
    public SpriteRenderer? _flash;
    public int _hp;
    public int _hpMax;
    public int _damage;
    public int _exp;
    public bool _isBig;
    public float _speed;
    public float _knockback;
    public int _id;
    public bool _isImmobilised;
    public bool _onField;

    /// <summary>The battle's total damage dealt to enemies.</summary>
    public static long AccDamageTotal { get; private set; }

    public int Id => _id;

    public bool IsAlive => _hp >= 1 && GameObject.ActiveInHierarchy;

    public bool IsBoss => _id is >= 101 and <= 999;

    /// <summary>Whether the last <see cref="ApplyDamage"/> call took effect (it is ignored off the field and just after spawning).</summary>
    public bool LastHitApplied { get; protected set; }

    public static void InitializeEnemies() => _onFieldLinked = [];

    public static void ClearAccumulatedDamages()
    {
        AccDamages.Clear();
        AccDamageTotal = 0;
    }

    /// <summary>One movement pass over every live enemy; the world runs it on every sixth frame.</summary>
    public static void UpdateEnemies()
    {
        for (var i = 0; i < _onFieldLinked.Count; i++)
        {
            _onFieldLinked[i].UpdateMove();
        }
    }

    public static void RemoveAllEnemies()
    {
        foreach (var enemy in GetAllEnemies())
        {
            enemy.GameObject.SetActive(false);
        }
    }

    public static List<Enemy> GetAllEnemies() => [.. _onFieldLinked];

    public static Enemy? GetNearEnemy(float x, float y, float radius)
    {
        Enemy? best = null;
        var bestDistance = float.MaxValue;
        foreach (var enemy in _onFieldLinked)
        {
            var d = Vector2.DistanceSquared(new Vector2(x, y), enemy.Position2);
            if (d < bestDistance)
            {
                best = enemy;
                bestDistance = d;
            }
        }
        return best;
    }

    public static List<Enemy>? GetNearEnemies(float x, float y, float radius) => _onFieldLinked.Count == 0 ? null : [];

    public static Enemy? GetAnotherNearEnemy(float x, float y, Enemy? except, float radius) => null;

    public static Enemy? GetRandomInRange(float x, float y, float radius) => null;

    public static List<Enemy> GetEnemiesInCircleRange(float x, float y, float radius) => [];

    public static List<Enemy> GetEnemiesInRadialRange(Vector3 position, float radius, Vector2 direction, float arc) => [];

    public static long GetAccDamageAmount(WeaponKind kind) => AccDamages.TryGetValue(kind, out var total) ? total : 0;

    public static long GetHighestAccDamageAmount() => AccDamages.Count == 0 ? 0 : AccDamages.Values.Max();

    public static WeaponKind[] GetAccDamageKeys() => [.. AccDamages.Keys];

    public void SetId(int id)
    {
        _id = id;
        var frames = Core.Resources.ResourceManager.Instance.GetEnemySprites(id)?.sprites;
        _spriteSequence?.SetSprites(frames, true);
    }

    public void SetHpMax(int hp) => _hp = _hpMax = hp;

    public void SetDamage(int damage) => _damage = damage;

    public void SetExp(int exp) => _exp = exp;

    public void SetIsBig(bool big) => _isBig = big;

    /// <summary>Registers the enemy in the live list and starts it moving; called after the setters and the placement.</summary>
    public virtual void Init()
    {
        UpdateNode();
        UpdateMove();
    }

    /// <summary>Appends the enemy to the live list.</summary>
    public void UpdateNode()
    {
        _onField = true;
        _onFieldLinked.Add(this);
    }

    /// <summary>One movement pass: chase the target.</summary>
    public virtual void UpdateMove()
    {
    }

    /// <summary>The move speed after slows.</summary>
    public float GetMoveSpeed() => _speed;

    public virtual void ApplyDamage(WeaponKind kind, int damage, float knockBack, bool quiet, int hitIndex)
    {
        LastHitApplied = _onField;
        if (!LastHitApplied)
        {
            return;
        }
        _hp -= damage;
        if (_hp < 1)
        {
            Die(kind);
        }
        else if (!quiet)
        {
            FlashHit();
        }
    }

    public CrowdControlInfo ApplyCC(WeaponKind kind, CrowdControlKind cc, float duration, float value) =>
        new(cc, duration, kind) { value = value };

    /// <summary>Starts the contact attack toward the hero.</summary>
    public virtual void StartAttack(Hero hero)
    {
    }

    public SpriteSequence? GetSpriteSequence() => _spriteSequence;

    protected virtual void Die(WeaponKind kind)
    {
        DropExpPoint();
        GameObject.SetActive(false);
        World.World.Data?.IncrementKillCount();
    }

    protected virtual void DropExpPoint()
    {
    }

    protected virtual void FlashHit()
    {
    }

    protected override void OnDisable()
    {
        if (_onField && !nodeLock)
        {
            _onField = false;
            _onFieldLinked.Remove(this);
        }
    }

    private Vector2 Position2 => new(Transform.Position.X, Transform.Position.Y);

    internal static void ResetStatics()
    {
        _target = null;
        nodeLock = false;
        _onFieldLinked = [];
        ClearAccumulatedDamages();
    }
}
