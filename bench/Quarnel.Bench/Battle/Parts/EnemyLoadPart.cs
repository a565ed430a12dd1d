using System.Numerics;
using Quarnel.Game.Battle.Enemies;
using Quarnel.Game.Battle.Weapons;
using Quarnel.Game.Battle.World;

namespace Quarnel.Bench.Battle.Parts;

/// <summary>
/// What weapons ask of the enemies besides hits: every frame a round of searches around the hero (nearest,
/// nearest others, circle, cone, nearest-first list, random in range) and status effects on the next enemies of the
/// live list in turn (slow, poison, stun, freeze; poison ticks show their numbers), so the effect routines and
/// their ticks run on the whole crowd over time.
/// </summary>
public sealed class EnemyLoadPart(int searches, int effects) : IBattleBenchPart
{
    private static readonly CrowdControlKind[] Kinds = [CrowdControlKind.Slow, CrowdControlKind.Poison, CrowdControlKind.Stun, CrowdControlKind.Freeze];

    private readonly List<Enemy> live = [];
    private readonly List<Enemy> found = [];
    private int next;
    private int round;

    public string Describe() => $"{searches} searches and {effects} status effects a frame";

    public void Setup(BattleBench battle)
    {
    }

    public void Frame(BattleBench battle)
    {
        var hero = battle.Hero.Transform.Position;
        for (var i = 0; i < searches; i++)
        {
            var angle = round++ * 2.3999631f;
            var at = new Vector2(hero.X + (MathF.Cos(angle) * 3f), hero.Y + (MathF.Sin(angle) * 3f));
            switch (i % 6)
            {
                case 0:
                    Enemy.GetNearEnemy(at.X, at.Y, 6f);
                    break;
                case 1:
                    Enemy.GetAnotherNearEnemy(at.X, at.Y, Enemy.GetNearEnemy(at.X, at.Y, 6f), 4f);
                    break;
                case 2:
                    Enemy.GetEnemiesInCircleRange(at.X, at.Y, 2f, found);
                    break;
                case 3:
                    Enemy.GetEnemiesInRadialRange(hero, 5f, new Vector2(MathF.Cos(angle), MathF.Sin(angle)), 60f, found);
                    break;
                case 4:
                    Enemy.GetNearEnemies(at.X, at.Y, 3f, found);
                    break;
                default:
                    Enemy.GetRandomInRange(at.X, at.Y, 4f);
                    break;
            }
        }
        if (Enemy.GetAllEnemies(live) == 0)
        {
            return;
        }
        for (var i = 0; i < effects; i++)
        {
            var enemy = live[next++ % live.Count];
            var kind = Kinds[next % Kinds.Length];
            enemy.ApplyCC(WeaponKind.Snow, kind, kind == CrowdControlKind.Poison ? 1f : 0.5f, kind == CrowdControlKind.Slow ? 30f : 1f);
        }
    }
}
