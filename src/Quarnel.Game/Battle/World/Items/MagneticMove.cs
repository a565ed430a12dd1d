using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Routines;
using Quarnel.Game.Core.Audio;
using Quarnel.Game.Core.Events;

namespace Quarnel.Game.Battle.World.Items;

/// <summary>
/// One batched magnet pull: moves every claimed experience point toward the hero in a single pass per frame and
/// pays their experience in at most 30 grants.
/// </summary>
public sealed class MagneticMove : Component
{
    /// <summary>From this many points on, a magnet pulls them in one batch instead of flying each.</summary>
    public const int BatchFrom = 20;

    /// <summary>Maps pull progress 0..1 to the fraction of the way to the hero.</summary>
    public Func<float, float> curve = static t => t * t * (3f - (2f * t));

    private Item[] items = [];
    private Transform[] transforms = [];
    private double[] startTimes = [];
    private double[] endTimes = [];
    private float[] values = [];

    public int ItemCount => items.Length;

    public void OnEventMagnetic(Item[] pulled)
    {
        var sum = 0L;
        foreach (var item in pulled)
        {
            item.interacted = true;
            if (item.collider2d != null)
            {
                item.collider2d.Enabled = false;
            }
            sum += item.Count;
        }
        items = pulled;
        transforms = new Transform[pulled.Length];
        startTimes = new double[pulled.Length];
        endTimes = new double[pulled.Length];
        values = new float[pulled.Length];
        var hero = World.GetHeroPosition();
        var now = Time.Time;
        var longest = 0.5f;
        for (var i = 0; i < pulled.Length; i++)
        {
            transforms[i] = pulled[i].Transform;
            var distance = Vector2.Distance(BattleVector.Planar(transforms[i].Position), BattleVector.Planar(hero));
            var r1 = BattleRandom.Range(0f, 0.35f);
            var r2 = BattleRandom.Range(0f, 1f);
            startTimes[i] = now + r1 + (Math.Clamp(distance - 4f, 0f, 7f) * 0.1f);
            endTimes[i] = now + r1 + r2 + (distance * 0.3f);
            longest = Math.Max(longest, r1 + (distance * 0.3f));
        }
        StartRoutine(PayExp((int)Math.Min(sum, int.MaxValue), 0.5f, longest));
    }

    protected override void Update()
    {
        if (items.Length == 0 || Time.TimeScale == 0f)
        {
            return;
        }
        var now = Time.Time;
        for (var i = 0; i < values.Length; i++)
        {
            var span = endTimes[i] - startTimes[i];
            var progress = span <= 0 ? 1.0 : (now - startTimes[i]) / span;
            values[i] = curve((float)Math.Clamp(progress, 0.0, 1.0));
        }
        var hero = World.GetHeroPosition();
        var goal = new Vector3(hero.X, hero.Y, 0f);
        for (var i = 0; i < transforms.Length; i++)
        {
            var v = values[i];
            var t = transforms[i];
            t.Position = (t.Position * (1f - v)) + (goal * v);
            if (v >= 0.8f)
            {
                t.LocalScale = Vector3.Zero;
            }
        }
    }

    /// <summary>
    /// Pays <paramref name="total"/> in sec × 10 equal integer shares, every 0.1 s, the remainder with the last, so
    /// the grants add up to exactly the points pulled.
    /// </summary>
    private IEnumerator<Wait> PayExp(int total, float delay, float duration)
    {
        yield return Wait.Seconds(delay + 0.5f);
        var seconds = Math.Clamp((int)Math.Ceiling(duration), 1, 3);
        var grants = seconds * 10;
        var share = total / grants;
        for (var i = 0; i < grants; i++)
        {
            SoundManager.Instance.PlaySFX("sfx_get_exp");
            var amount = i == grants - 1 ? total - (share * (grants - 1)) : share;
            World.Data?.AddExp(amount);
            GameEventManager.Instance.SendEvent(BattleEvent.GET_EXP);
            yield return Wait.Seconds(0.1);
        }
        foreach (var item in items)
        {
            item.GameObject.SetActive(false);
        }
        items = [];
        transforms = [];
        GameObject.Destroy();
    }
}
