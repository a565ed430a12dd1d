using Quarnel.Engine.Scenes;
using Quarnel.Game.Battle.World.Heroes;

namespace Quarnel.Game.Battle.Weapons;

/// <summary>
/// The weapons' part of the battle scene: the projectile templates of the pool "bullet", the hero's companions
/// and the bounding box. The battle scene calls it once the hero exists.
/// </summary>
public static class WeaponScene
{
    public static void Build(Scene scene, Hero hero)
    {
    }
}
