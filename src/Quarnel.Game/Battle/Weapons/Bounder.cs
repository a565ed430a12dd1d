using Quarnel.Engine.Objects;

namespace Quarnel.Game.Battle.Weapons;

/// <summary>The camera-sized box whose edges ("LB", "RB", "UB", "DB") bouncing shots reflect from.</summary>
public sealed class Bounder : Component
{
    public float Width;
    public float Height;
}
