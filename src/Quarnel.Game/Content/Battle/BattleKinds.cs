using Quarnel.Engine.Content;

namespace Quarnel.Game.Content.Battle;

/// <summary>
/// The atlas kinds of the battle's sprites. Each kind is one family that crowds the same frame (all ordinary
/// enemies, all shots, all items), so such a crowd draws from one page. Battle sprites never carry labels.
/// </summary>
public static class BattleKinds
{
    public const string Hero = "battle_hero";
    public const string Enemy = "battle_enemy";
    public const string Boss = "battle_boss";
    public const string Item = "battle_item";
    public const string Field = "battle_field";
    public const string Ground = "battle_ground";

    /// <summary>Ground tiles sample their nearest texel: filtering would blend a tile's edge with the page's empty padding and draw seams.</summary>
    public const string GroundTile = "battle_ground_tile";
    public const string Shot = "battle_shot";
    public const string Effect = "battle_fx";
    public const string Joystick = "battle_joystick";

    internal static void Add(ContentRegistry content)
    {
        content.AddKind(new SpriteKind(Hero) { ShowsLabels = false, PageSize = 1024 });
        content.AddKind(new SpriteKind(Enemy) { ShowsLabels = false, PageSize = 2048 });
        content.AddKind(new SpriteKind(Boss) { ShowsLabels = false, PageSize = 2048 });
        content.AddKind(new SpriteKind(Item) { ShowsLabels = false, PageSize = 1024 });
        content.AddKind(new SpriteKind(Field) { ShowsLabels = false, PageSize = 1024 });
        content.AddKind(new SpriteKind(Ground) { ShowsLabels = false, PageSize = 1024 });
        content.AddKind(new SpriteKind(GroundTile) { ShowsLabels = false, PageSize = 2048, Smooth = false });
        content.AddKind(new SpriteKind(Shot) { ShowsLabels = false, PageSize = 2048 });
        content.AddKind(new SpriteKind(Effect) { ShowsLabels = false, PageSize = 2048 });
        content.AddKind(new SpriteKind(Joystick) { ShowsLabels = false, PageSize = 1024 });
    }
}
