using Quarnel.Engine.Routines;
using Quarnel.Game.Battle.World.Field;

namespace Quarnel.Game.Battle.Enemies.Bosses;

/// <summary>A ring of bullets at even angles, the first straight away from the hero (-180 degrees from the aim).</summary>
public sealed class BossPatternCircleShot : BossPattern
{
    public int bulletCount = 12;
    public float speed = 3.5f;
    public float damagePer = 1f;

    public override IEnumerator<Wait> CreatePatternRoutine(Action onComplete)
    {
        FindBoss();
        var deg = 360f / bulletCount;
        for (var it = 0; it < iteration; it++)
        {
            StartRoutine(CreateWarningRoutine());
            var aim = Aim();
            for (var i = 0; i < bulletCount; i++)
            {
                Enemy.ShotDirection(Boss, aim, DamageOf(damagePer), speed, Boss.Id, (i - (bulletCount * 0.5f)) * deg);
            }
            yield return Wait.Seconds(iterationDelay);
        }
        onComplete();
    }

    public override IEnumerator<Wait> CreateWarningRoutine()
    {
        for (var i = 0; i < bulletCount; i++)
        {
            DangerZone.ShowRect(BossPosition, Toward(FanVector(360f / bulletCount * (i - (bulletCount * 0.5f)))), 0.65f, 7f);
        }
        yield break;
    }
}
