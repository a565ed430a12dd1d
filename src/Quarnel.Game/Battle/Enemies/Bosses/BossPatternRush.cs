/*
 * Each iteration fixes the aim, waits rushDelay, then moves the boss frame by frame along that
 * aim, so a hero who moves during the wait is not followed. A second wait, iterationDelay, follows
 * each dash before the next one or completion.
 */
using Quarnel.Engine.Routines;
using Quarnel.Game.Battle.World.Field;

namespace Quarnel.Game.Battle.Enemies.Bosses;

/// <summary>Dashes at where the hero stood, <see cref="speedPer"/> times the boss's speed, ending against the arena wall at the farthest.</summary>
public sealed class BossPatternRush : BossPattern
{
    public float speedPer = 5f;
    public float rushDuration = 0.6f;
    public float rushDelay = 0.8f;

    public override IEnumerator<Wait> CreatePatternRoutine(Action onComplete)
    {
        FindBoss();
        // Null for a boss of another type, whose dash then runs without the arena clamp.
        var boss = Boss as EnemyBoss;
        for (var it = 0; it < iteration; it++)
        {
            StartRoutine(CreateWarningRoutine());
            var aim = Aim();
            yield return Wait.Seconds(rushDelay);
            var remaining = rushDuration;
            // Boss speed 2 times 5 gives 10 units per second, about 6 units in 0.6 seconds.
            var dash = Boss.Speed * speedPer;
            var sequence = Boss.GetSpriteSequence();
            while (remaining > 0f)
            {
                var dt = Loop.Time.DeltaTime;
                remaining -= dt;
                Transform.Position += new System.Numerics.Vector3(aim * dash * dt, 0f);
                if (sequence != null)
                {
                    sequence.acc = 0.5f;
                }
                Boss.SetFacing(!(aim.X > 0f));
                // Clamped after each move and before yielding, so no dash frame ends on the
                // unclamped position.
                boss?.ClampToArena();
                yield return Wait.NextFrame;
            }
            if (sequence != null)
            {
                sequence.acc = 1f;
            }
            yield return Wait.Seconds(iterationDelay);
        }
        onComplete();
    }

    public override IEnumerator<Wait> CreateWarningRoutine()
    {
        DangerZone.ShowRect(BossPosition, HeroPosition, 1.25f, 20f);
        yield break;
    }
}
