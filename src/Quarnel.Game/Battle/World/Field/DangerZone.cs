/*
 * Places a pooled ground marker that hands itself back without help from the caller. The static
 * Show methods take a marker from the enemy pool through Spawn, pick and scale its shape, then
 * start Fade, which runs one tween for the alpha and a second as a timer for the return. Markers
 * are reused, so each showing must choose the visible shape again and cancel earlier tweens.
 */
using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.Tweens;

namespace Quarnel.Game.Battle.World.Field;

/// <summary>
/// The translucent marker that attacks show on the ground before they strike: a rectangle toward a point or a
/// circle. It fades from 0.45 to nothing and then goes back to its pool.
/// </summary>
public sealed class DangerZone : Component
{
    public const float StartAlpha = 0.45f;

    public SpriteRenderer? rect;
    public SpriteRenderer? circle;

    public SpriteRenderer? Rect => rect;

    public SpriteRenderer? Circle => circle;

    public static DangerZone? ShowRect(Vector3 from, Vector3 to, float width, float minLength) =>
        Spawn(from)?.PlaceRect(from, to, width, minLength, 1f);

    /// <summary>
    /// The rectangle shows at once; the delay only lengthens the fade, so 0.5 gives 1.5 seconds.
    /// </summary>
    public static DangerZone? ShowRectDelayed(Vector3 from, Vector3 to, float width, float minLength, float delay) =>
        Spawn(from)?.PlaceRect(from, to, width, minLength, delay + 1f);

    public static DangerZone? ShowCircle(Vector3 center, float radius)
    {
        var zone = Spawn(center);
        if (zone?.circle == null)
        {
            return zone;
        }
        zone.rect?.GameObject.SetActive(false);
        zone.circle.GameObject.SetActive(true);
        zone.circle.Transform.LocalScale = new Vector3(radius * 1.35f, radius * 1.35f, 1f);
        zone.Fade(zone.circle, 1f);
        return zone;
    }

    /// <summary>The rectangle's length: the planar distance clamped to [minimum, 99].</summary>
    public static float LengthOf(Vector3 from, Vector3 to, float minLength) =>
        Math.Clamp(Vector2.Distance(BattleVector.Planar(from), BattleVector.Planar(to)), minLength, 99f);

    /// <summary>
    /// Gives null when no game loop is current, and the Show methods pass that null on.
    /// </summary>
    private static DangerZone? Spawn(Vector3 at)
    {
        var loop = Engine.Core.GameLoop.Current;
        return loop?.Pools[BattlePools.Enemy].Spawn<DangerZone>("DangerZone", at);
    }

    private DangerZone PlaceRect(Vector3 from, Vector3 to, float width, float minLength, float fade)
    {
        var length = LengthOf(from, to, minLength);
        var u = BattleVector.Normalized(BattleVector.Planar(to - from));
        // The marker sits at the rectangle's midpoint: from (0, 0) to (3, 4) with minimum 2, the
        // length is 5, u is (0.6, 0.8) and the centre (1.5, 2). Equal points give a zero u, so it
        // stays centred on the start.
        Transform.Position = from + (new Vector3(u, 0f) * length * 0.5f);
        if (rect != null)
        {
            rect.Transform.LocalRotation = MathF.Atan2(u.Y, u.X) * (180f / MathF.PI);
            rect.Transform.LocalScale = new Vector3(length, width, 1f);
            rect.GameObject.SetActive(true);
            circle?.GameObject.SetActive(false);
            Fade(rect, fade);
        }
        return this;
    }

    // The marker returns itself once faded (a little after), as nothing else takes it back.
    private void Fade(SpriteRenderer renderer, float seconds)
    {
        // A timer left from an earlier showing would hide the reused marker too soon.
        renderer.Transform.KillTweens();
        Loop.Tweens.Kill(this);
        renderer.Color = renderer.Color.WithAlpha(StartAlpha);
        Loop.Tweens.To(GameObject, renderer, static r => r.Color.A, static (r, a) => r.Color = r.Color.WithAlpha(a), 0f, seconds)
            .SetEase(Ease.Linear).SetId(this);
        // This tween changes nothing visible; it only waits 0.1 seconds past the fade before
        // deactivating the marker.
        Loop.Tweens.To(GameObject, static () => 0f, static _ => { }, 1f, seconds + 0.1f).SetId(this).OnComplete(returnToPool ??= ReturnToPool);
    }

    private Action? returnToPool;

    private void ReturnToPool() => GameObject.SetActive(false);
}
