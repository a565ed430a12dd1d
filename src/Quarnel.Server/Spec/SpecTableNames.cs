namespace Quarnel.Server.Spec;

/// <summary>The tables of the specification record, in the record's field order; each is Data/&lt;name&gt;.json.</summary>
internal static class SpecTableNames
{
    public static readonly IReadOnlyList<string> All =
    [
        "option", "chapter", "upgrade", "localizing", "equipment", "equipment_level_up", "enemy", "stat",
        "player_level", "quest", "shop", "offline_reward", "season_pass", "attendance", "chapter_reward",
    ];
}
