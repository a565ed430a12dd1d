/*
 * Drives iterator bodies from start to end. Start takes a slot, links it into the owner's list and
 * runs the body to its first yield. Step passes the yielded wait to SetWait, and the frame or
 * fixed-step pass calls Step again once that wait is due. Finish, reached by completion, failure,
 * Stop or a disabled owner, unlinks and frees the slot. The start order is a separate array of
 * slot and generation pairs. Bodies and conditions can call back in and grow the slots array, so
 * Step indexes it afresh after running a body.
 */
using Quarnel.Engine.Core;
using Quarnel.Engine.Objects;

namespace Quarnel.Engine.Routines;

/// <summary>
/// Runs the loop's routines. Each routine lives in a slot with a generation, so handles of ended routines go
/// stale instead of reaching a reused slot. Waits hold absolute deadlines on their clock; routines resume in
/// start order, and nothing is allocated per wait or resume.
/// </summary>
public sealed class RoutineScheduler
{
    // Float seconds such as 0.1f sit a hair above the double sum of frame steps; this absorbs it.
    private const double DeadlineSlack = 1e-6;

    private readonly GameLoop loop;
    private Slot[] slots = new Slot[64];
    private int slotCount;
    /// <summary>
    /// Head of the free-slot list chained through NextFree; -1 means empty.
    /// </summary>
    private int freeHead = -1;
    private Entry[] order = new Entry[64];
    private int orderCount;
    /// <summary>
    /// True during a resume pass, when AppendOrder must not compact because the pass holds an index
    /// into the order.
    /// </summary>
    private bool resuming;

    // Routines whose wait is the next fixed step.
    private int fixedWaiters;

    internal RoutineScheduler(GameLoop loop) => this.loop = loop;

    /// <summary>Routines started and not yet ended.</summary>
    public int RunningCount { get; private set; }

    /// <summary>Entries of the start order, ended routines included until they are dropped.</summary>
    internal int OrderLength => orderCount;

    internal RoutineHandle Start(Component owner, IEnumerator<Wait> body)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (!owner.WantsEnabled)
        {
            throw new InvalidOperationException(
                $"cannot start a routine on {owner.GetType().Name} of '{owner.GameObject.Name}': it is inactive, disabled or destroyed");
        }

        var index = Allocate();
        // Valid only until slots is resized, so it is not used after Step, whose body may start
        // more routines.
        ref var slot = ref slots[index];
        slot.Body = body;
        slot.Owner = owner;
        slot.InUse = true;
        // New routines go to the head of the owner's doubly linked list, so linking and unlinking
        // need no search.
        slot.OwnerPrev = -1;
        slot.OwnerNext = owner.FirstRoutine;
        if (owner.FirstRoutine >= 0)
        {
            slots[owner.FirstRoutine].OwnerPrev = index;
        }

        owner.FirstRoutine = index;
        // Built before the first step: a body that ends at once frees the slot and raises its
        // generation, and the caller then rightly gets a stale handle.
        var handle = new RoutineHandle(this, index, slot.Generation);
        // Appended before the step, so routines started by the body come later in the order.
        AppendOrder(index, slot.Generation);
        RunningCount++;
        Step(index);
        return handle;
    }

    /// <summary>
    /// False as soon as a stop is requested, although the slot stays occupied until the current
    /// step returns.
    /// </summary>
    internal bool IsRunning(int index, int generation) =>
        index >= 0 && index < slotCount && slots[index].InUse && slots[index].Generation == generation && !slots[index].StopRequested;

    internal void Stop(int index, int generation)
    {
        if (IsRunning(index, generation))
        {
            Stop(index);
        }
    }

    internal void StopAll(Component owner)
    {
        while (true)
        {
            // Restarts from the head after each stop, because Finish disposes the body and its
            // code may change the list. Routines already marked StopRequested stay linked until
            // their step ends; skipping them lets the loop finish.
            var i = owner.FirstRoutine;
            while (i >= 0 && slots[i].StopRequested)
            {
                i = slots[i].OwnerNext;
            }

            if (i < 0)
            {
                return;
            }

            Stop(i);
        }
    }

    /// <summary>The frame pass: resumes every routine whose wait is due, in start order.</summary>
    internal void ResumeDue() => Resume(fixedStep: false);

    /// <summary>The fixed-step pass: resumes routines waiting for the next fixed step.</summary>
    internal void ResumeFixedStep() => Resume(fixedStep: true);

    private void Resume(bool fixedStep)
    {
        // Most steps find no routine waiting for them: skip the walk over every routine.
        if (fixedStep && fixedWaiters == 0)
        {
            return;
        }

        var time = loop.Time;
        // Read before the walk, so routines started during this pass are not resumed by it.
        var count = orderCount;
        resuming = true;
        try
        {
            ResumeRange(count, fixedStep, time);
        }
        finally
        {
            // Cleared even when an exception leaves the pass, so later starts can compact the
            // order again.
            resuming = false;
        }

        CompactOrder();
    }

    private void ResumeRange(int count, bool fixedStep, GameTime time)
    {
        for (var k = 0; k < count; k++)
        {
            var entry = order[k];
            var index = entry.Slot;
            if (!slots[index].InUse || slots[index].Generation != entry.Generation || slots[index].StopRequested)
            {
                continue;
            }

            bool due;
            try
            {
                // A wait set at fixed step 7 is due once the count reaches 8.
                due = fixedStep
                    ? slots[index].Kind == WaitKind.NextFixedStep && time.FixedStepCount > slots[index].WaitFixed
                    : IsDue(index, time);
            }
            catch (Exception e)
            {
                // A condition that throws ends its routine; the pass goes on only if ReportError
                // returns true.
                Finish(index);
                if (!loop.ReportError(e))
                {
                    throw;
                }

                continue;
            }

            if (!due)
            {
                continue;
            }

            // Ends at its next resume once its owner went away; covers owners that never woke.
            if (!slots[index].Owner!.WantsEnabled)
            {
                Finish(index);
                continue;
            }

            Step(index);
        }
    }

    private bool IsDue(int index, GameTime time)
    {
        ref readonly var slot = ref slots[index];
        // A wait set in frame 10 is due in frame 11 at the earliest, even if its condition already
        // holds.
        if (time.Frame <= slot.WaitFrame)
        {
            return false;
        }

        // NextFixedStep takes the default arm, leaving those routines to the fixed-step pass.
        return slot.Kind switch
        {
            WaitKind.NextFrame => true,
            WaitKind.Seconds => time.Time >= slot.Deadline - DeadlineSlack,
            WaitKind.RealSeconds => time.RealTime >= slot.Deadline - DeadlineSlack,
            WaitKind.Until => slot.Condition!(),
            WaitKind.Routine => !slot.Awaited.IsRunning,
            _ => false,
        };
    }

    private void Step(int index)
    {
        var body = slots[index].Body!;
        slots[index].Executing = true;
        bool more;
        Wait wait;
        try
        {
            more = body.MoveNext();
            wait = more ? body.Current : default;
        }
        catch (Exception e)
        {
            slots[index].Executing = false;
            Finish(index);
            if (!loop.ReportError(e))
            {
                throw;
            }

            return;
        }

        slots[index].Executing = false;
        // A stop requested during MoveNext is carried out here, and the wait just yielded is
        // dropped.
        if (!more || slots[index].StopRequested)
        {
            Finish(index);
            return;
        }

        SetWait(index, wait);
    }

    private void SetWait(int index, in Wait wait)
    {
        var time = loop.Time;
        ref var slot = ref slots[index];
        slot.WaitFrame = time.Frame;
        slot.Condition = null;
        slot.Awaited = default;
        // Kind still holds the previous wait, so the count must drop before it is overwritten.
        if (slot.Kind == WaitKind.NextFixedStep)
        {
            fixedWaiters--;
        }

        slot.Kind = wait.Kind;
        switch (wait.Kind)
        {
            case WaitKind.Seconds:
            case WaitKind.RealSeconds:
                // Negated so that NaN also becomes a one-frame wait.
                if (!(wait.Duration > 0))
                {
                    slot.Kind = WaitKind.NextFrame;
                    break;
                }

                // At scaled time 10, a wait of 0.25 gives the deadline 10.25.
                slot.Deadline = (wait.Kind == WaitKind.Seconds ? time.Time : time.RealTime) + wait.Duration;
                break;
            case WaitKind.Until:
                slot.Condition = wait.Condition ?? throw new InvalidOperationException("Wait.Until needs a condition");
                break;
            case WaitKind.Routine:
                slot.Awaited = wait.Routine;
                break;
            case WaitKind.NextFixedStep:
                slot.WaitFixed = time.FixedStepCount;
                fixedWaiters++;
                break;
        }
    }

    /// <summary>
    /// An executing routine is only marked, since finishing it now would dispose an iterator in the
    /// middle of MoveNext.
    /// </summary>
    private void Stop(int index)
    {
        if (slots[index].Executing)
        {
            slots[index].StopRequested = true;
            return;
        }

        Finish(index);
    }

    private void Finish(int index)
    {
        ref var slot = ref slots[index];
        var body = slot.Body;
        var owner = slot.Owner!;
        if (slot.OwnerPrev >= 0)
        {
            slots[slot.OwnerPrev].OwnerNext = slot.OwnerNext;
        }
        else
        {
            owner.FirstRoutine = slot.OwnerNext;
        }

        if (slot.OwnerNext >= 0)
        {
            slots[slot.OwnerNext].OwnerPrev = slot.OwnerPrev;
        }

        if (slot.Kind == WaitKind.NextFixedStep)
        {
            fixedWaiters--;
        }

        // The raised generation makes existing handles and order entries stale. The reset also
        // returns Kind to NextFrame, so the slot's next user does not lower fixedWaiters by
        // mistake.
        var generation = slot.Generation + 1;
        slot = default;
        slot.Generation = generation;
        slot.NextFree = freeHead;
        freeHead = index;
        RunningCount--;

        // Disposal comes last because it can run the body's finally blocks, which may start or
        // stop routines; by now the slot and lists are consistent.
        try
        {
            body?.Dispose();
        }
        catch (Exception e) when (loop.ReportError(e))
        {
        }
    }

    /// <summary>
    /// A reused slot keeps the generation Finish gave it; a new one starts at 0.
    /// </summary>
    private int Allocate()
    {
        if (freeHead >= 0)
        {
            var index = freeHead;
            freeHead = slots[index].NextFree;
            return index;
        }

        if (slotCount == slots.Length)
        {
            Array.Resize(ref slots, slots.Length * 2);
        }

        return slotCount++;
    }

    private void AppendOrder(int index, int generation)
    {
        // Routines started and stopped between frames leave entries behind; drop them before growing. A
        // resume pass walks the order by index, so it grows instead. Growing while mostly full keeps the
        // compactions rare.
        if (orderCount == order.Length)
        {
            if (!resuming)
            {
                CompactOrder();
            }

            // With 64 entries, growth needs more than 48 left after compaction. During a pass
            // nothing was dropped, so a full array always doubles.
            if (orderCount > order.Length * 3 / 4)
            {
                Array.Resize(ref order, order.Length * 2);
            }
        }

        order[orderCount++] = new Entry(index, generation);
    }

    /// <summary>
    /// Packs the surviving entries towards the front without changing their relative order, which
    /// keeps resumes in start order.
    /// </summary>
    private void CompactOrder()
    {
        var kept = 0;
        for (var k = 0; k < orderCount; k++)
        {
            var entry = order[k];
            if (slots[entry.Slot].InUse && slots[entry.Slot].Generation == entry.Generation)
            {
                order[kept++] = entry;
            }
        }

        orderCount = kept;
    }

    private readonly record struct Entry(int Slot, int Generation);

    private struct Slot
    {
        public IEnumerator<Wait>? Body;
        public Component? Owner;
        public Func<bool>? Condition;
        public RoutineHandle Awaited;
        public double Deadline;
        /// <summary>
        /// The frame in which the wait was set, not the one in which it ends; WaitFixed does the
        /// same for fixed steps.
        /// </summary>
        public long WaitFrame;
        public long WaitFixed;
        public int Generation;
        /// <summary>
        /// -1 marks an end of the owner's list. Both links mean something only while InUse, as a
        /// freed slot holds 0 here.
        /// </summary>
        public int OwnerPrev;
        public int OwnerNext;
        public int NextFree;
        public WaitKind Kind;
        public bool InUse;
        public bool Executing;
        public bool StopRequested;
    }
}
