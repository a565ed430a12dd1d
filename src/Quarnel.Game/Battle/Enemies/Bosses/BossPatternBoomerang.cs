/*
 * Fires a whole fan in one step per iteration, with one aim for all its bullets, then waits
 * iterationDelay, after the last fan too, before onComplete ends the run. Shots and warning
 * rectangles both take their offsets from Angle, so a change there moves them together.
 */
using Quarnel.Engine.Routines;
using Quarnel.Game.Battle.World.Field;

namespace Quarnel.Game.Battle.Enemies.Bosses;

/// <summary>A fan of penetrating bullets that turn back at the hero after <see cref="delay"/>.</summary>
public sealed class BossPatternBoomerang : BossPattern
{
    public int bulletCount = 3;
    public float speed = 4f;
    public float bulletDirectionModifier = 25f;
    public float damagePer = 1f;
    public float delay = 1f;

    public override IEnumerator<Wait> CreatePatternRoutine(Action onComplete)
    {
        FindBoss();
        for (var it = 0; it < iteration; it++)
        {
            StartRoutine(CreateWarningRoutine());
            var aim = Aim();
            for (var i = 0; i < bulletCount; i++)
            {
                Enemy.ShotBoomerang(Boss, aim, DamageOf(damagePer), speed, Boss.Id, Angle(i), delay);
            }
            yield return Wait.Seconds(iterationDelay);
        }
        onComplete();
    }

    public override IEnumerator<Wait> CreateWarningRoutine()
    {
        for (var i = 0; i < bulletCount; i++)
        {
            DangerZone.ShowRect(BossPosition, Toward(FanVector(Angle(i))), 0.65f, 15f);
        }
        yield break;
    }

    /// <summary>
    /// Offsets start half the total spread below the aim: three bullets at 25 degrees give -37.5,
    /// -12.5 and 12.5.
    /// </summary>
    private float Angle(int i) => (bulletDirectionModifier * i) - (bulletDirectionModifier * (bulletCount * 0.5f));
}
