namespace Quarnel.DataGen;

/// <summary>
/// The in-battle level curve. Every chapter reads chapter 1's rows, so only chapter 1 is authored; 200 levels
/// lie well beyond what the longest battle reaches (about level 120 at the end of chapter 24).
/// </summary>
internal static class ChapterTable
{
    public const int Levels = 200;

    public static int NeedExp(int level) => (int)Math.Round(5 + 3.5 * (level - 1) + 0.06 * (level - 1) * (level - 1));

    public static List<Row> Build()
    {
        var rows = new List<Row>();
        for (var level = 1; level <= Levels; level++)
        {
            rows.Add(new Row().Set("id", level).Set("chapter", 1).Set("level", level).Set("need_exp", NeedExp(level)));
        }

        return rows;
    }
}
