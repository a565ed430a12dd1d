using Quarnel.Engine.Objects;
using Quarnel.Engine.Rendering;
using Quarnel.Game.Battle.World;

namespace Quarnel.Game.Battle.Weapons.Templates;

/// <summary>
/// The turrets the hero sets down, in the pool "bullet": the cannon, the ring-carrying cannon and the magnetic
/// cannon. Each shows its picture at rest and the one named with "Fire" after it while it fires.
/// </summary>
internal static class TurretTemplates
{
    public static void Register(TemplateRegistry templates, WeaponParts parts)
    {
        BattleTemplates.Ensure(templates, "Cannon", () => Turret<Cannon>("Cannon", parts).GameObject);
        BattleTemplates.Ensure(templates, "ExpandingUniverseCannon", () =>
        {
            var cannon = Turret<ExpandingUniverseCannon>("ExpandingUniverseCannon", parts);
            cannon._satelliteBullets = CompanionBuilder.Ring(cannon.GameObject, parts, curved: true);
            return cannon.GameObject;
        });
        BattleTemplates.Ensure(templates, "MagneticCannon", () =>
        {
            var cannon = Turret<MagneticCannon>("MagneticCannon", parts);
            cannon._fxLigtning = WeaponParts.Line(cannon.GameObject, new Color(0.55f, 0.85f, 1f, 0.7f), 0.08f);
            return cannon.GameObject;
        });
    }

    private static T Turret<T>(string name, WeaponParts parts) where T : Cannon, new()
    {
        var go = WeaponParts.Root(name, BattleLayers.Field);
        var view = parts.View(go, name, 1f, BattleSortingLayer.Units);
        var cannon = go.AddComponent<T>();
        cannon._renderer = view.GameObject.GetComponent<SpriteRenderer>();
        cannon.sprites = [parts.Content.GetSprite(name), parts.Content.GetSprite(name + "Fire")];
        return cannon;
    }
}
