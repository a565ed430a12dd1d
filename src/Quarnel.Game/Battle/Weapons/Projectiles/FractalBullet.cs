/*
 * Runs a bolt that stuns the enemy it was aimed at and then branches into up to two more.
 * ShotFractal launches and aims a bolt, Tick moves it until a contact counts, and
 * HandleTriggerEnter deals the hit, calls Split and then despawns the bolt. Split starts the next
 * generation through the second ShotFractal. The depth 0 bolt fills the list of candidates, and
 * its descendants take from that same list, each holding it until disabled.
 */
using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Pools;
using Quarnel.Game.Battle.Enemies;
using Quarnel.Game.Battle.World;

namespace Quarnel.Game.Battle.Weapons.Projectiles;

/// <summary>
/// The splitting bolt: on its first enemy it stuns for a second and, below its maximum depth, sends two child bolts
/// to the nearest enemies of a list shared by its whole tree, so no enemy is chosen twice.
/// </summary>
public sealed class FractalBullet : BulletBase
{
    public const string Template = "FractalBullet";

    /// <summary>
    /// Set once a contact has been dealt with; it stops both movement and further hits.
    /// </summary>
    public bool spent;
    public int depth;
    /// <summary>
    /// Bolts at this depth no longer split. From depth 0 with a maximum of 2, a tree has at most 1
    /// + 2 + 4 = 7 bolts.
    /// </summary>
    public int maxDepth;
    public float fractalScale = 1f;
    public float maxDistance;
    /// <summary>
    /// Setting this must go with a Hold, because ReleaseTargets gives one hold back.
    /// </summary>
    public FractalTargets? targets;

    public void SetBoundCount(int generation)
    {
        depth = generation;
        spent = false;
    }

    public void SetBoundMax(int max) => maxDepth = max;

    public void SetMaxDistance(float distance) => maxDistance = distance;

    /// <summary>The first bolt of a tree; nothing without a target.</summary>
    public static void ShotFractal(Pool pool, Vector3 position, Enemy? target, float speed, float damage, int maxDepth, float maxDistance, int depth, float scale)
    {
        if (target == null)
        {
            return;
        }
        var bolt = Launch(pool, position, speed, damage, maxDepth, maxDistance, depth);
        bolt.fractalScale = scale;
        bolt.SetTarget(target);
        bolt.SetBulletData(bolt.bulletData!);
        bolt.Transform.LocalScale = new Vector3(scale, scale, scale);
    }

    /// <summary>A child bolt of a tree, a little smaller with each generation.</summary>
    public static void ShotFractal(Pool pool, Vector3 position, Enemy? target, FractalTargets shared, float speed, float damage, int maxDepth, float maxDistance, int depth)
    {
        if (target == null)
        {
            return;
        }
        var bolt = Launch(pool, position, speed, damage, maxDepth, maxDistance, depth);
        bolt.targets = shared;
        // The child takes its hold while its parent still has one, so the count cannot reach zero
        // between the two.
        shared.Hold();
        bolt.SetTarget(target);
        bolt.SetBulletData(bolt.bulletData!);
        // Depth 1 gives 0.95 and depth 2 gives 0.9.
        var scale = 1f - (0.05f * depth);
        bolt.Transform.LocalScale = new Vector3(scale, scale, scale);
    }

    public override void HandleTriggerEnter(Component other)
    {
        if (spent || bulletData == null)
        {
            return;
        }
        // An aimed bolt passes through everything but its target; without a target, any contact
        // counts.
        if (target != null && other.GameObject != target.GameObject)
        {
            return;
        }
        if (hasHit && !bulletData.IsPenetrable)
        {
            return;
        }
        if (other.GetComponent<Enemy>() is { } enemy)
        {
            hasHit = true;
            enemy.ApplyDamage(bulletData.UpgradeType, bulletData.Damage, bulletData.KnockBack, false, 0);
            enemy.ApplyCC(WeaponKind.Fractal, CrowdControlKind.Stun, 1f, 0f);
            target = null;
        }
        // This stands outside the enemy check, so a contact without an Enemy also splits the bolt
        // and uses it up.
        if (depth < maxDepth)
        {
            Split();
        }
        // The bolt leaves only after its children are out, so none of them can be this very object reused.
        spent = true;
        Despawn();
    }

    public override void OnSpawned()
    {
        base.OnSpawned();
        spent = false;
        // The bolt starts at zero size; ShotFractal sets the real scale after the spawn.
        Transform.LocalScale = default;
    }

    protected override void Tick()
    {
        if (!spent)
        {
            UpdateMove();
        }
    }

    protected override void OnDisable() => ReleaseTargets();

    private static FractalBullet Launch(Pool pool, Vector3 position, float speed, float damage, int maxDepth, float maxDistance, int depth)
    {
        var bolt = pool.Spawn<FractalBullet>(Template, position);
        var data = bolt.NewRecord();
        try
        {
            data.SetUpgradeType(WeaponKind.Fractal);
        }
        catch
        {
            // A bolt whose record cannot be set up is switched off before the error goes on, so it
            // does not stay active half configured.
            bolt.GameObject.SetActive(false);
            throw;
        }
        data.SetDamageFromFloat(damage);
        data._speed = speed;
        data._penetrability = true;
        bolt.bulletData = data;
        bolt.spent = false;
        bolt.depth = depth;
        bolt.maxDepth = maxDepth;
        bolt.maxDistance = maxDistance;
        return bolt;
    }

    private void Split()
    {
        var at = Transform.Position;
        if (depth == 0)
        {
            ReleaseTargets();
            targets = FractalTargets.Rent();
            targets.Hold();
            // The search is centred ahead of the hit, not on it: a maxDistance of 4 moves the
            // centre 2 units along the flight direction.
            var ahead = BattleVector.Normalized(direction) * (maxDistance * 0.5f);
            Enemy.GetNearEnemies(at.X + ahead.X, at.Y + ahead.Y, maxDistance, targets.Enemies);
        }
        if (targets == null)
        {
            return;
        }
        var list = targets.Enemies;
        for (var child = 0; child < 2 && list.Count > 0; child++)
        {
            var next = TakeNearest(list, at);
            if (next == null)
            {
                break;
            }
            // Children inherit speed and damage undiminished; only the depth rises.
            ShotFractal(Loop.Pools[BattlePools.Bullet], at, next, targets, bulletData!.Speed, bulletData.Damage, maxDepth, maxDistance, depth + 1);
        }
    }

    // The living enemy of the list nearest the bolt (ties keep list order), taken out of the list.
    private static Enemy? TakeNearest(List<Enemy> list, Vector3 at)
    {
        var best = -1;
        var bestDistance = float.MaxValue;
        var here = BattleVector.Planar(at);
        for (var i = 0; i < list.Count; i++)
        {
            if (!list[i].IsAlive)
            {
                continue;
            }
            var d = Vector2.DistanceSquared(here, BattleVector.Planar(list[i].Transform.Position));
            // The strict comparison keeps the earlier entry on a tie: squared distances 9, 1, 1
            // pick index 1.
            if (d < bestDistance)
            {
                best = i;
                bestDistance = d;
            }
        }
        if (best < 0)
        {
            return null;
        }
        var enemy = list[best];
        // Removal keeps later picks from this list off the same enemy; dead entries are skipped
        // but stay in it.
        list.RemoveAt(best);
        return enemy;
    }

    private void ReleaseTargets()
    {
        // Clearing the field makes a second call harmless, so one hold is not released twice.
        targets?.Release();
        targets = null;
    }
}
