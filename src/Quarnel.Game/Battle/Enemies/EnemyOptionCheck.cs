using System.Globalization;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Net.Spec;

namespace Quarnel.Game.Battle.Enemies;

/// <summary>
/// The start-up check of the options the enemies read in battle: every per-id key of every enemy the waves
/// spawn, the damage-over-time settings and the chapter themes, so that a missing key or a tick interval that
/// would never end stops start-up with its name instead of failing in the middle of a battle. Boss waves must
/// name one of the bosses.
/// </summary>
public static class EnemyOptionCheck
{
    /// <summary>Runs after the wave table is built; does nothing when no chapter has waves.</summary>
    public static void Validate()
    {
        var problems = new List<string>();
        var ids = new SortedSet<int> { 9999 };
        var chapters = EnemyWave.Chapters.ToList();
        foreach (var chapter in chapters)
        {
            foreach (var wave in EnemyWave.GetForChapter(chapter))
            {
                if (wave.spawn_id > 0)
                {
                    ids.Add(wave.spawn_id);
                }
                // A boss wave without its boss would stop the clock and fence the hero in for good.
                if (wave.IsBoss && Array.IndexOf(EnemyScene.BossIds, wave.spawn_id) < 0)
                {
                    problems.Add(string.Create(CultureInfo.InvariantCulture,
                        $"chapter {chapter} has a boss wave of id {wave.spawn_id} at {wave.time_start} s, and no boss has that id"));
                }
            }
        }
        if (chapters.Count == 0)
        {
            return;
        }
        foreach (var id in ids)
        {
            var keys = EnemyOptionKeys.For(id);
            var shoots = Try(problems, () => SpecDataManager.GetOptionInt(keys.Projectile));
            Try(problems, () => SpecDataManager.GetOptionInt(keys.MoveSpeed));
            Try(problems, () => SpecDataManager.GetOptionFloat(keys.Sight));
            if (id is < 101 or > 999)
            {
                Try(problems, () => SpecDataManager.GetOptionFloat(keys.HpGain));
            }
            if (shoots == 1)
            {
                Try(problems, () => SpecDataManager.GetOptionFloat(keys.BulletSpeed));
            }
        }
        foreach (var key in new[] { "POISON_ATTACK_INTERVAL", "VENOM_ATTACK_INTERVAL" })
        {
            var seconds = Try(problems, () => SpecDataManager.GetOptionFloat(key));
            if (seconds is <= 0f)
            {
                problems.Add(string.Create(CultureInfo.InvariantCulture, $"{key} = {seconds} must be above 0"));
            }
        }
        Try(problems, () => SpecDataManager.GetOptionInt("BURN_HP_DAMAGE_PER"));
        Try(problems, () => SpecDataManager.GetOptionInt("HERO_DEFAULT_CRITICAL_ATK"));
        foreach (var chapter in chapters)
        {
            if (chapter % 12 is 0 or 7 or 9 or 10)
            {
                Try(problems, () => SpecDataManager.GetOptionFloat(EnemyOptionKeys.DamageDecrease(chapter)));
            }
        }
        if (problems.Count > 0)
        {
            throw new InvalidOperationException("enemy options: " + string.Join("; ", problems));
        }
    }

    private static T? Try<T>(List<string> problems, Func<T> read) where T : struct
    {
        try
        {
            return read();
        }
        catch (KeyNotFoundException e)
        {
            problems.Add(e.Message);
            return null;
        }
    }
}
