namespace Quarnel.Game.Battle.World;

/// <summary>The battle's sorting layers, drawn from the ground up.</summary>
public static class BattleSortingLayer
{
    public const int Background = 0;
    public const int Field = 1;
    public const int Items = 2;
    public const int Units = 3;
    public const int Hero = 4;
    public const int Projectiles = 5;
    public const int Effects = 6;
    public const int UiFx = 7;
}
