using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Routines;
using Quarnel.Engine.Tweens;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Battle.World.Field;
using Quarnel.Game.Core.Audio;

namespace Quarnel.Game.Battle.Enemies.Projectiles;

/// <summary>
/// A mine a boss throws: it hops to its spot, waits for the hero to come closer than its range or for its
/// time to run out, warns, and explodes on the hero within its range.
/// </summary>
public sealed class SpiderMine : Component
{
    public IEnumerator<Wait> StartAttack(float bombDelay, int damage, float range, float duration, Enemy? fromEnemy, Vector3 position)
    {
        Transform.KillTweens();
        Transform.LocalScale = Vector3.Zero;
        Transform.JumpTo(position, 1f, 1, 1f).SetEase(Ease.Linear);
        Transform.ScaleTo(1f, 0.15f).SetEase(Ease.OutBack);
        yield return Wait.Seconds(1);
        // Checked on physics steps, so the hop has landed before the first look for the hero.
        var timer = 0f;
        while (true)
        {
            yield return Wait.NextFixedStep;
            if (timer >= duration || DistanceToHero() < range)
            {
                break;
            }
            timer += Loop.Time.FixedStep;
        }
        // The warning circle is drawn at √(range × 1.1), smaller than the blast.
        DangerZone.ShowCircle(Transform.Position, MathF.Sqrt(range * 1.1f));
        yield return Wait.Seconds(bombDelay);
        if (DistanceToHero() <= range && World.World.GetHero() is { } hero)
        {
            hero.ApplyDamage(damage, fromEnemy);
        }
        SoundManager.Instance.PlaySFX("sfx_explosion_common");
        var at = Transform.Position;
        Loop.Pools[BattlePools.Fx].Spawn("FXEnemyBomb", at).Transform.LocalScale = new Vector3(range * 1.25f);
        Loop.Pools[BattlePools.Enemy].Despawn(GameObject);
    }

    private float DistanceToHero()
    {
        if (World.World.GetHero() == null)
        {
            return float.PositiveInfinity;
        }
        var at = Transform.Position;
        var hero = World.World.GetHeroPosition();
        return Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(hero.X, hero.Y));
    }
}
