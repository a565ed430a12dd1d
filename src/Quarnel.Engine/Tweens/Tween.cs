using Quarnel.Engine.Objects;

namespace Quarnel.Engine.Tweens;

/// <summary>
/// A running animation: a value tween or a <see cref="Sequence"/>. Configure it with the extension methods of
/// <see cref="TweenSettings"/> right after creating it; it first advances in the next frame's tween phase and
/// is killed with its owner object.
/// </summary>
public abstract class Tween
{
    // Float durations such as 0.15f sit a hair above the double sum of frame steps; this absorbs it.
    private const double EndSlack = 1e-6;

    private bool started;
    private int cycle;

    internal Tween(TweenRunner runner, GameObject? owner, object? target)
    {
        Runner = runner;
        Owner = owner;
        Target = target;
    }

    /// <summary>The object whose destruction or return to its pool kills this tween.</summary>
    public GameObject? Owner { get; }

    /// <summary>What the tween changes, for killing by target.</summary>
    public object? Target { get; internal set; }

    /// <summary>A free key for killing a group of tweens at once.</summary>
    public object? Id { get; internal set; }

    /// <summary>Seconds of one loop, without the delay.</summary>
    public abstract double Duration { get; }

    public double Delay { get; internal set; }

    /// <summary>Number of loops; -1 loops for ever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    public Ease Ease { get; internal set; } = Ease.OutQuad;

    /// <summary>Runs on real time, so a time scale of 0 does not stop it.</summary>
    public bool IsUnscaled { get; internal set; }

    public bool IsComplete { get; private set; }

    public bool IsKilled { get; private set; }

    /// <summary>Neither complete nor killed.</summary>
    public bool IsActive => !IsComplete && !IsKilled;

    /// <summary>Seconds since the tween started, delay included.</summary>
    public double Elapsed { get; private set; }

    internal TweenRunner Runner { get; }

    internal Action? CompleteCallback { get; set; }

    internal Sequence? Parent { get; set; }

    internal long CreatedFrame { get; set; }

    /// <summary>Delay plus every loop; infinite for endless loops.</summary>
    internal double TotalDuration => Loops < 0 ? double.PositiveInfinity : Delay + (Duration * Loops);

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it jumps to its end and completes first.</summary>
    public void Kill(bool complete = false)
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

    /// <summary>Jumps to the end and completes.</summary>
    public void Complete() => Kill(complete: true);

    internal void AdvanceBy(double dt)
    {
        Elapsed += dt;
        Seek(Elapsed);
    }

    /// <summary>Shows the tween at <paramref name="time"/> seconds since its start (delay included).</summary>
    internal void Seek(double time)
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
    internal void ShowAt(double time)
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

    /// <summary>Prepares a loop of an enclosing sequence to run this tween again from its start.</summary>
    internal void Rewind()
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
