using System.Numerics;

namespace Quarnel.Bench.Battle.Parts;

/// <summary>The hero walks a circle of 8 units around the origin, as a player circles a crowd, through the items.</summary>
public sealed class HeroWalkPart : IBattleBenchPart
{
    private const float Radius = 8f;

    public string Describe() => "the hero walking";

    public void Setup(BattleBench battle)
    {
    }

    public void Frame(BattleBench battle)
    {
        var p = battle.Hero.Transform.Position;
        var at = new Vector2(p.X, p.Y);
        var length = at.Length();
        var outward = length > 1e-3f ? at / length : Vector2.UnitX;
        var around = new Vector2(-outward.Y, outward.X);
        // Walk along the circle and drift back onto it.
        var direction = Vector2.Normalize(around + (outward * ((Radius - length) * 0.5f)));
        battle.Hero.Move(direction);
    }
}
