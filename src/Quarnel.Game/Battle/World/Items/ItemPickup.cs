using System.Collections;
using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Routines;
using Quarnel.Engine.Tweens;

namespace Quarnel.Game.Battle.World.Items;

/// <summary>
/// A touched item's flight to the hero followed by its effect, as one routine body that the item keeps and starts
/// again for every pick-up, so a pick-up allocates nothing. The effect runs in the step where the flight arrives,
/// as it would in a second routine started after the flight.
/// </summary>
internal sealed class ItemPickup(Item item) : IEnumerator<Wait>
{
    private const float CloseEnough = 0.3f;
    private const double StepSeconds = 0.03;

    private Transform? target;
    private double t0;
    private int state;

    public Wait Current { get; private set; }

    object IEnumerator.Current => Current;

    /// <summary>Readies the body for a new flight toward <paramref name="toward"/>.</summary>
    public IEnumerator<Wait> Begin(Transform toward)
    {
        target = toward;
        state = 0;
        return this;
    }

    public bool MoveNext()
    {
        var transform = item.Transform;
        var goal = target!;
        switch (state)
        {
            case 0:
            {
                item.ReturnEffect();
                var offset = goal.Position - transform.Position;
                var u = BattleVector.Normalized(offset);
                var t = 0.3f + (offset.Length() * 0.05f) + BattleRandom.Range(-0.1f, 0.1f);
                transform.MoveTo(transform.Position - (u * 0.85f), t).SetEase(Ease.InOutSine);
                state = 1;
                Current = Wait.Seconds(t);
                return true;
            }
            case 1:
                t0 = item.Loop.Time.Time;
                state = 2;
                goto case 2;
            case 2:
            {
                var p = transform.Position;
                var h = goal.Position;
                if (MathF.Abs(h.X - p.X) <= CloseEnough && MathF.Abs(h.Y - p.Y) <= CloseEnough)
                {
                    item.arrived = true;
                    state = 3;
                    item.TakeEffect();
                    return false;
                }
                var time = item.Loop.Time;
                if (time.TimeScale > 0f)
                {
                    var now = time.Time;
                    var f = now < t0 ? 0.38f : Math.Min((float)(now - t0) * 0.25f, 0.5f) + 0.38f;
                    transform.Position = Vector3.Lerp(p, h, Math.Clamp(f, 0f, 1f));
                }
                Current = Wait.Seconds(StepSeconds);
                return true;
            }
            default:
                return false;
        }
    }

    public void Reset() => state = 0;

    // A stopped run may be disposed after the next one began; the next Begin sets the target anyway.
    public void Dispose()
    {
    }
}
