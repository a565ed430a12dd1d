namespace Quarnel.DataGen;

/// <summary>The hourly offline gold of each chapter, for reference: the game computes the rates from the options.</summary>
internal static class OfflineRewardTable
{
    public static List<Row> Build()
    {
        var rows = new List<Row>();
        for (var c = 1; c <= Curves.ChapterMax; c++)
        {
            rows.Add(new Row().Set("id", c).Set("chapter", c).Set("reward_type", "gold").Set("reward_value", Curves.GoldPerUnit(c - 1)));
        }

        return rows;
    }
}
