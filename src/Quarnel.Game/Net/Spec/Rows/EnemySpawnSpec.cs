/*
 * One enemy table row: a spawn in a chapter, its start and end times, count and interval, and its
 * experience and distance ranges.
 */
namespace Quarnel.Game.Net.Spec.Rows;

public sealed class EnemySpawnSpec : SpecRow
{
    public int chapter;
    public float time_start;
    public float time_end;
    public int spawn_id;
    public int count;
    public float interval;
    public int hp;
    public int damage;
    public int is_big;
    public int warning;
    public string direction = "";
    public int exp_min;
    public int exp_max;
    public float distance_min;
    public float distance_max;
}
