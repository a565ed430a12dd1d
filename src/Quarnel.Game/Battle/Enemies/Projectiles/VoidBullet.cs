using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Routines;

namespace Quarnel.Game.Battle.Enemies.Projectiles;

/// <summary>
/// A penetrating bullet of size <c>range</c> that surges from launch (+30 over its speed, a quarter as much each
/// 0.03 s) and, with a positive interval, hurts the hero within its range at launch and every interval after.
/// </summary>
public sealed class VoidBullet : Component
{
    public const float BoostStep = 0.03f;

    public float extraSpeed;

    public IEnumerator<Wait> Attack(float range, float interval, int damage, Enemy from)
    {
        Transform.LocalScale = new Vector3(range);
        extraSpeed = 30f;
        StartRoutine(SpeedBoost());
        if (!(interval > 0f))
        {
            yield break;
        }
        while (true)
        {
            Enemy.HeroWithin(Transform.Position, range)?.ApplyDamage(damage, from);
            yield return Wait.Seconds(interval);
        }
    }

    private IEnumerator<Wait> SpeedBoost()
    {
        var record = GetComponent<EnemyBulletBase>()?.GetBulletData();
        if (record == null)
        {
            yield break;
        }
        var launch = record._speed;
        while (true)
        {
            record._speed = launch + extraSpeed;
            extraSpeed *= 0.25f;
            yield return Wait.Seconds(BoostStep);
        }
    }
}
