/*
 * Calls ResetStatics on nine battle classes in turn, because static fields outlive the world that
 * set them and a class left out would carry old values into the next host.
 */
using Quarnel.Game.Battle.World.Field;
using Quarnel.Game.Battle.World.Heroes;
using Quarnel.Game.Battle.World.Items;

namespace Quarnel.Game.Battle.World;

/// <summary>Clears the battle world's class-wide state for a new host.</summary>
public static class WorldStatics
{
    public static void ResetAll()
    {
        World.ResetStatics();
        Hero.ResetStatics();
        HeroCamera.ResetStatics();
        InputController.ResetStatics();
        Item.ResetStatics();
        ItemSpawner.ResetStatics();
        Fence.ResetStatics();
        EnemyWave.ResetStatics();
        UpgradeData.ResetStatics();
    }
}
