using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Game.Battle.Enemies;

namespace Quarnel.Game.Battle.Weapons;

/// <summary>The beam projectile; bosses also fire it at the hero.</summary>
public sealed class Laser : Component
{
    public float width;
    public int damage;

    /// <summary>Starts the beam from a shooting enemy toward the hero.</summary>
    public void SetLaserDirectionEnemy(Vector2 direction, Enemy shooter)
    {
    }

    public void SetDamage(int value) => damage = value;
}
