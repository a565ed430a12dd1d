using Quarnel.Engine.Objects;

namespace Quarnel.Engine.Tweens;

/// <summary>
/// The state of one tween or sequence: a slot the runner recycles. Its generation grows each time it is
/// freed, so a handle of an earlier life no longer reaches it.
/// </summary>
internal abstract class TweenNode
{
    // Float durations such as 0.15f sit a hair above the double sum of frame steps; this absorbs it.
    private const double EndSlack = 1e-6;

    private bool started;
    private int cycle;
    private object? target;

    private protected TweenNode(TweenRunner runner) => Runner = runner;

    public TweenRunner Runner { get; }

    public int Generation { get; private set; }

    /// <summary>Between taking the slot and freeing it.</summary>
    public bool InUse { get; private set; }

    public GameObject? Owner { get; private set; }

    /// <summary>What the tween changes; the runner keeps the tweens of each target linked, for killing by target.</summary>
    public object? Target
    {
        get => target;
        set
        {
            if (!ReferenceEquals(target, value))
            {
                Runner.Retarget(this, target, value);
                target = value;
            }
        }
    }

    /// <summary>Grows with each life taken in the runner: the creation order of tweens.</summary>
    public long Serial { get; private set; }

    // The tweens of one target, linked through their nodes in creation order.
    public TweenNode? TargetPrevious { get; set; }

    public TweenNode? TargetNext { get; set; }

    public object? Id { get; set; }

    /// <summary>Seconds of one loop, without the delay.</summary>
    public abstract double Duration { get; }

    public double Delay { get; set; }

    public int Loops { get; set; }

    public LoopType LoopType { get; set; }

    public Ease Ease { get; set; }

    public bool IsUnscaled { get; set; }

    public bool IsComplete { get; private set; }

    public bool IsKilled { get; private set; }

    public bool IsActive => !IsComplete && !IsKilled;

    public double Elapsed { get; private set; }

    public Action? CompleteCallback { get; set; }

    public SequenceNode? Parent { get; set; }

    public long CreatedFrame { get; set; }

    // The owner's tweens, linked through their nodes.
    public TweenNode? OwnerPrevious { get; set; }

    public TweenNode? OwnerNext { get; set; }

    public TweenNode? NextFree { get; set; }

    /// <summary>Delay plus every loop; infinite for endless loops.</summary>
    public double TotalDuration => Loops < 0 ? double.PositiveInfinity : Delay + (Duration * Loops);

    public TweenNode Root
    {
        get
        {
            TweenNode node = this;
            while (node.Parent != null)
            {
                node = node.Parent;
            }

            return node;
        }
    }

    /// <summary>Takes the slot for a new life.</summary>
    public void Begin(GameObject? owner, object? newTarget, Ease ease)
    {
        InUse = true;
        Serial = Runner.NextSerial();
        Owner = owner;
        Target = newTarget;
        Id = null;
        Delay = 0;
        Loops = 1;
        LoopType = LoopType.Restart;
        Ease = ease;
        IsUnscaled = false;
        IsComplete = false;
        IsKilled = false;
        Elapsed = 0;
        CompleteCallback = null;
        Parent = null;
        started = false;
        cycle = 0;
    }

    /// <summary>
    /// Frees the slot: references go so nothing stays alive through it, the outcome stays readable until the slot
    /// is taken again.
    /// </summary>
    public virtual void Release()
    {
        InUse = false;
        Generation++;
        Owner = null;
        Target = null;
        Id = null;
        CompleteCallback = null;
        Parent = null;
        OwnerPrevious = null;
        OwnerNext = null;
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it jumps to its end and completes first.</summary>
    public void Kill(bool complete)
    {
        if (!IsActive)
        {
            return;
        }

        if (complete)
        {
            Finish();
        }

        IsKilled = true;
    }

    public void AdvanceBy(double dt)
    {
        Elapsed += dt;
        Seek(Elapsed);
    }

    /// <summary>Shows the tween at <paramref name="time"/> seconds since its start (delay included).</summary>
    public void Seek(double time)
    {
        if (!IsActive)
        {
            return;
        }

        Elapsed = time;
        if (time < Delay - EndSlack)
        {
            return;
        }

        if (!started)
        {
            started = true;
            OnStart();
        }

        var local = Math.Max(0, time - Delay);
        var duration = Duration;
        if (duration <= 0 || (Loops >= 0 && local >= (duration * Loops) - EndSlack))
        {
            Finish();
            return;
        }

        var current = (int)Math.Min(int.MaxValue, Math.Floor((local + EndSlack) / duration));
        while (cycle < current)
        {
            EndCycle(forward: LoopType == LoopType.Restart || cycle % 2 == 0);
            if (IsKilled)
            {
                return;
            }

            cycle++;
            BeginCycle();
        }

        var progress = Math.Clamp((local - (cycle * duration)) / duration, 0, 1);
        var forward = LoopType == LoopType.Restart || cycle % 2 == 0;
        Show((float)(forward ? progress : 1 - progress), forward);
    }

    /// <summary>
    /// Shows the tween at <paramref name="time"/> seconds since its start without completing it or calling back,
    /// for a sequence that plays backwards.
    /// </summary>
    public void ShowAt(double time)
    {
        if (IsKilled)
        {
            return;
        }

        if (!started)
        {
            started = true;
            OnStart();
        }

        var duration = Duration;
        var local = Math.Max(0, time - Delay);
        if (duration <= 0 || (Loops >= 0 && local >= (duration * Loops) - EndSlack))
        {
            var backAtStart = LoopType == LoopType.Yoyo && Loops > 0 && Loops % 2 == 0;
            Replay(backAtStart ? 0f : 1f, !backAtStart);
            return;
        }

        var at = (int)Math.Min(int.MaxValue, Math.Floor((local + EndSlack) / duration));
        var progress = Math.Clamp((local - (at * duration)) / duration, 0, 1);
        var forward = LoopType == LoopType.Restart || at % 2 == 0;
        Replay((float)(forward ? progress : 1 - progress), forward);
    }

    /// <summary>
    /// Plays a running top-level tween again from its start, as if it had just been made: it first advances in the
    /// next frame and reads its start value anew. It keeps its settings, callback and place in the run order.
    /// </summary>
    public void Restart()
    {
        if (!IsActive || Parent != null)
        {
            return;
        }

        Elapsed = 0;
        started = false;
        cycle = 0;
        CreatedFrame = Runner.Frame;
        OnRestart();
    }

    /// <summary>Prepares a loop of an enclosing sequence to run this tween again from its start.</summary>
    public void Rewind()
    {
        if (IsKilled)
        {
            return;
        }

        IsComplete = false;
        cycle = 0;
        Elapsed = 0;
        BeginCycle();
    }

    /// <summary>Forgets what the last start took, for <see cref="Restart"/>.</summary>
    private protected virtual void OnRestart()
    {
    }

    /// <summary>Takes start values when the delay ends.</summary>
    private protected abstract void OnStart();

    /// <summary>Shows linear loop progress in [0, 1]; <paramref name="forward"/> is false on the way back of a yoyo.</summary>
    private protected abstract void Show(float progress, bool forward);

    /// <summary>Shows loop progress for <see cref="ShowAt"/>; a sequence shows its steps without calling back.</summary>
    private protected virtual void Replay(float progress, bool forward) => Show(progress, forward);

    private protected virtual void BeginCycle()
    {
    }

    private protected virtual void EndCycle(bool forward) => Show(forward ? 1f : 0f, forward);

    private void Finish()
    {
        if (!started)
        {
            started = true;
            OnStart();
        }

        // An even number of yoyo loops ends where it began.
        var backAtStart = LoopType == LoopType.Yoyo && Loops > 0 && Loops % 2 == 0;
        Show(backAtStart ? 0f : 1f, !backAtStart);

        // Killed by its own last step: it ends there, without completing.
        if (IsKilled)
        {
            return;
        }

        IsComplete = true;
        var callback = CompleteCallback;
        if (callback != null)
        {
            Runner.Invoke(callback);
        }
    }
}
