/*
 * Collects keys with their English and Korean texts into one list, checks the list for repeated
 * keys and numbers it into rows. The keys come from Texts.Fixed, the generator's own catalogues
 * and the stat, quest and shop JSON files, which must already be in the data folder. Program
 * builds this table last, so when a missing text throws here, the other tables have already been
 * passed to TableWriter.
 */
using System.Text.Json;

namespace Quarnel.DataGen;

/// <summary>
/// Every text key: the fixed screen texts plus the keys other tables name (statistics, quests, shop products,
/// equipment, upgrades, bosses, chapters). The hand-authored tables are read from the data folder so that a key
/// they introduce without a text stops the generator.
/// </summary>
internal static class LocalizingTable
{
    public static List<Row> Build(string dataDir)
    {
        // Copies the fixed texts into a new list, so the additions below leave Texts.Fixed
        // unchanged.
        var texts = new List<(string Key, string En, string Kr)>(Texts.Fixed);
        void Add(string key, (string En, string Kr) t) => texts.Add((key, t.En, t.Kr));

        // The set merges statistics named by several sources, such as attack_per, which would
        // otherwise fail the duplicate check. Its ordinal order keeps the row order independent of
        // the machine's culture.
        var statKeys = new SortedSet<string>(StringComparer.Ordinal);
        statKeys.UnionWith(EquipmentCatalog.Kinds.SelectMany(k => k.Options).Select(o => o.Key));
        statKeys.UnionWith(Options.Altar.Select(a => a.Key));
        // A passive upgrade is represented by the first statistic of its first level, so it needs
        // at least one level with one entry.
        statKeys.UnionWith(UpgradeCatalog.Kinds.Where(k => k.IsPassive).Select(k => k.Levels[0][0].Key));
        statKeys.UnionWith(ReadStrings(dataDir, "stat", "stat_key"));
        statKeys.UnionWith(Texts.Stats.Keys);
        foreach (var key in statKeys)
        {
            Add(key, Texts.Stats.TryGetValue(key, out var t) ? t : throw new InvalidOperationException($"no text for statistic {key}"));
        }

        // Several quests may share a condition, so the keys are reduced to distinct ones before
        // their texts are added.
        foreach (var key in ReadStrings(dataDir, "quest", "condition_key").Distinct())
        {
            Add(key, Texts.Quests.TryGetValue(key, out var t) ? t : throw new InvalidOperationException($"no text for quest {key}"));
        }

        foreach (var id in ReadInts(dataDir, "stat", "id"))
        {
            Add($"stat_name_{id}", Texts.StatNames.TryGetValue(id, out var t) ? t : throw new InvalidOperationException($"no name for stat node {id}"));
        }

        foreach (var key in ReadStrings(dataDir, "shop", "key"))
        {
            var name = Texts.ShopNames.TryGetValue(key, out var t) ? t : throw new InvalidOperationException($"no name for product {key}");
            Add($"shop_item_name_{key}", name);

            // A post that delivers a product names it through "post_" + its key.
            Add($"post_{key}", name);
        }

        foreach (var kind in EquipmentCatalog.Kinds)
        {
            Add($"item_name_{kind.Eid}", (kind.En, kind.Kr));
            Add($"item_desc_{kind.Eid}", (kind.DescEn, kind.DescKr));
        }

        foreach (var kind in UpgradeCatalog.Kinds)
        {
            Add($"upgrade_data_name_{kind.Id}", UpgradeTexts.Names[kind.Id]);
            for (var level = 1; level <= kind.Levels.Length; level++)
            {
                Add($"upgrade_data_desc_{kind.Id}_{level}", UpgradeTexts.Describe(kind, level));
            }

            for (var r = 1; r <= 3; r++)
            {
                Add($"speech_upgrade_data_{kind.Id}_{r}", UpgradeTexts.Line(kind.Id, r));
            }
        }

        for (var k = 1; k <= Roster.BossNames.Length; k++)
        {
            Add($"boss_name_{k}", Roster.BossNames[k - 1]);
        }

        for (var c = 1; c <= Curves.ChapterMax; c++)
        {
            Add($"battle_chapter_title_{c}", Texts.ChapterTitles[c - 1]);
        }

        for (var k = 1; k <= 12; k++)
        {
            Add($"battle_chapter_stat_{k}", Texts.ChapterRules[k - 1]);
        }

        // Catches collisions between sources, for example a fixed text that uses a generated name
        // such as item_name_3.
        var duplicate = texts.GroupBy(t => t.Key).FirstOrDefault(g => g.Count() > 1);
        if (duplicate != null)
        {
            throw new InvalidOperationException($"text key {duplicate.Key} is defined twice");
        }

        // Ids are just positions in the list, so inserting a text shifts the id of each later row.
        // ToList runs the counter exactly once per text.
        var rowId = 1;
        return texts.Select(t => new Row().Set("id", rowId++).Set("key", t.Key).Set("en", t.En).Set("kr", t.Kr)).ToList();
    }

    private static IEnumerable<JsonElement> Read(string dataDir, string table)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(dataDir, table + ".json")));
        // The clones and the ToList are both needed: the document is disposed on return, and
        // elements still tied to it could not be read afterwards.
        return doc.RootElement.EnumerateArray().Select(e => e.Clone()).ToList();
    }

    /// <summary>
    /// Null and empty strings are dropped, so such rows ask for no text. A row without the field
    /// throws.
    /// </summary>
    private static IEnumerable<string> ReadStrings(string dataDir, string table, string field) =>
        Read(dataDir, table).Select(e => e.GetProperty(field).GetString() ?? "").Where(s => s.Length > 0);

    private static IEnumerable<int> ReadInts(string dataDir, string table, string field) =>
        Read(dataDir, table).Select(e => e.GetProperty(field).GetInt32());
}
