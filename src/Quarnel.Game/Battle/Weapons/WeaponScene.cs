using Quarnel.Engine.Rendering;
using Quarnel.Engine.Scenes;
using Quarnel.Game.Battle.Weapons.Areas;
using Quarnel.Game.Battle.Weapons.Projectiles;
using Quarnel.Game.Battle.Weapons.Templates;
using Quarnel.Game.Battle.World.Heroes;

namespace Quarnel.Game.Battle.Weapons;

/// <summary>
/// The weapons' part of the battle scene: the projectile, turret and effect templates of the pools "bullet" and
/// "fx", the hero's companions and the bounding box. The battle scene calls it once the hero exists.
/// </summary>
public static class WeaponScene
{
    public static void Build(Scene scene, Hero hero)
    {
        var loop = scene.Loop;
        var content = RenderWorld.Of(loop).Content;
        var parts = new WeaponParts(content);
        ProjectileTemplates.Register(loop.Templates, parts);
        TurretTemplates.Register(loop.Templates, parts);
        EffectTemplates.Register(loop.Templates, parts);
        CompanionBuilder.RegisterEffects(loop.Templates, parts);
        CompanionBuilder.Build(hero, parts);
        // Each battle starts its thunderclap zig-zag and whirlwind turn-taking afresh.
        Thunderclap.ResetZigZag();
        WhirlwindBullet.lastRetargetTime = double.NegativeInfinity;
    }
}
