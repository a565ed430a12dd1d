/*
 * Drives a collider index through 60 random steps and checks the enters and exits that ContactDiff
 * reports. Each step changes colliders, rebuilds the index, finds the current contacts and
 * compares them with those of the step before. The expected result comes from hash sets of
 * sequence pairs. The two contact buffers and their group buffers swap roles at the end of each
 * step, so one step's result becomes the next one's past.
 */
using System.Numerics;
using Quarnel.Engine.Physics;

namespace Quarnel.Engine.Tests.Physics;

/// <summary>The changes between two steps' pairs must be those of a plain set difference, sorted.</summary>
public class ContactDiffTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Exits_and_enters_match_a_set_difference_through_moves_churn_layer_changes_and_turned_sides(int seed)
    {
        var random = new Random(seed);
        var layers = new PhysicsLayers();
        for (var i = 1; i < 4; i++)
        {
            layers.Define("L" + i);
        }

        layers.SetCollision(1, 1, touch: false);
        layers.SetCollision(0, 2, touch: false);
        var index = new ColliderIndex(layers, 2f);
        // One instance serves all steps, so anything left over from an earlier comparison would
        // show.
        var diff = new ContactDiff();
        var live = new List<int>();
        // The small start size makes FindContacts replace the arrays through ref once more than
        // four entries are needed.
        Contact[] before = new Contact[4], after = new Contact[4];
        SearchGroup[] beforeGroups = new SearchGroup[4], afterGroups = new SearchGroup[4];
        // Nothing precedes the first step, so all of its contacts count as enters.
        int beforeCount = 0, beforeGroupCount = 0;
        var turned = 0;
        for (var step = 0; step < 60; step++)
        {
            // Moves every step; now and then churn, layer changes, or a layer emptied or flooded so the side turns.
            foreach (var slot in live)
            {
                if (random.NextDouble() < 0.3)
                {
                    index.SetShape(slot, WorldShape.Circle(Point(random), (float)random.NextDouble() * 2f));
                }
            }

            // ToList takes a copy first, because the loop removes from the list it filters.
            foreach (var slot in live.Where(_ => random.NextDouble() < 0.05).ToList())
            {
                index.Remove(slot);
                live.Remove(slot);
            }

            // Steps 5, 15, 25 and so on put 120 colliders into a single layer; other steps add at
            // most 7 over random layers.
            var adds = step % 10 == 5 ? 120 : random.Next(8);
            var layer = random.Next(4);
            for (var i = 0; i < adds; i++)
            {
                var slot = index.Add(step % 10 == 5 ? layer : random.Next(4));
                index.SetShape(slot, WorldShape.Circle(Point(random), (float)random.NextDouble() * 2f));
                live.Add(slot);
            }

            if (step % 7 == 3 && live.Count > 0)
            {
                index.SetLayer(live[random.Next(live.Count)], random.Next(4));
            }

            // Contacts are searched only after all changes of the step are in the index.
            index.Rebuild();
            var count = index.FindContacts(ref after, ref afterGroups, out var groupCount);
            turned += index.SameSides ? 0 : 1;
            diff.Compare(before.AsSpan(0, beforeCount), beforeGroups.AsSpan(0, beforeGroupCount), after.AsSpan(0, count),
                afterGroups.AsSpan(0, groupCount), index.SlotCount, index.SequenceBound, index.SameSides);

            var old = before[..beforeCount].Select(Key).ToHashSet();
            var now = after[..count].Select(Key).ToHashSet();
            // Exits are taken from the old buffer and enters from the new one, both in the order
            // that Contact itself defines.
            Assert.Equal(before[..beforeCount].Where(c => !now.Contains(Key(c))).Order(), diff.Exits.ToArray());
            Assert.Equal(after[..count].Where(c => !old.Contains(Key(c))).Order(), diff.Enters.ToArray());

            (before, after) = (after, before);
            (beforeGroups, afterGroups) = (afterGroups, beforeGroups);
            // Only the first count entries are current; whatever lies behind them is left from an
            // older step.
            beforeCount = count;
            beforeGroupCount = groupCount;
        }

        // At least two turned steps and at least ten unturned ones ensure that both kinds of
        // comparison ran.
        Assert.InRange(turned, 2, 50);
    }

    /// <summary>
    /// Sequence numbers identify a pair across steps, whereas a slot may have passed to another
    /// collider.
    /// </summary>
    private static (long, long) Key(Contact c) => (c.SequenceA, c.SequenceB);

    private static Vector2 Point(Random random) =>
        new(((float)random.NextDouble() * 20f) - 10f, ((float)random.NextDouble() * 20f) - 10f);
}
