using System.Numerics;

namespace Quarnel.Engine.Physics;

/// <summary>
/// Sorts a step's contacts by their registration numbers with a least-significant-digit radix sort: linear in
/// the number of contacts, where a comparison sort of ten thousand pairs costs a good part of the step. Each
/// contact's key packs its two numbers into as few bits as the largest number needs.
/// </summary>
internal sealed class ContactSorter
{
    private const int DigitBits = 11;
    private const int Radix = 1 << DigitBits;

    private readonly int[] counts = new int[Radix];
    private ulong[] keys = new ulong[64];
    private ulong[] spareKeys = new ulong[64];
    private Contact[] spare = new Contact[64];

    /// <summary>Makes room to sort <paramref name="count"/> contacts without allocating.</summary>
    public void Reserve(int count)
    {
        if (keys.Length < count)
        {
            var size = Math.Max(count, keys.Length * 2);
            keys = new ulong[size];
            spareKeys = new ulong[size];
            spare = new Contact[size];
        }
    }

    /// <param name="largestSequence">No contact holds a higher registration number.</param>
    public void Sort(Span<Contact> contacts, long largestSequence)
    {
        var n = contacts.Length;
        var bits = 64 - BitOperations.LeadingZeroCount((ulong)Math.Max(1, largestSequence));
        if (n < 2 || bits > 31)
        {
            contacts.Sort();
            return;
        }

        Reserve(n);

        var from = keys.AsSpan(0, n);
        for (var i = 0; i < n; i++)
        {
            from[i] = ((ulong)contacts[i].SequenceA << bits) | (ulong)contacts[i].SequenceB;
        }

        var to = spareKeys.AsSpan(0, n);
        var items = contacts;
        var otherItems = spare.AsSpan(0, n);
        var inSpare = false;
        for (var shift = 0; shift < bits * 2; shift += DigitBits)
        {
            Array.Clear(counts);
            foreach (var key in from)
            {
                counts[(int)(key >> shift) & (Radix - 1)]++;
            }

            var sum = 0;
            for (var d = 0; d < Radix; d++)
            {
                var c = counts[d];
                counts[d] = sum;
                sum += c;
            }

            for (var i = 0; i < n; i++)
            {
                var at = counts[(int)(from[i] >> shift) & (Radix - 1)]++;
                to[at] = from[i];
                otherItems[at] = items[i];
            }

            var swapKeys = from;
            from = to;
            to = swapKeys;
            var swapItems = items;
            items = otherItems;
            otherItems = swapItems;
            inSpare = !inSpare;
        }

        if (inSpare)
        {
            items.CopyTo(contacts);
        }
    }
}
