using System.Numerics;
using Quarnel.Engine.Physics;
using Quarnel.Engine.Objects;
using Quarnel.Game.Battle.World;

namespace Quarnel.Game.Battle.Weapons.Areas;

/// <summary>
/// The band sweep of beams and line strikes: pairs of parallel rays across a band's width, every distinct unit they
/// meet collected once, in the order met. Buffers are reused, so a sweep allocates nothing.
/// </summary>
public static class BandSweep
{
    private static readonly RaycastHit[] Hits = new RaycastHit[1024];
    private static readonly HashSet<Component> Seen = [];

    /// <summary>Collects into <paramref name="results"/> the units of type T on the layer hit along the band.</summary>
    /// <param name="halfWidth">Half the band's width; nothing is cast when it is not positive.</param>
    public static void Collect<T>(PhysicsWorld physics, Vector2 origin, Vector2 direction, float length, float step, float halfWidth, int layer, List<T> results)
        where T : Component
    {
        results.Clear();
        Seen.Clear();
        if (halfWidth <= 0f)
        {
            return;
        }
        var unit = BattleVector.Normalized(direction);
        var normal = new Vector2(-unit.Y, unit.X);
        var mask = LayerMask.Of(layer);
        for (var g = 0f; g < halfWidth; g += step)
        {
            Cast(physics, origin + (normal * g), unit, length, mask, results);
            // At the centre both rays are one.
            if (g > 0f)
            {
                Cast(physics, origin - (normal * g), unit, length, mask, results);
            }
        }
        Seen.Clear();
    }

    private static void Cast<T>(PhysicsWorld physics, Vector2 from, Vector2 unit, float length, LayerMask mask, List<T> results)
        where T : Component
    {
        var count = physics.RaycastAll(from, unit, length, mask, Hits);
        for (var i = 0; i < count; i++)
        {
            if (Hits[i].Collider.GetComponent<T>() is { } unitHit && Seen.Add(unitHit))
            {
                results.Add(unitHit);
            }
            Hits[i] = default;
        }
    }
}
