using Quarnel.Engine.Physics;

namespace Quarnel.Game.Battle.World;

/// <summary>
/// The battle's physics layers and their collision matrix, all in this one place: items and the altar react only
/// to the hero's pick-up collider; hero shots hit enemies, and walls for bouncing shots; enemy shots hit the hero.
/// </summary>
public static class BattleLayers
{
    public const int Default = 0;
    public const int Hero = 1;
    public const int HeroPickup = 2;
    public const int Enemy = 3;
    public const int HeroBullet = 4;
    public const int EnemyBullet = 5;
    public const int ItemBig = 6;
    public const int ItemSmall = 7;
    public const int Altar = 8;
    public const int Wall = 9;
    public const int Field = 10;

    private static readonly string[] Names =
        ["Default", "Hero", "HeroPickup", "Enemy", "HeroBullet", "EnemyBullet", "ItemBig", "ItemSmall", "Altar", "Wall", "Field"];

    public static string NameOf(int layer) => Names[layer];

    /// <summary>Defines the layers in index order and sets who touches whom; repeatable.</summary>
    public static void Configure(PhysicsLayers layers)
    {
        foreach (var name in Names)
        {
            if (layers.Define(name) != Array.IndexOf(Names, name))
            {
                throw new InvalidOperationException($"physics layer {name} is defined out of order");
            }
        }
        Only(layers, Default);
        Only(layers, Field);
        Only(layers, Hero, Enemy, EnemyBullet);
        Only(layers, HeroPickup, ItemBig, ItemSmall, Altar);
        Only(layers, Enemy, Hero, HeroBullet);
        Only(layers, HeroBullet, Enemy, Wall);
        Only(layers, EnemyBullet, Hero);
        Only(layers, ItemBig, HeroPickup);
        Only(layers, ItemSmall, HeroPickup);
        Only(layers, Altar, HeroPickup);
        Only(layers, Wall, HeroBullet);
    }

    private static void Only(PhysicsLayers layers, int layer, params ReadOnlySpan<int> others) =>
        layers.SetTouchesOnly(layer, LayerMask.Of(others));
}
