namespace Quarnel.Game.Battle.World;

/// <summary>The names of the battle's object pools; leaving a battle returns every object of all six.</summary>
public static class BattlePools
{
    public const string Enemy = "enemy";
    public const string Item = "item";
    public const string Fx = "fx";
    public const string UiFx = "uifx";
    public const string Bullet = "bullet";
    public const string WorldPool = "world";

    public static readonly string[] All = [Fx, UiFx, Item, Bullet, Enemy, WorldPool];
}
