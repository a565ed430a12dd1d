/*
 * Holds the fixed table that ties a hero timer key to what a buff cell shows. BottomUI turns an
 * incoming key into a table index through IndexOf, keeps the indices of running buffs, and reads
 * the hero's timer by TimerKey. Duration divides that timer to fill the gauge: 2 seconds left of 5
 * gives 0.4, while a duration of 0 keeps the gauge full.
 */
namespace Quarnel.Game.UI.Battle.Hud;

/// <summary>One timed hero buff the buff bar knows: its timer key, the statistic it shows, its icon and its length.</summary>
public readonly record struct BuffKind(string TimerKey, string StatKey, int Icon, float Duration)
{
    /// <summary>The ten buffs, in table order.</summary>
    public static readonly BuffKind[] All =
    [
        new("_moveSpeedBuffTimer", "move_speed_increase_per_magic_missile_5", 17, 5),
        new("_toxicMoveSpeedBuffTimer", "move_speed_per_increase_toxic_kill", 3, 5),
        new("_radialAttackDamageBuffTimer", "attack_per_increase_per_radial_attack", 20, 10),
        new("_moveSpeedBuff200KillTimer", "move_speed_per_increase_200_kill", 8, 10),
        new("_attackRangeBuff200KillTimer", "attack_range_increase_200_kill", 8, 10),
        new("_damageIncreaseOnHit10s", "atk_increase_10_sec_on_hit", 1013, 10),
        new("_damageIncrease10", "attack_per_increase_every_10_second", 13, 0),
        new("_damageIncrease20", "attack_per_increase_every_20_second", 13, 0),
        new("move_speed_inc_under_20_hp", "move_speed_inc_under_20_hp", 15, 0),
        new("move_speed_inc_under_50_hp", "move_speed_inc_under_50_hp", 15, 0),
    ];

    /// <summary>
    /// Matches the exact key, case included; the -1 for an unknown key makes BottomUI.SetActive
    /// ignore it.
    /// </summary>
    public static int IndexOf(string timerKey)
    {
        for (var i = 0; i < All.Length; i++)
        {
            if (All[i].TimerKey == timerKey)
            {
                return i;
            }
        }
        return -1;
    }
}
