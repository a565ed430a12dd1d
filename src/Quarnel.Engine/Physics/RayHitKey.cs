namespace Quarnel.Engine.Physics;

/// <summary>Orders ray hits nearest first, earlier registration first on equal distance.</summary>
internal readonly record struct RayHitKey(float Distance, long Sequence) : IComparable<RayHitKey>
{
    public int CompareTo(RayHitKey other)
    {
        var c = Distance.CompareTo(other.Distance);
        return c != 0 ? c : Sequence.CompareTo(other.Sequence);
    }
}
