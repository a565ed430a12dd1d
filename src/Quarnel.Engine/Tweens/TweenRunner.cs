using System.Numerics;
using Quarnel.Engine.Core;
using Quarnel.Engine.Objects;

namespace Quarnel.Engine.Tweens;

/// <summary>
/// The loop's tweens: creates them, advances them once per frame on their clock, and kills them by id, by
/// target, with their owner, or all at once.
/// </summary>
public sealed class TweenRunner
{
    private readonly GameLoop loop;
    private readonly List<Tween> tweens = [];

    internal TweenRunner(GameLoop loop) => this.loop = loop;

    /// <summary>Running top-level tweens and sequences.</summary>
    public int Count
    {
        get
        {
            var n = 0;
            foreach (var t in tweens)
            {
                if (t.IsActive && t.Parent == null)
                {
                    n++;
                }
            }

            return n;
        }
    }

    public ValueTween To(GameObject owner, Func<float> getter, Action<float> setter, float to, float duration) =>
        Track(ValueTween.ForFloat(this, Check(owner), getter, setter, to, duration));

    public ValueTween To(GameObject owner, Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration) =>
        Track(ValueTween.ForVector2(this, Check(owner), getter, setter, to, duration));

    public ValueTween To(GameObject owner, Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration) =>
        Track(ValueTween.ForVector3(this, Check(owner), getter, setter, to, duration));

    /// <summary>A four-component tween, such as a colour as (r, g, b, a).</summary>
    public ValueTween To(GameObject owner, Func<Vector4> getter, Action<Vector4> setter, Vector4 to, float duration) =>
        Track(ValueTween.ForVector4(this, Check(owner), getter, setter, to, duration));

    /// <summary>An empty sequence owned by <paramref name="owner"/>.</summary>
    public Sequence Sequence(GameObject owner) => Track(new Sequence(this, Check(owner)));

    /// <summary>Kills every tween with this id.</summary>
    public int Kill(object id, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(id);
        var n = 0;
        for (var i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (t.Parent == null && t.IsActive && Equals(t.Id, id))
            {
                t.Kill(complete);
                n++;
            }
        }

        return n;
    }

    /// <summary>Kills every top-level tween whose target is <paramref name="target"/>.</summary>
    public int KillTarget(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        var n = 0;
        for (var i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (t.Parent == null && t.IsActive && ReferenceEquals(t.Target, target))
            {
                t.Kill(complete);
                n++;
            }
        }

        return n;
    }

    /// <summary>Kills every tween of the object, including sequences that touch it.</summary>
    public void KillOwnedBy(GameObject owner)
    {
        if (owner.TweenCount == 0)
        {
            return;
        }

        for (var i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (t.Parent == null && t.IsActive && (t.Owner == owner || (t is Sequence s && s.Touches(owner))))
            {
                t.Kill();
            }
        }
    }

    public void KillAll(bool complete = false)
    {
        for (var i = 0; i < tweens.Count; i++)
        {
            if (tweens[i].Parent == null)
            {
                tweens[i].Kill(complete);
            }
        }
    }

    /// <summary>True when an active top-level tween targets <paramref name="target"/>.</summary>
    public bool IsTweening(object target)
    {
        foreach (var t in tweens)
        {
            if (t.Parent == null && t.IsActive && ReferenceEquals(t.Target, target))
            {
                return true;
            }
        }

        return false;
    }

    internal T Track<T>(T tween) where T : Tween
    {
        loop.ThrowIfRendering();
        tween.CreatedFrame = loop.Time.Frame;
        if (tween.Owner != null)
        {
            tween.Owner.TweenCount++;
        }

        tweens.Add(tween);
        return tween;
    }

    internal void Advance()
    {
        var time = loop.Time;
        var frame = time.Frame;
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = tweens[i];
            // A tween first advances in the frame after the one that made it, like a routine's first wait.
            if (t.Parent != null || !t.IsActive || t.CreatedFrame >= frame)
            {
                continue;
            }

            try
            {
                t.AdvanceBy(t.IsUnscaled ? time.UnscaledDeltaTime : time.DeltaTime);
            }
            catch (Exception e) when (loop.ReportError(e))
            {
                t.Kill();
            }
        }

        Compact();
    }

    internal void Invoke(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception e) when (loop.ReportError(e))
        {
        }
    }

    private void Compact()
    {
        var kept = 0;
        for (var i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            var root = t;
            while (root.Parent != null)
            {
                root = root.Parent;
            }

            if (root.IsActive)
            {
                tweens[kept++] = t;
            }
            else if (t.Owner != null)
            {
                t.Owner.TweenCount--;
            }
        }

        tweens.RemoveRange(kept, tweens.Count - kept);
    }

    private static GameObject Check(GameObject owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        return owner;
    }
}
