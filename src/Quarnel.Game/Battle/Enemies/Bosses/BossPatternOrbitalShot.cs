using System.Numerics;
using Quarnel.Engine.Routines;
using Quarnel.Game.Battle.Enemies.Projectiles;
using Quarnel.Game.Battle.World.Field;

namespace Quarnel.Game.Battle.Enemies.Bosses;

/// <summary>
/// Rings of bullets along the boss-to-hero vector taken at the start of the run, each bullet turning by
/// <see cref="w"/> per frame until its turn reaches <see cref="wmax"/>; every second ring is offset by
/// <see cref="degreeInterval"/>.
/// </summary>
public sealed class BossPatternOrbitalShot : BossPattern
{
    public int bulletCount = 8;
    public float speed = 3f;
    public float damagePer = 1f;
    public float w = 0.5f;
    public float wmax = 60f;
    public float degreeInterval = 22.5f;
    public int iterationIndex;
    public Vector2 orbitVector;

    public override IEnumerator<Wait> CreatePatternRoutine(Action onComplete)
    {
        FindBoss();
        var deg = 360f / bulletCount;
        var b = BossPosition;
        var h = HeroPosition;
        orbitVector = new Vector2(h.X - b.X, h.Y - b.Y);
        for (var it = 0; it < iteration; it++)
        {
            iterationIndex = it;
            StartRoutine(CreateWarningRoutine());
            for (var i = 0; i < bulletCount; i++)
            {
                var degree = (degreeInterval * (it % 2)) + ((i - (bulletCount * 0.5f)) * deg);
                Enemy.ShotOrbital(Boss, orbitVector, DamageOf(damagePer), speed, Boss.Id, degree, w, wmax);
            }
            yield return Wait.Seconds(iterationDelay);
        }
        onComplete();
    }

    public override IEnumerator<Wait> CreateWarningRoutine()
    {
        for (var i = 0; i < bulletCount; i++)
        {
            var degree = (w * 15f) + (360f / bulletCount * (i - (bulletCount * 0.5f))) + (degreeInterval * (iterationIndex % 2));
            DangerZone.ShowRect(BossPosition, Toward(EnemyBulletBase.Rotate(orbitVector, degree)), 1f, 4f);
        }
        yield break;
    }
}
