using Quarnel.Engine.Routines;
using Quarnel.Game.Battle.World.Field;

namespace Quarnel.Game.Battle.Enemies.Bosses;

/// <summary>Shock waves from the boss, one every <see cref="delay"/> seconds, each striking around it as the next begins.</summary>
public sealed class BossPatternShockWave : BossPattern
{
    public float damagePer = 1f;
    public float delay = 1.5f;
    public float range = 2f;

    public override IEnumerator<Wait> CreatePatternRoutine(Action onComplete)
    {
        FindBoss();
        for (var it = 0; it < iteration; it++)
        {
            StartRoutine(CreateWarningRoutine());
            Enemy.ShotShockWave(delay, DamageOf(damagePer), range, Boss);
            yield return Wait.Seconds(delay);
        }
        onComplete();
    }

    public override IEnumerator<Wait> CreateWarningRoutine()
    {
        DangerZone.ShowCircle(BossPosition, range * 2f);
        yield break;
    }
}
