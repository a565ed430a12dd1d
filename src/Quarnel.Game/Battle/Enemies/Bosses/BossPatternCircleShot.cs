/*
 * Runs the ring attack as a hand-written state machine so that its routine bodies can be reused.
 * StartRun rewinds the kept Run through Begin, or falls back to a fresh one while that body is
 * busy; each Step then either fires one ring and sets the next wait, or completes. Run holds its
 * own kept Warning under a similar rule.
 */
using System.Diagnostics.CodeAnalysis;
using Quarnel.Engine.Routines;
using Quarnel.Game.Battle.World.Field;

namespace Quarnel.Game.Battle.Enemies.Bosses;

/// <summary>A ring of bullets at even angles, the first straight away from the hero (-180 degrees from the aim).</summary>
[SuppressMessage("Design", "CA1001", Justification = "The kept routine bodies hold no resources; the scheduler disposes each run.")]
public sealed class BossPatternCircleShot : BossPattern
{
    public int bulletCount = 12;
    public float speed = 3.5f;
    public float damagePer = 1f;

    private readonly Run run;
    private RoutineHandle runHandle;

    public BossPatternCircleShot() => run = new Run(this);

    public override IEnumerator<Wait> CreatePatternRoutine(Action onComplete) => new Run(this).Begin(onComplete);

    public override IEnumerator<Wait> CreateWarningRoutine() => new Warning(this);

    // The kept body serves one run at a time; a second scheduler's run gets a fresh one.
    protected override void StartRun(Action onComplete)
    {
        // Begin overwrites the callback and state, so a body that is still running, or is inside
        // its own Step, must not be rewound.
        if (runHandle.IsRunning || run.InStep)
        {
            StartRoutine(CreatePatternRoutine(onComplete));
            return;
        }
        runHandle = StartRoutine(run.Begin(onComplete));
    }

    private void ShowWarning()
    {
        for (var i = 0; i < bulletCount; i++)
        {
            DangerZone.ShowRect(BossPosition, Toward(FanVector(360f / bulletCount * (i - (bulletCount * 0.5f)))), 0.65f, 7f);
        }
    }

    /// <summary>One run: per iteration the warning (its own routine, ended at once), the ring, then the iteration delay.</summary>
    private sealed class Run(BossPatternCircleShot pattern) : ReusableRoutine
    {
        private readonly Warning warning = new(pattern);
        private Action onComplete = null!;
        private float deg;
        private int it;

        public Run Begin(Action complete)
        {
            onComplete = complete;
            // State 0 makes the next Step redo the setup: boss, angle and iteration count.
            state = 0;
            return this;
        }

        protected override bool Step()
        {
            if (state == 0)
            {
                pattern.FindBoss();
                deg = 360f / pattern.bulletCount;
                it = 0;
                state = 1;
            }
            else
            {
                // Re-entry means the previous ring's delay is over. With iteration 2, steps one
                // and two fire and step three completes.
                it++;
            }
            if (it >= pattern.iteration)
            {
                onComplete();
                return false;
            }
            // The kept warning is replaced by a new one only while it is inside its own Step.
            pattern.StartRoutine(warning.InStep ? new Warning(pattern) : warning);
            var aim = pattern.Aim();
            var boss = pattern.Boss;
            for (var i = 0; i < pattern.bulletCount; i++)
            {
                // Twelve bullets give a 30 degree step, running from -180 to 150.
                Enemy.ShotDirection(boss, aim, pattern.DamageOf(pattern.damagePer), pattern.speed, boss.Id, (i - (pattern.bulletCount * 0.5f)) * deg);
            }
            Current = Wait.Seconds(pattern.iterationDelay);
            return true;
        }
    }

    private sealed class Warning(BossPatternCircleShot pattern) : ReusableRoutine
    {
        protected override bool Step()
        {
            pattern.ShowWarning();
            return false;
        }
    }
}
