using System.Numerics;
using Quarnel.Engine.Routines;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Core.Effects;

namespace Quarnel.Game.Battle.Enemies.Bosses;

/// <summary>
/// A hole at the boss that pulls the hero toward the boss once per physics step for <see cref="duration"/>,
/// harder the farther the hero stands. A pull may outlast the run that started it.
/// </summary>
public sealed class BossPatternBlackhole : BossPattern
{
    public float duration = 3f;
    public float strength = 0.15f;

    public override IEnumerator<Wait> CreatePatternRoutine(Action onComplete)
    {
        FindBoss();
        for (var it = 0; it < iteration; it++)
        {
            StartRoutine(Pull(BossPosition));
            yield return Wait.Seconds(iterationDelay);
        }
        onComplete();
    }

    public override IEnumerator<Wait> CreateWarningRoutine()
    {
        yield break;
    }

    private IEnumerator<Wait> Pull(Vector3 at)
    {
        var hole = Loop.Pools[BattlePools.Fx].Spawn("FXHole", at);
        hole.Transform.LocalScale = Vector3.One;
        if (hole.GetComponent<AutoDespawn>() is { } despawn)
        {
            despawn.StartRoutine(despawn.StartDespawn(BattlePools.Fx, duration));
        }
        var timer = 0f;
        while (timer < duration)
        {
            yield return Wait.NextFixedStep;
            timer += Loop.Time.FixedStep;
            if (World.World.GetHero() is { } hero)
            {
                var b = BossPosition;
                var h = hero.Transform.Position;
                hero.ForceMove(new Vector2(b.X - h.X, b.Y - h.Y), strength);
            }
        }
    }
}
