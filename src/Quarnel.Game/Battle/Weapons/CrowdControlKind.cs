namespace Quarnel.Game.Battle.Weapons;

/// <summary>The status effects a hit can carry and an enemy can suffer.</summary>
public enum CrowdControlKind
{
    None = 0,
    Stun = 1,
    Freeze = 2,
    Burn = 3,
    Poison = 4,
    Venomed = 5,
    Slow = 6,
}
