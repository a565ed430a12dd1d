using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Physics;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.Routines;
using Quarnel.Game.Battle.Weapons;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Core;
using Quarnel.Game.Core.Resources;
using Quarnel.Game.Net.Spec;

namespace Quarnel.Game.Battle.Enemies;

/// <summary>
/// An enemy unit on the battle field: ordinary wave enemies, the gold goblin and the bosses. The spawner sets
/// it up (<see cref="SetId"/>, <see cref="SetHpMax"/>, <see cref="SetDamage"/>, the big flag, <see cref="SetExp"/>,
/// then <see cref="Init"/>); the pass over the live list moves it; hits, status effects and death follow.
/// </summary>
/// <remarks>
/// The same pooled object serves many enemies in turn, so <see cref="Init"/> resets everything a previous life
/// may have left behind.
/// </remarks>
[SuppressMessage("Design", "CA1001", Justification = "The kept routine bodies hold no resources; the scheduler disposes each run.")]
public partial class Enemy : Component
{
    public bool _isFlipped;
    public PhysicsBody? _body;
    public SpriteSequence? _spriteSequence;
    public SpriteRenderer? _model;
    public SpriteRenderer? _flash;
    public SpriteRenderer? _flashFrozen;
    public SpriteRenderer? _flashBurned;
    public SpriteRenderer? _flashPoisoned;
    public SpriteRenderer? _flashVenomed;
    public SpriteRenderer? _flashStunned;
    public int _hp = 100;
    public int _hpMax = 300;
    public int _damage;
    public int _exp;
    public bool _isBig;
    public bool _hasProjectile;
    public float _speed = 1f;
    public float _knockback;
    public int _id;
    public RoutineHandle _attackRoutine;
    public readonly CrowdControlInfo?[] _ccInfos = new CrowdControlInfo?[CrowdControlKindCount];
    public readonly RoutineHandle[] _ccRoutines = new RoutineHandle[CrowdControlKindCount];
    public bool _isImmobilised;
    public bool _isStunned;
    public bool _isSlowed;
    public bool _isVenomed;
    public bool _isShooting;
    public float _slowPer;
    public float _sight;
    public double _spawnTime;
    public bool _onField;

    /// <summary>The enemy's own node of the live list, reused for every life of the pooled object.</summary>
    public readonly LinkedListNode<Enemy> _node;

    public Enemy()
    {
        _node = new LinkedListNode<Enemy>(this);
        contact = new ContactAttackRoutine(this);
        sightShot = new SightShotRoutine(this);
        for (var i = 0; i < CrowdControlKindCount; i++)
        {
            var kind = (CrowdControlKind)i;
            effects[i] = new EffectRoutine(this, kind);
            effectRecords[i] = new CrowdControlInfo(kind, 0f, WeaponKind.None);
            // Made once, so that showing an overlay on every tick allocates nothing.
            hideOverlay[i] = () => HideOverlay(OverlayOf(kind));
        }
        hideFlash = () => _flash?.GameObject.SetActive(false);
    }

    protected override void Awake()
    {
        // A crowd's flashes and overlay fades run by the thousand; their tweens are set aside as each enemy is built.
        Loop.Tweens.Reserve(OwnFades);
        _spriteSequence?.mirrors.EnsureCapacity(CrowdControlKindCount);
    }

    /// <summary>The tweens an enemy can run at once: its hit flash and a fade per status kind.</summary>
    internal const int OwnFades = CrowdControlKindCount;

    public int Id => _id;

    public int Damage => _damage;

    /// <summary>The base move speed, before slows.</summary>
    public float Speed => _speed;

    public bool IsBoss => _id is >= 101 and <= 999;

    /// <summary>Hit points left and the object active.</summary>
    public bool IsAlive => _hp >= 1 && GameObject.ActiveInHierarchy;

    /// <summary>Whether the last <see cref="ApplyDamage"/> call took effect (it is ignored off the field and just after spawning).</summary>
    public bool LastHitApplied { get; protected set; }

    public SpriteSequence? GetSpriteSequence() => _spriteSequence;

    /// <summary>Stores the id and shows that id's frames; an id without frames keeps the frames shown so far.</summary>
    public void SetId(int id)
    {
        _id = id;
        var frames = ResourceManager.Instance.GetEnemySprites(id);
        if (frames == null)
        {
            GameLog.Warn("no enemy frames for id " + EnemyOptionKeys.For(id).IdText);
            return;
        }
        _spriteSequence?.SetSprites(frames.sprites, true);
    }

    /// <summary>Sets the hit points; an ordinary enemy's are scaled by its id's gain first, so the id comes first.</summary>
    public void SetHpMax(int hp)
    {
        if (!IsBoss)
        {
            hp = Engine.Core.FloatToInt.Truncate(SpecDataManager.GetOptionFloat(EnemyOptionKeys.For(_id).HpGain) * hp);
        }
        _hpMax = hp;
        _hp = hp;
    }

    public void SetDamage(int damage) => _damage = damage;

    public void SetExp(int exp) => _exp = exp;

    public void SetIsBig(bool big) => _isBig = big;

    /// <summary>
    /// Puts the set-up enemy on the field: registers it in the live list, reads its id's options, clears
    /// every state of a previous life and takes one chase step.
    /// </summary>
    public virtual void Init()
    {
        UpdateNode();
        if (_body != null)
        {
            _body.FreezeRotation = true;
            _body.Enabled = true;
        }
        _onField = true;
        _spawnTime = Now;
        if (_model != null)
        {
            _model.Transform.LocalScale = _isBig ? new Vector3(2f, 2f, 2f) : Vector3.One;
        }
        var keys = EnemyOptionKeys.For(_id);
        _hasProjectile = SpecDataManager.GetOptionInt(keys.Projectile) == 1;
        _sight = SpecDataManager.GetOptionFloat(keys.Sight);
        _speed = SpecDataManager.GetOptionInt(keys.MoveSpeed) * 0.8f / 100f;
        _knockback = 0f;
        _slowPer = 0f;
        _isImmobilised = false;
        _isStunned = false;
        _isSlowed = false;
        _isVenomed = false;
        _isShooting = false;
        Array.Clear(_ccInfos);
        Array.Clear(_ccRoutines);
        _spriteSequence?.SetLocked(false);
        if (_flash != null)
        {
            Loop.Tweens.KillTarget(_flash);
            _flash.Color = Color.White.WithAlpha(0f);
            _flash.GameObject.SetActive(false);
        }
        HideOverlay(_flashFrozen);
        HideOverlay(_flashPoisoned);
        HideOverlay(_flashStunned);
        HideOverlay(_flashVenomed);
        HideOverlay(_flashBurned);
        UpdateMove();
    }

    /// <summary>Turns the sprite to a facing and remembers it, so the chase and the boss's turns agree.</summary>
    public void SetFacing(bool flipped)
    {
        _isFlipped = flipped;
        _spriteSequence?.SetFlip(flipped);
    }

    /// <summary>Scaled game time now.</summary>
    protected double Now => Loop.Time.Time;

    protected Vector2 Position2
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
    }

    protected override void OnDisable()
    {
        if (nodeLock || !_onField)
        {
            return;
        }
        _onField = false;
        Unlink();
    }

    /// <summary>Clears the class-wide enemy state for a new host.</summary>
    internal static void ResetStatics()
    {
        _target = null;
        nodeLock = false;
        hitSFX = 0;
        InitializeEnemies();
        ClearAccumulatedDamages();
    }

    private void HideOverlay(SpriteRenderer? overlay)
    {
        if (overlay == null)
        {
            return;
        }
        Loop.Tweens.KillTarget(overlay);
        _spriteSequence?.RemoveFlash(overlay);
        overlay.GameObject.SetActive(false);
    }
}
