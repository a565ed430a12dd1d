using Quarnel.Game.Battle.Enemies;
using Quarnel.Game.Battle.World;

namespace Quarnel.Game.Battle.Weapons;

/// <summary>The numbers of one running volley, read once at its start; what A to D and N hold depends on the weapon.</summary>
internal struct Volley
{
    /// <summary>No wait after a shot: the next one follows in the same frame.</summary>
    public const float NoWait = float.NegativeInfinity;

    public UpgradeData Entry;
    public int Count;
    public float Interval;

    /// <summary>Seconds after each shot, or <see cref="NoWait"/>.</summary>
    public float Spacing;

    public float Speed;
    public float Damage;
    public float Range;
    public float A;
    public float B;
    public float C;
    public float D;
    public int N;

    /// <summary>The one target of a volley that takes it once (the blade fan).</summary>
    public Enemy? Target;
}
