using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.Routines;
using Quarnel.Engine.Tweens;
using Quarnel.Game.Battle.World;

namespace Quarnel.Game.Battle.Enemies.Projectiles;

/// <summary>
/// A ring that gathers at the boss for <c>delay</c> seconds and then strikes the hero within its range. Its
/// start effects last their base durations scaled to the delay; it leaves 1.5 s after the strike.
/// </summary>
public sealed class ShockWave : Component
{
    public const float Linger = 1.5f;

    public readonly List<float> durationStart = [];
    public readonly List<ParticleEmitter> psStart = [];
    public readonly List<ParticleEmitter> psEnd = [];

    /// <summary>The ring picture, grown to the strike's reach during the delay.</summary>
    public SpriteRenderer? ring;

    public IEnumerator<Wait> Attack(float delay, int damage, float range, Enemy from)
    {
        foreach (var end in psEnd)
        {
            end.Emitting = false;
            end.Clear();
        }
        for (var j = 0; j < psStart.Count; j++)
        {
            var effect = psStart[j];
            var seconds = (j < durationStart.Count ? durationStart[j] : 1f) * delay / 1.75f;
            if (j == 4)
            {
                effect.LifetimeMin = seconds;
                effect.LifetimeMax = seconds;
            }
            effect.Clear();
            effect.Emitting = true;
            StartRoutine(StopAfter(effect, seconds));
        }
        if (ring != null)
        {
            ring.Transform.KillTweens();
            ring.Transform.LocalScale = new Vector3(0.2f);
            ring.Transform.ScaleTo(range * 2f, delay).SetEase(Ease.OutQuad);
        }
        yield return Wait.Seconds(delay);
        foreach (var end in psEnd)
        {
            end.Clear();
            end.Burst(24);
        }
        Enemy.HeroWithin(Transform.Position, range)?.ApplyDamage(damage, from);
        yield return Wait.Seconds(Linger);
        Loop.Pools[BattlePools.Enemy].Despawn(GameObject);
    }

    private static IEnumerator<Wait> StopAfter(ParticleEmitter effect, float seconds)
    {
        yield return Wait.Seconds(seconds);
        effect.Emitting = false;
    }
}
