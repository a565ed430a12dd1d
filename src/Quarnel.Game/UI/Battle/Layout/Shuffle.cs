using Quarnel.Game.Core;

namespace Quarnel.Game.UI.Battle.Layout;

/// <summary>The screens' Fisher-Yates shuffle, from the end, on the game's seeded random source.</summary>
public static class Shuffle
{
    public static void InPlace<T>(IList<T> items)
    {
        var random = RandomSource.Current;
        for (var k = items.Count; k >= 2; k--)
        {
            var j = random.Next(0, k);
            (items[j], items[k - 1]) = (items[k - 1], items[j]);
        }
    }
}
