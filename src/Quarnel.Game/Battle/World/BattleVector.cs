using System.Numerics;

namespace Quarnel.Game.Battle.World;

/// <summary>The battle's normalisation: a vector shorter than 0.00001 gives zero instead of a blow-up.</summary>
public static class BattleVector
{
    public const float Epsilon = 0.00001f;

    public static Vector2 Normalized(Vector2 v)
    {
        var length = v.Length();
        return length < Epsilon ? Vector2.Zero : v / length;
    }

    public static Vector3 Normalized(Vector3 v)
    {
        var length = v.Length();
        return length < Epsilon ? Vector3.Zero : v / length;
    }

    public static Vector2 Planar(Vector3 v) => new(v.X, v.Y);
}
