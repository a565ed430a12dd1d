using Quarnel.Engine.Objects;

namespace Quarnel.Game.Battle.Weapons;

/// <summary>One of the three linked cannons of the magnetic field.</summary>
public sealed class MagneticCannon : Cannon
{
    public Transform? nextCannon;

    public void SetNextCannon(MagneticCannon cannon) => nextCannon = cannon.Transform;
}
