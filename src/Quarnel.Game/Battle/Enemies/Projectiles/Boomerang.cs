using Quarnel.Engine.Objects;
using Quarnel.Engine.Routines;

namespace Quarnel.Game.Battle.Enemies.Projectiles;

/// <summary>A penetrating bullet that flies out along its fan angle, then once straight at where the hero stood.</summary>
public sealed class Boomerang : Component
{
    public IEnumerator<Wait> Attack(float delay)
    {
        yield return Wait.Seconds(delay);
        if (GetComponent<EnemyBulletBase>() is not { } bullet)
        {
            yield break;
        }
        var at = Transform.Position;
        var hero = World.World.GetHeroPosition();
        bullet.SetDirectionModifier(0f);
        var d = Enemy.Direction2(new System.Numerics.Vector2(hero.X - at.X, hero.Y - at.Y));
        bullet.SetDirection(d.X, d.Y);
    }
}
