using System.Numerics;
using Quarnel.Game.Battle.Weapons.Projectiles;
using Quarnel.Game.Battle.World;

namespace Quarnel.Bench.Battle.Parts;

/// <summary>
/// The weapons' own magic missiles flying out from the hero in every direction, as many as asked at every frame:
/// each hits the first enemy it touches for 1 and is spent, or returns after its free flight; a new one replaces it
/// before the next frame. Hits therefore come as fast as the crowd stops the missiles.
/// </summary>
public sealed class ProjectilesPart(int count) : IBattleBenchPart
{
    private const string Template = "Bullet";
    private const float GoldenAngle = 2.3999631f;

    private int shots;

    public string Describe() => $"{count:N0} projectiles";

    public void Setup(BattleBench battle) => Frame(battle);

    public void Frame(BattleBench battle)
    {
        var pool = battle.Loop.Pools[BattlePools.Bullet];
        var hero = battle.Hero.Transform.Position;
        while (pool.CountActive < count)
        {
            var bullet = pool.Spawn<Bullet>(Template, hero);
            var data = bullet.NewRecord();
            data.SetUpgradeType(WeaponKind.Bullet);
            data.SetDamageFromFloat(1f);
            bullet.SetBulletData(data);
            var angle = shots++ * GoldenAngle;
            bullet.SetDirection(new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
        }
    }
}
