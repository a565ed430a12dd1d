using System.Numerics;
using Quarnel.Game.Core;

namespace Quarnel.Game.Battle.World;

/// <summary>The battle's draws from the game's one seeded random source.</summary>
public static class BattleRandom
{
    /// <summary>A float uniform in [min, max].</summary>
    public static float Range(float min, float max) => min + ((max - min) * RandomSource.Current.NextSingle());

    /// <summary>An int uniform from min inclusive to max exclusive; min when max is not above it.</summary>
    public static int Range(int min, int max) => max <= min ? min : RandomSource.Current.Next(min, max);

    /// <summary>A point uniform in the unit disc.</summary>
    public static Vector2 InsideUnitCircle()
    {
        var random = RandomSource.Current;
        while (true)
        {
            var p = new Vector2((random.NextSingle() * 2f) - 1f, (random.NextSingle() * 2f) - 1f);
            if (p.LengthSquared() <= 1f)
            {
                return p;
            }
        }
    }

    /// <summary>A point uniform in the unit ball.</summary>
    public static Vector3 InsideUnitSphere()
    {
        var random = RandomSource.Current;
        while (true)
        {
            var p = new Vector3((random.NextSingle() * 2f) - 1f, (random.NextSingle() * 2f) - 1f, (random.NextSingle() * 2f) - 1f);
            if (p.LengthSquared() <= 1f)
            {
                return p;
            }
        }
    }
}
