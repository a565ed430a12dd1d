namespace Quarnel.Engine.Tweens;

/// <summary>
/// A sequence's timeline: tweens, pauses and callbacks at their start times. The steps' nodes belong to the
/// sequence and are freed with it.
/// </summary>
internal sealed class SequenceNode : TweenNode
{
    private readonly List<Item> items = [];
    private int[] byStart = [];
    private bool orderKnown;
    private double cursor;
    private double lastStart;
    private double duration;
    private double shown = -1;

    public SequenceNode(TweenRunner runner)
        : base(runner)
    {
    }

    public override double Duration => duration;

    public int StepCount => items.Count;

    public TweenNode? StepAt(int index) => items[index].Tween;

    public void Reset()
    {
        items.Clear();
        orderKnown = false;
        cursor = 0;
        lastStart = 0;
        duration = 0;
        shown = -1;
    }

    public override void Release()
    {
        base.Release();
        items.Clear();
    }

    public void Append(TweenNode tween)
    {
        lastStart = cursor;
        Add(cursor, tween);
        cursor += tween.TotalDuration;
    }

    public void Join(TweenNode tween)
    {
        Add(lastStart, tween);
        cursor = Math.Max(cursor, lastStart + tween.TotalDuration);
    }

    public void Insert(double time, TweenNode tween) => Add(time, tween);

    public void AppendInterval(double seconds)
    {
        lastStart = cursor;
        cursor += Math.Max(0, seconds);
        duration = Math.Max(duration, cursor);
    }

    public void AppendCallback(Action callback) => InsertCallback(cursor, callback);

    public void InsertCallback(double time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        ThrowIfStarted();
        items.Add(new Item(Math.Max(0, time), null, callback));
        orderKnown = false;
        duration = Math.Max(duration, Math.Max(0, time));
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

        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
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
        var order = StartOrder();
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

    private ReadOnlySpan<int> StartOrder()
    {
        var count = items.Count;
        if (orderKnown)
        {
            return byStart.AsSpan(0, count);
        }

        if (byStart.Length < count)
        {
            byStart = new int[Math.Max(count, byStart.Length * 2)];
        }

        var order = byStart.AsSpan(0, count);
        for (var i = 0; i < count; i++)
        {
            order[i] = i;
        }

        // Insertion sort: stable, and a sequence has a handful of steps.
        for (var i = 1; i < count; i++)
        {
            var moving = order[i];
            var j = i - 1;
            while (j >= 0 && items[order[j]].Start > items[moving].Start)
            {
                order[j + 1] = order[j];
                j--;
            }

            order[j + 1] = moving;
        }

        orderKnown = true;
        return order;
    }

    private void Add(double time, TweenNode tween)
    {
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
        orderKnown = false;
        duration = Math.Max(duration, Math.Max(0, time) + tween.TotalDuration);
    }

    private void ThrowIfStarted()
    {
        if (Elapsed > 0)
        {
            throw new InvalidOperationException("a sequence cannot change once it runs");
        }
    }

    private readonly record struct Item(double Start, TweenNode? Tween, Action? Callback);
}
