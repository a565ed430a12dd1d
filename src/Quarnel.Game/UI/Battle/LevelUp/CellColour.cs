using Quarnel.Game.Battle.World;

namespace Quarnel.Game.UI.Battle.LevelUp;

/// <summary>The colour codes of upgrade cells: weapon or skill, passive, ultra, empty.</summary>
public static class CellColour
{
    public const int Weapon = 0;
    public const int Passive = 1;
    public const int Ultra = 2;
    public const int Empty = 3;

    public static int Of(UpgradeData? upgrade) =>
        upgrade is null ? Empty : upgrade.IsPassive ? Passive : upgrade.IsUltra ? Ultra : Weapon;
}
