using System.Globalization;

namespace Quarnel.Game.Content.Battle;

/// <summary>
/// Names of the battle's sprites that are not named after a template: the resource lookup's frame sets and the
/// field pieces. A template's picture is the sprite of the template's own name.
/// </summary>
public static class BattleSprites
{
    public const string Sight = "hero_sight";
    public const string Fence = "fence";
    public const string Altar = "altar";
    public const string DangerRect = "danger_rect";
    public const string DangerCircle = "danger_circle";
    public const string EnemyBullet = "enemy_bullet";
    public const string EnemyLaser = "enemy_laser";
    public const string EnemyBeam = "enemy_beam";
    public const string SpiderMine = "enemy_spider_mine";
    public const string ShockWave = "enemy_shockwave";
    public const string JoystickBase = "joystick_base";
    public const string JoystickKnob = "joystick_knob";

    /// <summary>The soft white dot that particles are drawn with, tinted by their colour.</summary>
    public const string Particle = "particle";

    /// <summary>The frame set of a hero look (1 to 5 by weapon, 99 the fall).</summary>
    public static string Hero(int id) => "hero_" + id.ToString(CultureInfo.InvariantCulture);

    /// <summary>The walk frames of an enemy or boss id.</summary>
    public static string Enemy(int id) => "enemy_" + id.ToString(CultureInfo.InvariantCulture) + "_move";

    /// <summary>An item's picture by its kind's name ("Gold", "Bomb", "Magnet", "Heal", "Treasure").</summary>
    public static string Item(string kind) => "item_" + kind + "_0";

    /// <summary>The experience gem of a size tier, 0 (smallest) to 3.</summary>
    public static string ExpGem(int tier) => "item_Point_" + tier.ToString(CultureInfo.InvariantCulture);

    /// <summary>A ground theme's sprites: 0 the tile, 1 the large prop, 2 the small prop.</summary>
    public static string Ground(int theme, int index) =>
        "ground_" + theme.ToString(CultureInfo.InvariantCulture) + "_" + index.ToString(CultureInfo.InvariantCulture);

    /// <summary>The bullet of a shooter's enemy id.</summary>
    public static string EnemyBulletOf(int id) => "enemy_bullet_" + id.ToString(CultureInfo.InvariantCulture);

    /// <summary>A chapter's ground: the themes take the chapters in turn.</summary>
    public static string ChapterGround(int chapter, int index) => Ground(Field.GroundArt.ThemeOf(chapter), index);

    /// <summary>The boss bar's portrait of boss n (1 to 12, boss id 100 + n).</summary>
    public static string BossPortrait(int n) => "boss_portrait_" + n.ToString(CultureInfo.InvariantCulture);
}
