/*
 * Flattens the catalog into rows, one for each level of each kind, in catalog order. Conditions
 * are gathered first, checked against the column limits together with the values, and then spread
 * over numbered columns. Each row gets the same set of columns, with empty text where a kind has
 * nothing to store.
 */
using System.Globalization;

namespace Quarnel.DataGen;

/// <summary>Writes the upgrade rows; condition and value columns are texts, as the row type declares them.</summary>
internal static class UpgradeTable
{
    public static List<Row> Build()
    {
        var rows = new List<Row>();
        foreach (var kind in UpgradeCatalog.Kinds)
        {
            for (var level = 1; level <= kind.Levels.Length; level++)
            {
                // The order is fixed: weapon, chapter, needs, then optional needs. A weapon with
                // no starting equipment and minimum chapter 1 has just one condition.
                var conditions = new List<(string, int)>();
                if (kind.WeaponEid != 0)
                {
                    conditions.Add(("weapon", kind.WeaponEid));
                }

                if (kind.MinChapter != 0)
                {
                    conditions.Add(("min_chapter", kind.MinChapter));
                }

                conditions.AddRange(kind.Needs.Select(n => ("upgrade_max", n)));
                conditions.AddRange(kind.OptionalNeeds.Select(n => ("upgrade_max_optional", n)));
                // The loops below write four conditions and nine values, so anything beyond that
                // would be lost silently without this check.
                if (conditions.Count > 4 || kind.Levels[level - 1].Length > 9)
                {
                    throw new InvalidOperationException($"upgrade {kind.Id} has too many columns");
                }

                var row = new Row()
                    .Set("id", kind.Id)
                    .Set("key", $"{kind.Key}_{level}")
                    .Set("sight", kind.Sight)
                    .Set("level", level)
                    .Set("live", 1);
                for (var i = 0; i < 4; i++)
                {
                    var has = i < conditions.Count;
                    row.Set($"condition_key_{i + 1}", has ? conditions[i].Item1 : "");
                    row.Set($"condition_value_{i + 1}", has ? conditions[i].Item2.ToString(CultureInfo.InvariantCulture) : "");
                }

                var values = kind.Levels[level - 1];
                for (var i = 0; i < 9; i++)
                {
                    var has = i < values.Length;
                    row.Set($"stat_key_{i + 1}", has ? values[i].Key : "");
                    // The invariant culture keeps 0.95 from becoming "0,95" on a machine with a
                    // decimal comma.
                    row.Set($"stat_value_{i + 1}", has ? values[i].Value.ToString(CultureInfo.InvariantCulture) : "");
                }

                rows.Add(row);
            }
        }

        return rows;
    }
}
