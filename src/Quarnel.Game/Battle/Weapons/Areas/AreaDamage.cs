using System.Numerics;
using Quarnel.Game.Battle.Enemies;
using Quarnel.Game.Battle.World;

namespace Quarnel.Game.Battle.Weapons.Areas;

/// <summary>
/// Area hits over the enemies' circle query, through reused buffers: damage every enemy within a radius, in list
/// order, with a running hit index (so only the first five show numbers).
/// </summary>
public static class AreaDamage
{
    // One buffer per nesting depth: a hit can kill, and the kill's handlers can strike again before the walk ends.
    private static readonly List<List<Enemy>> Buffers = [];
    private static int depth;

    /// <summary>A cleared buffer for one walk; hand it back with <see cref="Return"/>.</summary>
    public static List<Enemy> Rent()
    {
        if (depth == Buffers.Count)
        {
            Buffers.Add(new List<Enemy>(64));
        }
        var buffer = Buffers[depth++];
        buffer.Clear();
        // Room for the whole crowd, so a hit on a denser pile than ever before does not grow the buffer mid-walk.
        buffer.EnsureCapacity(Enemy.GetLength());
        return buffer;
    }

    public static void Return(List<Enemy> buffer)
    {
        buffer.Clear();
        depth--;
    }

    /// <summary>Collects the enemies within the radius into a rented buffer.</summary>
    public static List<Enemy> Collect(Vector3 center, float radius)
    {
        var buffer = Rent();
        Enemy.GetEnemiesInCircleRange(center.X, center.Y, radius, buffer);
        return buffer;
    }

    /// <summary>Damages every enemy within the radius; returns how many there were.</summary>
    public static int Strike(Vector3 center, float radius, WeaponKind kind, int damage)
    {
        var enemies = Collect(center, radius);
        try
        {
            for (var i = 0; i < enemies.Count; i++)
            {
                enemies[i].ApplyDamage(kind, damage, 0f, false, i);
            }
            return enemies.Count;
        }
        finally
        {
            Return(enemies);
        }
    }
}
