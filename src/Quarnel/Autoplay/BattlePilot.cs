using System.Numerics;
using Quarnel.Engine.Core;
using Quarnel.Engine.Input;
using Quarnel.Engine.Physics;
using Quarnel.Game.Battle.Enemies;
using Quarnel.Game.Battle.Enemies.Projectiles;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Battle.World.Heroes;
using Quarnel.Game.Battle.World.Items;

namespace Quarnel.Autoplay;

/// <summary>
/// Picks which of the eight move directions the scripted player holds in battle: each is scored by
/// where it takes the hero a quarter and a half second on, away from the nearest enemies and shots, toward the
/// nearest item (or altar) when the way is clear, and inside the boss arena while a boss fight holds the hero there.
/// </summary>
public sealed class BattlePilot
{
    private const float ThreatRange = 7f;
    private const float ItemRange = 9f;
    private const float ArenaMargin = 0.8f;

    private static readonly Vector2[] Directions = BuildDirections();

    private readonly Collider[] hits = new Collider[512];
    private readonly List<Vector2> threats = [];
    private readonly List<float> weights = [];
    private int previous = -1;

    /// <summary>The direction last chosen (zero before the first), for tests and diagnostics.</summary>
    public Vector2 LastDirection => previous < 0 ? Vector2.Zero : Directions[previous];

    /// <summary>Sets the move keys for this frame; none when there is no hero to steer.</summary>
    public void Steer(GameLoop loop, ref InputState state)
    {
        var hero = World.GetHero();
        if (hero is not { IsDestroyed: false, IsAlive: true } || hero.stats is null)
        {
            previous = -1;
            return;
        }

        var at = BattleVector.Planar(hero.Transform.Position);
        var speed = Math.Max(0.5f, hero.GetMoveSpeed());
        GatherThreats(loop, at);
        var item = NearestItem(loop, at);
        var best = 0;
        var bestScore = float.NegativeInfinity;
        // The hero always moves: a frozen tutorial step waits for a move, and a moving hero is a harder target.
        for (var i = 0; i < Directions.Length; i++)
        {
            var d = Directions[i];
            var score = Score(at, d, speed, item);
            if (i == previous)
            {
                // A little loyalty keeps the hero from dithering between two equal ways.
                score += 0.05f;
            }

            if (score > bestScore)
            {
                bestScore = score;
                best = i;
            }
        }

        previous = best;
        var dir = Directions[best];
        state.SetKey(dir.X > 0.1f ? Key.D : Key.A, Math.Abs(dir.X) > 0.1f);
        state.SetKey(dir.Y > 0.1f ? Key.W : Key.S, Math.Abs(dir.Y) > 0.1f);
    }

    private float Score(Vector2 at, Vector2 d, float speed, Vector2? item)
    {
        var near = at + (d * speed * 0.25f);
        var far = at + (d * speed * 0.5f);
        var score = -(Danger(near) + (0.5f * Danger(far)));
        if (World.IsBossFight)
        {
            var zone = BattleVector.Planar(World.BossZone);
            var limit = Hero.ArenaHalf - ArenaMargin;
            var outX = Math.Max(0f, Math.Abs(far.X - zone.X) - limit);
            var outY = Math.Max(0f, Math.Abs(far.Y - zone.Y) - limit);
            score -= 20f * (outX + outY);
        }

        if (item is { } target)
        {
            var now = Vector2.Distance(at, target);
            var then = Vector2.Distance(far, target);
            score += 1.5f * (now - then) / Math.Max(1f, now);
        }

        return score;
    }

    private float Danger(Vector2 p)
    {
        var total = 0f;
        for (var i = 0; i < threats.Count; i++)
        {
            var d2 = Vector2.DistanceSquared(p, threats[i]);
            total += weights[i] / Math.Max(d2, 0.04f);
        }

        return total;
    }

    private void GatherThreats(GameLoop loop, Vector2 at)
    {
        threats.Clear();
        weights.Clear();
        var physics = PhysicsWorld.For(loop);
        var found = physics.OverlapCircle(at, ThreatRange, LayerMask.Of(BattleLayers.Enemy), hits);
        for (var i = 0; i < found; i++)
        {
            threats.Add(BattleVector.Planar(hits[i].Transform.Position));
            weights.Add(hits[i].GameObject.GetComponentInParent<EnemyBoss>() is null ? 1f : 4f);
        }

        Array.Clear(hits, 0, found);
        var count = physics.OverlapCircle(at, ThreatRange, LayerMask.Of(BattleLayers.EnemyBullet), hits);
        for (var i = 0; i < count; i++)
        {
            var bullet = hits[i].GameObject.GetComponent<EnemyBulletBase>() ?? hits[i].GameObject.GetComponentInParent<EnemyBulletBase>();
            var p = BattleVector.Planar(hits[i].Transform.Position);
            threats.Add(p);
            weights.Add(2f);
            if (bullet?.GetBulletData() is { } data && bullet.Direction != Vector2.Zero)
            {
                // Where the shot will be a little later counts too.
                threats.Add(p + (Vector2.Normalize(bullet.Direction) * data._speed * 0.3f));
                weights.Add(2f);
            }
        }

        Array.Clear(hits, 0, count);
    }

    private Vector2? NearestItem(GameLoop loop, Vector2 at)
    {
        var physics = PhysicsWorld.For(loop);
        var count = physics.OverlapCircle(at, ItemRange, LayerMask.Of(BattleLayers.ItemBig, BattleLayers.ItemSmall, BattleLayers.Altar), hits);
        Vector2? best = null;
        var bestDistance = float.PositiveInfinity;
        for (var i = 0; i < count; i++)
        {
            if (hits[i].GameObject.GetComponent<Item>() is { Interacted: true })
            {
                continue;
            }

            var p = BattleVector.Planar(hits[i].Transform.Position);
            var d = Vector2.DistanceSquared(p, at);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = p;
            }
        }

        Array.Clear(hits, 0, count);
        return best;
    }

    private static Vector2[] BuildDirections()
    {
        var directions = new Vector2[8];
        for (var i = 0; i < directions.Length; i++)
        {
            var angle = i * MathF.PI / 4f;
            directions[i] = new Vector2(MathF.Round(MathF.Cos(angle), 4), MathF.Round(MathF.Sin(angle), 4));
        }

        return directions;
    }
}
