/*
 * Each iteration takes one aim and fires a fan around it, either directly or through one
 * DelayedShot routine per bullet. The run waits iterationDelay, not the shots, so with a shotDelay
 * longer than that it can complete while bullets are still pending.
 */
using System.Numerics;
using Quarnel.Engine.Routines;
using Quarnel.Game.Battle.World.Field;

namespace Quarnel.Game.Battle.Enemies.Bosses;

/// <summary>A fan of bullets around the aim, at once or <see cref="shotDelay"/> after its warning rectangles.</summary>
public sealed class BossPatternMultiShot : BossPattern
{
    public int bulletCount = 3;
    public float speed = 4f;
    public float bulletDirectionModifier = 20f;
    public float damagePer = 1f;
    public float shotDelay;

    public override IEnumerator<Wait> CreatePatternRoutine(Action onComplete)
    {
        FindBoss();
        for (var it = 0; it < iteration; it++)
        {
            StartRoutine(CreateWarningRoutine());
            var aim = Aim();
            // Half the total spread: three bullets at 20 degrees give 30, so the angles are -30,
            // -10 and 10. The warning computes the same angles, and the two must stay in step.
            var b = bulletDirectionModifier * (bulletCount * 0.5f);
            for (var i = 0; i < bulletCount; i++)
            {
                var degree = (bulletDirectionModifier * i) - b;
                if (shotDelay == 0f)
                {
                    Enemy.ShotDirection(Boss, aim, DamageOf(damagePer), speed, Boss.Id, degree);
                }
                else
                {
                    StartRoutine(DelayedShot(aim, degree));
                }
            }
            yield return Wait.Seconds(iterationDelay);
        }
        onComplete();
    }

    public override IEnumerator<Wait> CreateWarningRoutine()
    {
        for (var i = 0; i < bulletCount; i++)
        {
            var degree = (bulletDirectionModifier * i) - (bulletDirectionModifier * bulletCount * 0.5f);
            DangerZone.ShowRectDelayed(BossPosition, Toward(FanVector(degree)), 0.65f, 7f, shotDelay);
        }
        yield break;
    }

    private IEnumerator<Wait> DelayedShot(Vector2 aim, float degree)
    {
        yield return Wait.Seconds(shotDelay);
        // Aim and angle date from the start of the volley, but damage and speed are read now,
        // after the delay.
        Enemy.ShotDirection(Boss, aim, DamageOf(damagePer), speed, Boss.Id, degree);
    }
}
