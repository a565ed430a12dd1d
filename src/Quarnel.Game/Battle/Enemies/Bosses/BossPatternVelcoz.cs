/*
 * Attacks with beams that turn around the boss. The pattern routine looks the boss up first, then
 * for each iteration starts the warning beside itself, waits out delay and summons the full set of
 * beams in one step. Each beam runs its attack and its disabling on routines of its own, so the
 * pattern only times the pauses and reports back through onComplete.
 */
using System.Numerics;
using Quarnel.Engine.Routines;
using Quarnel.Game.Battle.Enemies.Projectiles;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Battle.World.Field;

namespace Quarnel.Game.Battle.Enemies.Bosses;

/// <summary>Turning beams summoned around the boss at even angles, the first pointing straight down.</summary>
public sealed class BossPatternVelcoz : BossPattern
{
    public int count = 3;
    public float speed = 30f;
    public float attackInterval = 0.3f;
    public float damagePer = 1f;
    public float delay = 1f;
    public float duration = 4f;
    public float nextDuration = 3f;

    public override IEnumerator<Wait> CreatePatternRoutine(Action onComplete)
    {
        FindBoss();
        for (var it = 0; it < iteration; it++)
        {
            StartRoutine(CreateWarningRoutine());
            yield return Wait.Seconds(delay);
            for (var i = 0; i < count; i++)
            {
                // With count 3 the angles are 0, 120 and 240. The warning rectangles use the same
                // formula, so change both together or the warnings stop matching the beams.
                Summon(360f / count * i);
            }
        }
        // Waited once, after the last iteration. The beams' lifetime is counted separately from
        // their summoning.
        yield return Wait.Seconds(nextDuration);
        onComplete();
    }

    public override IEnumerator<Wait> CreateWarningRoutine()
    {
        for (var i = 0; i < count; i++)
        {
            var down = EnemyBulletBase.Rotate(new Vector2(0f, -1f), 360f / count * i);
            DangerZone.ShowRect(BossPosition, Toward(down), 1f, 15f);
        }
        yield break;
    }

    private void Summon(float angle)
    {
        if (GetComponent<Enemy>() == null)
        {
            return;
        }
        var beam = Loop.Pools[BattlePools.Enemy].Spawn<Velcoz>("Velcoz", BossPosition);
        beam.Transform.LocalScale = Vector3.One;
        beam.SetStartAngle(angle);
        beam.SetSpeed(speed);
        beam.StartRoutine(beam.Attack(attackInterval, DamageOf(damagePer), Boss));
        beam.StartRoutine(beam.Disable(duration));
    }
}
