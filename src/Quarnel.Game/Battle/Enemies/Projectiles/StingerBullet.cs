/*
 * Waits out the delay, then fires an evenly spaced ring through Enemy.ShotDirection, using the
 * hero's direction at that moment as reference, and returns itself to the enemy pool.
 */
using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Routines;
using Quarnel.Game.Battle.World;

namespace Quarnel.Game.Battle.Enemies.Projectiles;

/// <summary>A bullet that, after a delay, splits into a ring of bullets from its shooter and is gone.</summary>
public sealed class StingerBullet : Component
{
    public IEnumerator<Wait> Attack(int bulletCount, float delay, float damage, float speed, Enemy from)
    {
        yield return Wait.Seconds(delay);
        if (!from.IsAlive)
        {
            yield break;
        }
        var at = Transform.Position;
        var hero = World.World.GetHeroPosition();
        var reference = Enemy.Direction2(new Vector2(hero.X - at.X, hero.Y - at.Y));
        for (var i = 0; i < bulletCount; i++)
        {
            // Offsets start at -180 degrees and step by 360 / bulletCount: 4 bullets give -180,
            // -90, 0 and 90; 3 give -180, -60 and 60, none at 0.
            Enemy.ShotDirection(from, reference, damage, speed, from.Id, 360f / bulletCount * (i - (bulletCount * 0.5f)));
        }
        if (GameObject.ActiveSelf)
        {
            Loop.Pools[BattlePools.Enemy].Despawn(GameObject);
        }
    }
}
