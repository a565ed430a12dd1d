using Quarnel.Engine.Content;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Rendering;
using Quarnel.Game.Battle.World;

namespace Quarnel.Game.Battle.Weapons.Templates;

/// <summary>The turrets the hero sets down, in the pool "bullet": the cannon, the ring-carrying cannon, the magnetic cannon.</summary>
internal static class TurretTemplates
{
    public static void Register(TemplateRegistry templates, WeaponParts parts, ContentRegistry content)
    {
        BattleTemplates.Ensure(templates, "Cannon", () => Turret<Cannon>("Cannon", parts, content, "weapon_cannon", new Color(0.75f, 0.7f, 0.6f)).GameObject);
        BattleTemplates.Ensure(templates, "ExpandingUniverseCannon", () =>
        {
            var cannon = Turret<ExpandingUniverseCannon>("ExpandingUniverseCannon", parts, content, "weapon_universe_cannon", new Color(0.6f, 0.5f, 1f));
            cannon._satelliteBullets = CompanionBuilder.Ring(cannon.GameObject, parts, CompanionBuilder.RingSize, "weapon_universe_satellite", new Color(0.8f, 0.6f, 1f), curved: true);
            return cannon.GameObject;
        });
        BattleTemplates.Ensure(templates, "MagneticCannon", () =>
        {
            var cannon = Turret<MagneticCannon>("MagneticCannon", parts, content, "weapon_magnetic_cannon", new Color(0.4f, 0.75f, 1f));
            cannon._fxLigtning = WeaponParts.Line(cannon.GameObject, new Color(0.55f, 0.85f, 1f, 0.7f), 0.08f);
            return cannon.GameObject;
        });
    }

    private static T Turret<T>(string name, WeaponParts parts, ContentRegistry content, string sprite, Color color) where T : Cannon, new()
    {
        var go = WeaponParts.Root(name, BattleLayers.Field);
        var model = WeaponParts.Child(go, "Model");
        var renderer = parts.Sprite(model, sprite, color, 0.8f, BattleSortingLayer.Units);
        var cannon = go.AddComponent<T>();
        cannon._renderer = renderer;
        cannon.sprites = [content.GetSprite(sprite), content.GetSprite(sprite + "_fire")];
        return cannon;
    }
}
