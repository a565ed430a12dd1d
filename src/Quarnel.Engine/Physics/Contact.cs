namespace Quarnel.Engine.Physics;

/// <summary>Two touching registrations, the earlier one first; ordered by their registration numbers.</summary>
internal readonly record struct Contact(long SequenceA, long SequenceB, int SlotA, int SlotB) : IComparable<Contact>
{
    public int CompareTo(Contact other)
    {
        var c = SequenceA.CompareTo(other.SequenceA);
        return c != 0 ? c : SequenceB.CompareTo(other.SequenceB);
    }
}
