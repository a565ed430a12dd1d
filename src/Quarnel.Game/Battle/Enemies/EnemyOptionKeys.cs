using System.Globalization;

namespace Quarnel.Game.Battle.Enemies;

/// <summary>
/// The per-id option keys of an enemy, made once per id so that set-up and shots look options up without
/// building strings.
/// </summary>
public sealed class EnemyOptionKeys
{
    private static readonly Dictionary<int, EnemyOptionKeys> ById = [];
    private static readonly Dictionary<int, string> DamageDecreaseByChapter = [];

    private EnemyOptionKeys(int id)
    {
        IdText = id.ToString(CultureInfo.InvariantCulture);
        Projectile = "ENEMY_PROJECTILE_" + IdText;
        Sight = "ENEMY_SIGHT_" + IdText;
        MoveSpeed = "ENEMY_MOVE_SPEED_" + IdText;
        HpGain = "ENEMY_HP_GAIN_" + IdText;
        BulletSpeed = "ENEMY_BULLET_SPEED_" + IdText;
    }

    public string IdText { get; }

    /// <summary>"ENEMY_PROJECTILE_{0}" (int): 1 makes the enemy shoot.</summary>
    public string Projectile { get; }

    /// <summary>"ENEMY_SIGHT_{0}" (float): the distance at which a shooting enemy fires.</summary>
    public string Sight { get; }

    /// <summary>"ENEMY_MOVE_SPEED_{0}" (int): the speed in hundredths of 0.8 units per second.</summary>
    public string MoveSpeed { get; }

    /// <summary>"ENEMY_HP_GAIN_{0}" (float): the multiplier of a wave's hit points (not for bosses).</summary>
    public string HpGain { get; }

    /// <summary>"ENEMY_BULLET_SPEED_{0}" (float): the speed of the sight shot.</summary>
    public string BulletSpeed { get; }

    public static EnemyOptionKeys For(int id)
    {
        if (!ById.TryGetValue(id, out var keys))
        {
            keys = new EnemyOptionKeys(id);
            ById.Add(id, keys);
        }
        return keys;
    }

    /// <summary>"DAMAGE_DECREASE_{0}" with the chapter number.</summary>
    public static string DamageDecrease(int chapter)
    {
        if (!DamageDecreaseByChapter.TryGetValue(chapter, out var key))
        {
            key = "DAMAGE_DECREASE_" + chapter.ToString(CultureInfo.InvariantCulture);
            DamageDecreaseByChapter.Add(chapter, key);
        }
        return key;
    }
}
