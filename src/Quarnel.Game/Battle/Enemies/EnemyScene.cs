using Quarnel.Engine.Objects;
using Quarnel.Engine.Physics;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.Scenes;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Battle.World.Items;

namespace Quarnel.Game.Battle.Enemies;

/// <summary>
/// The enemies' part of the battle scene: the templates of the pool "enemy" ("Enemy", "GoldGoblin", one
/// "EnemyBoss{id}" per boss id) and of the enemy shots.
/// </summary>
public static class EnemyScene
{
    public static void Build(Scene scene)
    {
        var templates = scene.Loop.Templates;
        BattleTemplates.Ensure(templates, "Enemy", () => BuildUnit<Enemy>("Enemy"));
        BattleTemplates.Ensure(templates, "GoldGoblin", () => BuildUnit<ItemBox>("GoldGoblin"));
        foreach (var id in BossIds)
        {
            var name = "EnemyBoss" + id.ToString(System.Globalization.CultureInfo.InvariantCulture);
            BattleTemplates.Ensure(templates, name, () => BuildUnit<EnemyBoss>(name));
        }
    }

    /// <summary>The boss ids the wave rows may name.</summary>
    public static readonly int[] BossIds = [101, 102, 103, 104, 105, 106, 107, 108, 109, 110, 111, 112];

    /// <summary>An enemy object: a body, a trigger on the "Enemy" layer, a picture with its frame animation.</summary>
    public static GameObject BuildUnit<T>(string name) where T : Enemy, new()
    {
        var go = new GameObject(name) { Layer = BattleLayers.Enemy };
        var model = new GameObject("Model");
        model.Transform.SetParent(go.Transform, worldPositionStays: false);
        var renderer = model.AddComponent<SpriteRenderer>();
        renderer.SortingLayer = BattleSortingLayer.Units;
        var sequence = model.AddComponent<SpriteSequence>();
        sequence.mainRenderer = renderer;
        var body = go.AddComponent<PhysicsBody>();
        body.FreezeRotation = true;
        go.AddComponent<CircleCollider>().Radius = 0.3f;
        var enemy = go.AddComponent<T>();
        enemy._body = body;
        enemy._model = renderer;
        enemy._spriteSequence = sequence;
        return go;
    }
}
