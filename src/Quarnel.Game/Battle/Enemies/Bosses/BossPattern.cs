using System.Numerics;
using Quarnel.Engine.Core;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Routines;

namespace Quarnel.Game.Battle.Enemies.Bosses;

/// <summary>
/// One attack pattern of a boss, a component on the boss's object. The scheduler runs it with
/// <see cref="ExecutePattern"/> and waits while it is <see cref="Locked"/>; one run performs
/// <see cref="iteration"/> iterations and then unlocks.
/// </summary>
/// <remarks>
/// The conventions of every pattern: the boss is the <see cref="Enemy"/> on the pattern's object, found at the
/// start of a run; positions are read when a step runs; the aim is the unit vector from the boss to the hero
/// (zero when they are at most 0.00001 apart); a damage is a factor times the boss's damage, truncated toward
/// zero; angles are degrees counter-clockwise.
/// </remarks>
public abstract class BossPattern : Component
{
    public bool locked;
    public int iteration = 1;
    public float attackDelay;
    public float iterationDelay;

    private Action? unlock;
    private Func<bool>? isUnlocked;

    public bool Locked => locked;

    /// <summary>The scheduler's wait condition, made once per pattern.</summary>
    public Func<bool> IsUnlocked => isUnlocked ??= () => !locked;

    /// <summary>The boss of the current run.</summary>
    protected Enemy Boss { get; private set; } = null!;

    /// <summary>A new routine performing one run, which invokes <paramref name="onComplete"/> once after its last iteration.</summary>
    public abstract IEnumerator<Wait> CreatePatternRoutine(Action onComplete);

    /// <summary>A new routine showing the danger markers of one iteration.</summary>
    public abstract IEnumerator<Wait> CreateWarningRoutine();

    /// <summary>Locks the pattern and starts one run on it; the run's end unlocks it.</summary>
    public void ExecutePattern()
    {
        locked = true;
        StartRun(unlock ??= () => locked = false);
    }

    /// <summary>Starts the routine of one run; a pattern may run a body it keeps instead of a new one.</summary>
    protected virtual void StartRun(Action onComplete) => StartRoutine(CreatePatternRoutine(onComplete));

    public void ExecuteWarning() => StartRoutine(CreateWarningRoutine());

    /// <summary>Finds the boss on the pattern's object; every run calls it first.</summary>
    protected void FindBoss() => Boss = GetComponent<Enemy>() ?? throw new InvalidOperationException($"{GetType().Name} on '{GameObject.Name}' has no boss");

    protected Vector3 BossPosition => Transform.Position;

    protected static Vector3 HeroPosition => World.World.GetHeroPosition();

    /// <summary>The unit vector from the boss to the hero now; zero when they (nearly) coincide.</summary>
    protected Vector2 Aim()
    {
        var b = BossPosition;
        var h = HeroPosition;
        return Enemy.Direction2(new Vector2(h.X - b.X, h.Y - b.Y));
    }

    protected int DamageOf(float damagePer) => FloatToInt.Truncate(damagePer * Boss.Damage);

    /// <summary>The vector from the boss to the hero, turned by <paramref name="degrees"/>.</summary>
    protected Vector2 FanVector(float degrees)
    {
        var b = BossPosition;
        var h = HeroPosition;
        return Projectiles.EnemyBulletBase.Rotate(new Vector2(h.X - b.X, h.Y - b.Y), degrees);
    }

    /// <summary>The boss position plus a planar vector.</summary>
    protected Vector3 Toward(Vector2 v) => BossPosition + new Vector3(v, 0f);
}
