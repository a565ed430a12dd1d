namespace Quarnel.Engine.Physics;

/// <summary>
/// Turns two steps' touching pairs into the pairs that stopped and the pairs that started, each sorted by
/// registration numbers. A pair is always found by the same side of it (see <see cref="ColliderIndex.FindContacts"/>),
/// so each searcher's pairs are compared with its own pairs of the step before, through marks per slot: no
/// sort of every pair, which is most of a crowded step. When a layer changed or the side that searches between
/// two layers turned, both steps' pairs are sorted and merged instead.
/// </summary>
internal sealed class ContactDiff
{
    private readonly ContactSorter sorter = new();
    private Contact[] exits = new Contact[64];
    private Contact[] enters = new Contact[64];
    private int exitCount;
    private int enterCount;

    // Per slot: the previous step's group of the slot as searcher, and the marks of one searcher's partners.
    private int[] groupOf = new int[64];
    private int[] groupStep = new int[64];
    private int[] mark = new int[64];
    private long[] markSequence = new long[64];
    private bool[] matched = new bool[64];
    private int step = 1;
    private int token;
    private Contact[] sortedBefore = new Contact[64];
    private Contact[] sortedAfter = new Contact[64];

    public ReadOnlySpan<Contact> Exits => exits.AsSpan(0, exitCount);

    public ReadOnlySpan<Contact> Enters => enters.AsSpan(0, enterCount);

    /// <param name="slotCount">No pair names a slot at or above it.</param>
    /// <param name="largestSequence">No pair holds a higher registration number.</param>
    /// <param name="sameSides">False when the side that finds a pair may differ from the step before.</param>
    public void Compare(
        ReadOnlySpan<Contact> before, ReadOnlySpan<SearchGroup> beforeGroups,
        ReadOnlySpan<Contact> after, ReadOnlySpan<SearchGroup> afterGroups,
        int slotCount, long largestSequence, bool sameSides)
    {
        exitCount = 0;
        enterCount = 0;
        Fit(slotCount, beforeGroups.Length);

        // Room for the worst case, so the lists stop growing once the step's pairs do.
        Reserve(ref exits, before.Length);
        Reserve(ref enters, after.Length);
        sorter.Reserve(Math.Max(before.Length, after.Length));
        if (sameSides)
        {
            CompareBySearcher(before, beforeGroups, after, afterGroups);
            Sort(exits, exitCount, largestSequence);
            Sort(enters, enterCount, largestSequence);
        }
        else
        {
            Merge(before, after, largestSequence);
        }

        // The groups of this step, for the next one.
        var now = ++step;
        for (var g = 0; g < afterGroups.Length; g++)
        {
            groupOf[afterGroups[g].Slot] = g;
            groupStep[afterGroups[g].Slot] = now;
        }
    }

    private void CompareBySearcher(ReadOnlySpan<Contact> before, ReadOnlySpan<SearchGroup> beforeGroups, ReadOnlySpan<Contact> after, ReadOnlySpan<SearchGroup> afterGroups)
    {
        var previous = step;
        matched.AsSpan(0, beforeGroups.Length).Clear();
        foreach (var group in afterGroups)
        {
            var pairs = after.Slice(group.Start, group.Count);
            var g = groupStep[group.Slot] == previous ? groupOf[group.Slot] : -1;
            if (g < 0 || beforeGroups[g].Sequence != group.Sequence)
            {
                foreach (var pair in pairs)
                {
                    Add(ref enters, ref enterCount, pair);
                }

                continue;
            }

            matched[g] = true;
            var old = before.Slice(beforeGroups[g].Start, beforeGroups[g].Count);
            var had = token += 2;
            var kept = had + 1;
            foreach (var pair in old)
            {
                Partner(pair, group.Sequence, out var slot, out var sequence);
                mark[slot] = had;
                markSequence[slot] = sequence;
            }

            foreach (var pair in pairs)
            {
                Partner(pair, group.Sequence, out var slot, out var sequence);
                if (mark[slot] == had && markSequence[slot] == sequence)
                {
                    mark[slot] = kept;
                }
                else
                {
                    Add(ref enters, ref enterCount, pair);
                }
            }

            foreach (var pair in old)
            {
                Partner(pair, group.Sequence, out var slot, out _);
                if (mark[slot] != kept)
                {
                    Add(ref exits, ref exitCount, pair);
                }
            }
        }

        for (var g = 0; g < beforeGroups.Length; g++)
        {
            if (!matched[g])
            {
                foreach (var pair in before.Slice(beforeGroups[g].Start, beforeGroups[g].Count))
                {
                    Add(ref exits, ref exitCount, pair);
                }
            }
        }

        if (token > int.MaxValue - 4)
        {
            Array.Clear(mark);
            token = 0;
        }
    }

    /// <summary>Both lists sorted, then merged: pairs only in the old stopped, pairs only in the new started.</summary>
    private void Merge(ReadOnlySpan<Contact> before, ReadOnlySpan<Contact> after, long largestSequence)
    {
        var b = SortedCopy(before, ref sortedBefore, largestSequence);
        var a = SortedCopy(after, ref sortedAfter, largestSequence);
        int i = 0, j = 0;
        while (i < b.Length || j < a.Length)
        {
            var c = i == b.Length ? 1 : j == a.Length ? -1 : b[i].CompareTo(a[j]);
            if (c == 0)
            {
                i++;
                j++;
            }
            else if (c < 0)
            {
                Add(ref exits, ref exitCount, b[i++]);
            }
            else
            {
                Add(ref enters, ref enterCount, a[j++]);
            }
        }
    }

    private Span<Contact> SortedCopy(ReadOnlySpan<Contact> pairs, ref Contact[] into, long largestSequence)
    {
        if (into.Length < pairs.Length)
        {
            into = new Contact[Math.Max(pairs.Length, into.Length * 2)];
        }

        var copy = into.AsSpan(0, pairs.Length);
        pairs.CopyTo(copy);
        sorter.Sort(copy, largestSequence);
        return copy;
    }

    private void Sort(Contact[] pairs, int count, long largestSequence)
    {
        // Few changes is the usual step: a comparison sort beats the radix sort's fixed cost there.
        if (count < 256)
        {
            pairs.AsSpan(0, count).Sort();
        }
        else
        {
            sorter.Sort(pairs.AsSpan(0, count), largestSequence);
        }
    }

    private static void Partner(in Contact pair, long searcher, out int slot, out long sequence)
    {
        if (pair.SequenceA == searcher)
        {
            slot = pair.SlotB;
            sequence = pair.SequenceB;
        }
        else
        {
            slot = pair.SlotA;
            sequence = pair.SequenceA;
        }
    }

    private static void Reserve(ref Contact[] list, int count)
    {
        if (list.Length < count)
        {
            list = new Contact[Math.Max(count, list.Length * 2)];
        }
    }

    private static void Add(ref Contact[] list, ref int count, in Contact pair)
    {
        if (count == list.Length)
        {
            Array.Resize(ref list, count * 2);
        }

        list[count++] = pair;
    }

    private void Fit(int slotCount, int groups)
    {
        if (groupOf.Length < slotCount)
        {
            var size = Math.Max(slotCount, groupOf.Length * 2);
            Array.Resize(ref groupOf, size);
            Array.Resize(ref groupStep, size);
            Array.Resize(ref mark, size);
            Array.Resize(ref markSequence, size);
        }

        if (matched.Length < groups)
        {
            matched = new bool[Math.Max(groups, matched.Length * 2)];
        }
    }
}
