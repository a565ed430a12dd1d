using System.Numerics;
using Quarnel.Engine.Content;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Physics;
using Quarnel.Engine.Rendering;
using Quarnel.Game.Battle.World;

namespace Quarnel.Game.Battle.Weapons.Templates;

/// <summary>The pieces the weapons' templates are made of: objects on a layer, sprites by name, trails, lines.</summary>
internal sealed class WeaponParts(ContentRegistry content)
{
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

    /// <summary>A sprite by name, tinted, at a size in world units, on a sorting layer.</summary>
    public SpriteRenderer Sprite(GameObject go, string sprite, Color tint, float size, int layer = BattleSortingLayer.Projectiles, int order = 0)
    {
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = content.GetSprite(sprite);
        renderer.Color = tint;
        renderer.SortingLayer = layer;
        renderer.SortingOrder = order;
        go.Transform.LocalScale = new Vector3(size, size, 1f);
        return renderer;
    }

    /// <summary>A child view with a sprite, the part of a projectile that turns to face its flight.</summary>
    public Transform View(GameObject parent, string sprite, Color tint, float size, int layer = BattleSortingLayer.Projectiles)
    {
        var view = Child(parent, "View");
        Sprite(view, sprite, tint, size, layer);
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

    /// <summary>A burst of particles thrown out once per spawn.</summary>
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
