using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Physics;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.Routines;
using Quarnel.Game.Battle.Weapons;

namespace Quarnel.Game.Battle.World.Heroes;

/// <summary>
/// The player's character in the battle: hit points and damage intake, death and revive, movement, buffs and
/// the binding of the weapon driver. One per battle, held by the world.
/// </summary>
public sealed partial class Hero : Component
{
    /// <summary>Damage the hero took in this battle.</summary>
    public static long AccDamageTotal;

    /// <summary>The last non-zero movement direction; (0, 1) from the start of each battle.</summary>
    public static Vector2 FacingDirection = new(0f, 1f);

    /// <summary>Raised with the new cell when the hero walks into another 12-unit cell while the battle plays.</summary>
    public static event Action<int, int>? OnVisitChanged;

    public int healTextCount;
    public GameObject? goSight;
    public CircleCollider? _itemGetCollider;
    public SpriteSequence? _spriteSequence;
    public Transform? look;
    public Bounder? _bounder;
    public Shooter? _shooter;
    public HeroBattleStats? stats;
    public SatelliteBullet[] _satelliteBullets = [];
    public SatelliteBullet[] _expandingSatelliteBullets = [];
    public Fairy?[] _faries = new Fairy?[5];
    public Shield? _shield;
    public Shield? _upgradedShield;
    public ToxicGas? _gas;
    public Transform? _heroModel;
    public HeroStatus? _heroStatus;
    public SpriteRenderer? _renderer;
    public SpriteRenderer? _flash;
    public int hp;
    public int hpMax;
    public RoutineHandle satelliteRoutine;
    public RoutineHandle cannonRoutine;
    public RoutineHandle expandingUniverseRoutine;
    public RoutineHandle magneticFieldRoutine;
    public Vector2 lastCell;
    public bool isInvincible;

    /// <summary>The name the enemies' patterns know <see cref="FacingDirection"/> by.</summary>
    public static Vector2 LastMoveDirection => FacingDirection;

    internal static void ResetStatics()
    {
        AccDamageTotal = 0;
        FacingDirection = new Vector2(0f, 1f);
        OnVisitChanged = null;
    }

    private static void RaiseVisitChanged(int x, int y) => OnVisitChanged?.Invoke(x, y);
}
