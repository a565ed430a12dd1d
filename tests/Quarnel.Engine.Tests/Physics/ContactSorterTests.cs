/*
 * Sorts random, distinct contacts with ContactSorter and expects the order that Contact's own
 * comparison gives, for number ranges that lead to different sorting paths.
 */
using Quarnel.Engine.Physics;

namespace Quarnel.Engine.Tests.Physics;

public class ContactSorterTests
{
    [Theory]
    [InlineData(5_000, 40_000L)]            // the radix path: several digits
    [InlineData(300, 3L)]                    // tiny numbers: a single digit
    [InlineData(300, 5_000_000_000L)]       // numbers too large to pack: the comparison sort
    public void Sorts_contacts_by_their_registration_numbers_like_a_comparison_sort(int count, long largest)
    {
        var random = new Random(count);
        var seen = new HashSet<(long, long)>();
        var contacts = new List<Contact>();
        // The second condition ends the loop when no distinct pair is left: with largest 3 there
        // are 3 * 2 / 2 = 3 pairs, so 300 contacts can't be reached.
        while (contacts.Count < count && seen.Count < largest * (largest - 1) / 2)
        {
            var a = random.NextInt64(1, largest + 1);
            var b = random.NextInt64(1, largest + 1);
            // The smaller number goes first and repeats are dropped, so no two contacts tie.
            if (a != b && seen.Add((Math.Min(a, b), Math.Max(a, b))))
            {
                contacts.Add(new Contact(Math.Min(a, b), Math.Max(a, b), random.Next(), random.Next()));
            }
        }

        // The sort works in place, so it gets a copy and the unsorted list remains for the
        // expectation.
        var sorted = contacts.ToArray();
        new ContactSorter().Sort(sorted, largest);

        Assert.Equal(contacts.Order().ToArray(), sorted);
    }
}
