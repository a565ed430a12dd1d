using Quarnel.Engine.Objects;

namespace Quarnel.Engine.Tweens;

/// <summary>
/// Tweens, pauses and callbacks laid out on one timeline: appended one after another, joined to the last one,
/// or inserted at a time. The sequence runs, loops and dies as one tween; its ease warps the whole timeline.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Item> items = [];
    private int[]? byStart;
    private double cursor;
    private double lastStart;
    private double duration;
    private double shown = -1;

    internal Sequence(TweenRunner runner, GameObject? owner)
        : base(runner, owner, null) => Ease = Ease.Linear;

    public override double Duration => duration;

    internal int ItemCount => items.Count;

    /// <summary>Adds a tween after everything appended so far.</summary>
    public Sequence Append(Tween tween)
    {
        lastStart = cursor;
        Add(cursor, tween);
        cursor += tween.TotalDuration;
        return this;
    }

    /// <summary>Adds a tween that starts with the last appended one.</summary>
    public Sequence Join(Tween tween)
    {
        Add(lastStart, tween);
        cursor = Math.Max(cursor, lastStart + tween.TotalDuration);
        return this;
    }

    /// <summary>Adds a tween at a time of the timeline.</summary>
    public Sequence Insert(double time, Tween tween)
    {
        Add(time, tween);
        return this;
    }

    /// <summary>Adds a pause after everything appended so far.</summary>
    public Sequence AppendInterval(double seconds)
    {
        lastStart = cursor;
        cursor += Math.Max(0, seconds);
        duration = Math.Max(duration, cursor);
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(cursor, callback);

    /// <summary>Calls <paramref name="callback"/> when the timeline passes <paramref name="time"/>, once per loop.</summary>
    public Sequence InsertCallback(double time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        ThrowIfStarted();
        items.Add(new Item(Math.Max(0, time), null, callback));
        duration = Math.Max(duration, Math.Max(0, time));
        return this;
    }

    internal bool Touches(GameObject owner)
    {
        foreach (var item in items)
        {
            if (item.Tween != null && (item.Tween.Owner == owner || (item.Tween is Sequence inner && inner.Touches(owner))))
            {
                return true;
            }
        }

        return false;
    }

    internal void ForEachChild(Action<Tween> action)
    {
        foreach (var item in items)
        {
            if (item.Tween != null)
            {
                action(item.Tween);
            }
        }
    }

    private protected override void OnStart()
    {
    }

    private protected override void BeginCycle()
    {
        shown = -1;
        foreach (var item in items)
        {
            item.Tween?.Rewind();
        }
    }

    private protected override void Show(float progress, bool forward)
    {
        var time = Easing.Evaluate(Ease, progress) * duration;
        if (!forward)
        {
            ShowSteps(time);
            shown = time;
            return;
        }

        foreach (var item in items)
        {
            if (item.Callback != null)
            {
                // Callbacks fire when the timeline passes them going forward.
                if (shown < item.Start && item.Start <= time + 1e-9)
                {
                    Runner.Invoke(item.Callback);
                }
            }
            else if (time >= item.Start - 1e-9)
            {
                item.Tween!.Seek(time - item.Start);
            }

            // A step that killed the sequence ends it here.
            if (IsKilled)
            {
                return;
            }
        }

        shown = time;
    }

    private protected override void Replay(float progress, bool forward) => ShowSteps(Easing.Evaluate(Ease, progress) * duration);

    /// <summary>
    /// Shows every step as the timeline stands at <paramref name="time"/>, with no callbacks: steps not reached
    /// yet show their start (the earliest of them last), then the steps reached show their place in start
    /// order, so the step begun last wins, as it does going forward.
    /// </summary>
    private void ShowSteps(double time)
    {
        var order = byStart ??= StartOrder();
        for (var k = order.Length - 1; k >= 0; k--)
        {
            var item = items[order[k]];
            if (item.Tween != null && item.Start > time + 1e-9)
            {
                item.Tween.ShowAt(0);
            }
        }

        foreach (var i in order)
        {
            var item = items[i];
            if (item.Tween != null && item.Start <= time + 1e-9)
            {
                item.Tween.ShowAt(time - item.Start);
            }
        }
    }

    private int[] StartOrder()
    {
        var order = new int[items.Count];
        for (var i = 0; i < order.Length; i++)
        {
            order[i] = i;
        }

        Core.StableSort.Sort(order.AsSpan(), (a, b) => items[a].Start.CompareTo(items[b].Start));
        return order;
    }

    private void Add(double time, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        ThrowIfStarted();
        if (tween.Parent != null || tween == this)
        {
            throw new InvalidOperationException("a tween can be in one sequence only");
        }

        if (tween.Loops < 0)
        {
            throw new InvalidOperationException("a tween in a sequence cannot loop for ever");
        }

        // A tween in a sequence no longer advances on its own; the sequence seeks it.
        tween.Parent = this;
        items.Add(new Item(Math.Max(0, time), tween, null));
        duration = Math.Max(duration, Math.Max(0, time) + tween.TotalDuration);
    }

    private void ThrowIfStarted()
    {
        if (Elapsed > 0)
        {
            throw new InvalidOperationException("a sequence cannot change once it runs");
        }
    }

    private readonly record struct Item(double Start, Tween? Tween, Action? Callback);
}
