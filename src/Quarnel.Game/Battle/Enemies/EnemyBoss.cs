using System.Numerics;
using Quarnel.Engine.Routines;
using Quarnel.Game.Battle.Enemies.Bosses;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Battle.World.Field;
using Quarnel.Game.Core.Resources;
using Quarnel.Game.State;
using Quarnel.Game.UI.Battle;

namespace Quarnel.Game.Battle.Enemies;

/// <summary>
/// A chapter boss: an enemy with an attack scheduler. It picks one list of its patterns for the fight, runs
/// them in rotation, stands still while one is chosen or runs and chases between them, and never leaves the
/// 9 x 9 square around the arena centre. Its death ends the boss fight.
/// </summary>
public class EnemyBoss : Enemy
{
    public const float ArenaHalf = 4.5f;

    public float patternDelay;
    public readonly List<BossPattern> firstPhasePatterns = [];
    public readonly List<BossPattern> secondPhasePatterns = [];
    public readonly List<BossPattern> thirdPhasePatterns = [];
    public readonly List<BossPattern> forthPhasePatterns = [];
    public readonly List<BossPattern> fifthPhasePatterns = [];
    public readonly List<BossPattern> sixthPhasePatterns = [];
    public BossPattern? currentPattern;

    /// <summary>Index of the last pattern chosen; kept across lives of the pooled object.</summary>
    public int patternIndex;

    /// <summary>The boss fight's number in this battle (1 or 2), set by the world before <see cref="Init"/>.</summary>
    public int phase;

    /// <summary>Hit points over maximum hit points; 0 for a maximum of 0.</summary>
    public float HpProportion => _hpMax == 0 ? 0f : (float)_hp / _hpMax;

    public void SetPhase(int value) => phase = value;

    public override void Init()
    {
        base.Init();
        StartRoutine(AttackRoutine());
        StartRoutine(KeepInArena());
        BossProgressBar.OnUpdateBossStatus?.Invoke(this);
    }

    /// <summary>The scheduler; one runs per <see cref="Init"/>.</summary>
    public IEnumerator<Wait> AttackRoutine()
    {
        var patterns = ActiveList(phase, _id, World.World.Data?.GetChapter() ?? 1);
        yield return Wait.Seconds(1);
        while (IsAlive && patterns.Count > 0)
        {
            patternIndex = patternIndex + 1 < patterns.Count ? patternIndex + 1 : 0;
            var pattern = patterns[patternIndex];
            currentPattern = pattern;
            // The pass that would stop it may be frames away; it stands still from the choice on.
            if (_body != null)
            {
                _body.Velocity = Vector2.Zero;
            }
            FaceHero();
            yield return Wait.Seconds(pattern.attackDelay);
            FaceHero();
            pattern.ExecutePattern();
            yield return Wait.Until(pattern.IsUnlocked);
            currentPattern = null;
            yield return Wait.Seconds(patternDelay);
        }
    }

    /// <summary>Starts one more scheduler on the boss.</summary>
    public void StartAttack() => StartRoutine(AttackRoutine());

    /// <summary>The list a fight runs: chapters from 13 on use the third and fourth lists of bosses 101 to 112 when they have any.</summary>
    public List<BossPattern> ActiveList(int fight, int id, int chapter)
    {
        var late = id is >= 101 and <= 112 && chapter >= 13;
        return fight switch
        {
            1 => late && thirdPhasePatterns.Count > 0 ? thirdPhasePatterns : firstPhasePatterns,
            2 => late && forthPhasePatterns.Count > 0 ? forthPhasePatterns : secondPhasePatterns,
            _ => NoPatterns,
        };
    }

    /// <summary>Still while a pattern is chosen or runs; otherwise the ordinary chase, held inside the arena.</summary>
    public override void UpdateMove()
    {
        if (_body != null)
        {
            _body.Velocity = Vector2.Zero;
        }
        if (currentPattern != null)
        {
            return;
        }
        base.UpdateMove();
        ClampToArena();
    }

    public override float GetCriticalChance() => Stat("critical_chance") + Stat("boss_critical_chance");

    /// <summary>Every hit that leaves the boss alive, damage-over-time ticks included, updates the boss bar.</summary>
    public override void ApplyDamage(WeaponKind weapon, int damage, float knockback, bool silent, int hitIndex)
    {
        base.ApplyDamage(weapon, damage, knockback, silent, hitIndex);
        if (LastHitApplied && IsAlive)
        {
            BossProgressBar.OnUpdateBossStatus?.Invoke(this);
        }
    }

    /// <summary>Turns the boss toward the hero: mirrored exactly when the hero is not to its right.</summary>
    public void FaceHero()
    {
        var d = _target == null ? Vector3.Zero : Direction3(_target.Position - Transform.Position);
        SetFacing(!(d.X > 0f));
    }

    /// <summary>Puts the boss back inside the square of half-width 4.5 around the arena centre, at z = 0.</summary>
    public void ClampToArena()
    {
        var c = World.World.BossArenaCenter;
        var p = Transform.Position;
        var clamped = new Vector3(Math.Clamp(p.X, c.X - ArenaHalf, c.X + ArenaHalf), Math.Clamp(p.Y, c.Y - ArenaHalf, c.Y + ArenaHalf), 0f);
        if (clamped != p)
        {
            Transform.Position = clamped;
        }
    }

    /// <summary>
    /// The boss's death: back to the pool, the death effect, the bar hides, the fence opens and the world's
    /// boss-dead sequence starts. No experience, kill, enemy-dead event, venom or treasure.
    /// </summary>
    protected override void Die(WeaponKind weapon)
    {
        var at = Transform.Position;
        Loop.Pools[BattlePools.Enemy].Despawn(GameObject);
        Loop.Pools[BattlePools.Fx].Spawn("FXEnemyDeath", at).Transform.LocalScale = Vector3.One;
        BossProgressBar.OnUpdateBossStatus?.Invoke(this);
        Fence.OnEnemyBossDead();
        World.World.OnBossDead(at);
        UserDataManager.Instance?.GetGamePlayData().AddValue("weekly_quest_enemy_kill", 1);
    }

    /// <summary>Until the world's set-up gives it its own frames, a new boss shows an ordinary enemy's.</summary>
    protected override void OnEnable()
    {
        var frames = ResourceManager.Instance.GetEnemySprites(BattleRandom.Range(1, 10));
        if (frames != null)
        {
            _spriteSequence?.SetSprites(frames.sprites, true);
        }
    }

    /// <summary>The chase moves the boss between passes, so the arena holds it at every physics step.</summary>
    private IEnumerator<Wait> KeepInArena()
    {
        while (true)
        {
            yield return Wait.NextFixedStep;
            ClampToArena();
        }
    }

    private static readonly List<BossPattern> NoPatterns = [];
}
