using Quarnel.Engine.Hosting;
using Quarnel.Engine.Input;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Pools;
using Quarnel.Engine.Routines;
using Quarnel.Engine.Scenes;
using Quarnel.Engine.Tweens;

namespace Quarnel.Engine.Core;

/// <summary>
/// One running game: clocks, objects, scenes, routines, tweens, pools, input and services, stepped one frame at
/// a time by a host. Nothing here is static, so several loops can run side by side in tests.
/// </summary>
/// <remarks>
/// <see cref="Step"/> runs, in order: input snapshot; clocks; main-thread queue; flush of adds (Awake and
/// OnEnable for the batch, then Start); fixed steps on scaled time (systems, then fixed-step routines);
/// Update; routines; tweens; LateUpdate; scene swaps; destroys. <see cref="Render"/> then draws, reading only.
/// </remarks>
public sealed class GameLoop
{
    private readonly List<IFixedStepSystem> fixedSystems = [];
    private readonly List<Func<bool>> exitWork = [];
    private InputState rawInput;
    private bool rendering;
    private bool quitSent;

    static GameLoop() => HostStatics.Register(static () => Current = null);

    public GameLoop(GameRandom random, string? dataDirectory = null)
    {
        ArgumentNullException.ThrowIfNull(random);
        Random = random;
        DataDirectory = dataDirectory;
        Objects = new ObjectRegistry(this);
        Routines = new RoutineScheduler(this);
        Scenes = new SceneManager(this);
        Templates = new TemplateRegistry(this);
        Pools = new PoolRegistry(this);
        Tweens = new TweenRunner(this);
    }

    /// <summary>
    /// The loop of the current host, for the game's process-wide singletons that create their object on first
    /// use. Engine code never reads it; a new host sets it.
    /// </summary>
    public static GameLoop? Current { get; set; }

    public GameTime Time { get; } = new();

    /// <summary>This frame's input.</summary>
    public InputSnapshot Input { get; } = new();

    /// <summary>Where input comes from each frame; none means no input.</summary>
    public IInputSource? InputSource { get; set; }

    public MainThreadQueue MainThread { get; } = new();

    public ServiceRegistry Services { get; } = new();

    /// <summary>The seeded random source of this run.</summary>
    public GameRandom Random { get; }

    /// <summary>Where local files of this run go; null keeps everything in memory.</summary>
    public string? DataDirectory { get; }

    public SceneManager Scenes { get; }

    public TemplateRegistry Templates { get; }

    public PoolRegistry Pools { get; }

    public RoutineScheduler Routines { get; }

    public TweenRunner Tweens { get; }

    public IRenderer? Renderer { get; set; }

    /// <summary>
    /// Receives exceptions thrown by game callbacks, routines and posted work, and the loop carries on. When
    /// null (tests), they propagate out of <see cref="Step"/>.
    /// </summary>
    public Action<Exception>? ErrorHandler { get; set; }

    /// <summary>True while <see cref="Step"/> runs.</summary>
    public bool InFrame { get; private set; }

    public bool IsRendering => rendering;

    public bool IsPaused { get; private set; }

    /// <summary>Set by <see cref="RequestQuit"/>; the host ends its run when it sees it.</summary>
    public bool QuitRequested { get; private set; }

    internal ObjectRegistry Objects { get; }

    /// <summary>Told as each phase of a frame ends, so the benchmark can time the phases; null in the game.</summary>
    internal Action<FramePhase>? PhaseEnded { get; set; }

    /// <summary>Adds a system called once per fixed step, after those added before it.</summary>
    public void AddFixedStepSystem(IFixedStepSystem system)
    {
        ArgumentNullException.ThrowIfNull(system);
        fixedSystems.Add(system);
    }

    public bool RemoveFixedStepSystem(IFixedStepSystem system) => fixedSystems.Remove(system);

    /// <summary>Runs one frame of <paramref name="dt"/> real seconds.</summary>
    public void Step(double dt)
    {
        if (!(dt >= 0) || double.IsPositiveInfinity(dt))
        {
            throw new ArgumentOutOfRangeException(nameof(dt), dt, "frame time must be finite and not negative");
        }

        ThrowIfRendering();
        if (InFrame)
        {
            throw new InvalidOperationException("Step cannot run inside a frame");
        }

        InFrame = true;
        try
        {
            InputSource?.Poll(ref rawInput);
            Input.Advance(rawInput);
            Time.Advance(dt);
            MainThread.Drain(this);
            Objects.FlushAdds();
            PhaseEnded?.Invoke(FramePhase.Adds);
            RunFixedSteps();
            PhaseEnded?.Invoke(FramePhase.FixedSteps);
            Objects.RunUpdate();
            PhaseEnded?.Invoke(FramePhase.Update);
            Routines.ResumeDue();
            PhaseEnded?.Invoke(FramePhase.Routines);
            Tweens.Advance();
            PhaseEnded?.Invoke(FramePhase.Tweens);
            Objects.RunLateUpdate();
            Scenes.ApplyPendingLoads();
            Objects.FlushDestroys();
            PhaseEnded?.Invoke(FramePhase.Late);
        }
        finally
        {
            Time.InFixedStep = false;
            InFrame = false;
        }
    }

    /// <summary>Draws the current state through <see cref="Renderer"/>; any change to objects meanwhile throws.</summary>
    public void Render()
    {
        if (Renderer == null)
        {
            return;
        }

        rendering = true;
        try
        {
            Renderer.Render(this);
        }
        finally
        {
            rendering = false;
        }
    }

    /// <summary>Throws while rendering: render only reads.</summary>
    public void ThrowIfRendering()
    {
        if (rendering)
        {
            throw new InvalidOperationException("objects cannot change while the frame renders");
        }
    }

    /// <summary>Tells every active component the application paused or resumed; repeats are ignored.</summary>
    public void SetPaused(bool paused)
    {
        ThrowIfRendering();
        if (IsPaused == paused)
        {
            return;
        }

        IsPaused = paused;
        Objects.SendPause(paused);
    }

    /// <summary>Asks the host to end the run (the application quits).</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Sends OnApplicationQuit to every active component, once; the host calls it as the run ends.</summary>
    public void NotifyQuit()
    {
        if (quitSent)
        {
            return;
        }

        quitSent = true;
        Objects.SendQuit();
    }

    /// <summary>
    /// Registers work the process should wait for after quitting (a save still on its way to the
    /// server): the host keeps stepping, without drawing, while any of these answers true.
    /// </summary>
    public void AddExitWork(Func<bool> pending)
    {
        ArgumentNullException.ThrowIfNull(pending);
        exitWork.Add(pending);
    }

    /// <summary>True while work registered with <see cref="AddExitWork"/> is still pending.</summary>
    public bool HasExitWork
    {
        get
        {
            foreach (var pending in exitWork)
            {
                if (pending())
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>The first active component of type T in the open scenes.</summary>
    public T? FindComponent<T>() where T : class => Scenes.FindComponent<T>();

    /// <summary>The first active object of this name in the open scenes.</summary>
    public GameObject? FindObject(string name) => Scenes.FindObject(name);

    internal Scene ActiveSceneOrThrow() =>
        Scenes.Active ?? throw new InvalidOperationException("no scene is loaded");

    /// <summary>Hands an exception to <see cref="ErrorHandler"/>; false when there is none, so it propagates.</summary>
    internal bool ReportError(Exception e)
    {
        var handler = ErrorHandler;
        if (handler == null)
        {
            return false;
        }

        handler(e);
        return true;
    }

    private void RunFixedSteps()
    {
        while (Time.TryBeginFixedStep())
        {
            try
            {
                var step = Time.FixedStep;
                for (var i = 0; i < fixedSystems.Count; i++)
                {
                    try
                    {
                        fixedSystems[i].FixedStep(step);
                    }
                    catch (Exception e) when (ReportError(e))
                    {
                    }
                }

                Routines.ResumeFixedStep();
            }
            finally
            {
                Time.InFixedStep = false;
            }
        }
    }
}
