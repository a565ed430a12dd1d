using System.Numerics;
using Quarnel.Engine.Content;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Physics;
using Quarnel.Engine.Rendering;
using Quarnel.Game.Battle.World;

namespace Quarnel.Game.Battle.Weapons.Templates;

/// <summary>
/// The pieces the weapons' templates are made of. A template's picture is the sprite named like the template, drawn
/// in full colour: projectiles 1 unit across pointing along +x, area effects 2 units across (radius 1, scaled by
/// the radius), beams 1 × 1 along +x and stretched.
/// </summary>
internal sealed class WeaponParts(ContentRegistry content)
{
    public ContentRegistry Content => content;

    public static GameObject Root(string name, int layer = BattleLayers.HeroBullet) => new(name) { Layer = layer };

    public static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name) { Layer = parent.Layer };
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return go;
    }

    public static CircleCollider Trigger(GameObject go, float radius)
    {
        var collider = go.AddComponent<CircleCollider>();
        collider.Radius = radius;
        return collider;
    }

    /// <summary>A child holding the named picture at a scale, on a sorting layer.</summary>
    public Transform View(GameObject parent, string sprite, float scale, int layer = BattleSortingLayer.Projectiles, int order = 0)
    {
        var view = Child(parent, "View");
        var renderer = view.AddComponent<SpriteRenderer>();
        renderer.Sprite = content.GetSprite(sprite);
        renderer.SortingLayer = layer;
        renderer.SortingOrder = order;
        view.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return view.Transform;
    }

    /// <summary>A trail that fades behind a flying shot.</summary>
    public static ParticleEmitter Trail(GameObject go, Color color, float size, float rate = 30f)
    {
        var trail = go.AddComponent<ParticleEmitter>();
        trail.Rate = rate;
        trail.LifetimeMin = 0.15f;
        trail.LifetimeMax = 0.3f;
        trail.SpeedMin = 0f;
        trail.SpeedMax = 0.3f;
        trail.StartSize = size;
        trail.EndSize = 0f;
        trail.StartColor = color;
        trail.EndColor = color.WithAlpha(0f);
        trail.SortingLayer = BattleSortingLayer.Projectiles;
        trail.SortingOrder = -1;
        trail.MaxParticles = 24;
        return trail;
    }

    /// <summary>Particles thrown out at once, at each spawn of the effect.</summary>
    public static ParticleEmitter Burst(GameObject go, Color color, float size, float speed, int count)
    {
        var burst = go.AddComponent<ParticleEmitter>();
        burst.Rate = 0f;
        burst.LifetimeMin = 0.25f;
        burst.LifetimeMax = 0.5f;
        burst.SpeedMin = speed * 0.4f;
        burst.SpeedMax = speed;
        burst.StartSize = size;
        burst.EndSize = 0f;
        burst.StartColor = color;
        burst.EndColor = color.WithAlpha(0f);
        burst.SortingLayer = BattleSortingLayer.Effects;
        burst.MaxParticles = count;
        return burst;
    }

    public static LineRenderer Line(GameObject go, Color color, float width, int layer = BattleSortingLayer.Effects)
    {
        var line = go.AddComponent<LineRenderer>();
        line.Color = color;
        line.Width = width;
        line.UseWorldSpace = true;
        line.SortingLayer = layer;
        return line;
    }
}
