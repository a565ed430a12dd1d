using Quarnel.Engine.Core;
using Quarnel.Engine.Routines;

namespace Quarnel.Engine.Objects;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. Override the callbacks you need; a type that does not
/// override <see cref="Update"/> or <see cref="LateUpdate"/> costs nothing per frame.
/// </summary>
/// <remarks>
/// Order: <see cref="Awake"/> once, when the component is first active; <see cref="OnEnable"/> each time it
/// becomes active; <see cref="Start"/> at the flush before its first <see cref="Update"/>; <see cref="OnDisable"/>
/// only when an active component becomes inactive; <see cref="OnDestroy"/> at the end of the frame of a destroy,
/// for components that woke.
/// </remarks>
public abstract class Component
{
    private bool enabled = true;
    private GameObject? gameObject;

    /// <summary>The object this component is on; null only before the component is added to one.</summary>
    public GameObject GameObject
    {
        get => gameObject!;
        internal set => gameObject = value;
    }

    public Transform Transform => GameObject.Transform;

    /// <summary>The component's own switch; it is active when enabled and its object is active in the hierarchy.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            // A component may be switched before it is added to an object.
            gameObject?.ThrowIfRendering();
            enabled = value;
            gameObject?.Registry?.Sync(this);
        }
    }

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsActiveAndEnabled => IsEnabledNow;

    /// <summary>True once the component or its object is destroyed; handlers of destroyed components must be skipped.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>The loop running this component's scene.</summary>
    public GameLoop Loop => GameObject.Loop ?? throw new InvalidOperationException($"{GetType().Name} on '{GameObject.Name}' is not in a scene");

    /// <summary>The loop's clocks.</summary>
    protected GameTime Time => Loop.Time;

    internal ComponentTypeInfo TypeInfo { get; set; } = null!;

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    internal bool StartQueued { get; set; }

    /// <summary>OnEnable has run without a matching OnDisable.</summary>
    internal bool IsEnabledNow { get; set; }

    internal bool Registered { get; set; }

    internal bool IsAttached => gameObject != null;

    /// <summary>Head of this component's routine list in the scheduler, or -1.</summary>
    internal int FirstRoutine { get; set; } = -1;

    /// <summary>Should be enabled now: own switch, object active, not destroyed.</summary>
    internal bool WantsEnabled => enabled && !IsDestroyed && GameObject.ActiveInHierarchy && !GameObject.DestroyStarted;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component) where T : class =>
        GameObject.TryGetComponent(out component);

    /// <summary>
    /// Starts a routine owned by this component: it runs at once up to its first wait and stops when the
    /// component is disabled, destroyed or returned to its pool.
    /// </summary>
    /// <returns>A handle that is valid before the first step runs; stale once the routine ends.</returns>
    public RoutineHandle StartRoutine(IEnumerator<Wait> routine) => Loop.Routines.Start(this, routine);

    /// <summary>Stops a routine; a stale or empty handle does nothing. A routine stopping itself finishes its step.</summary>
    public void StopRoutine(RoutineHandle handle) => handle.Stop();

    public void StopAllRoutines() => GameObject.Loop?.Routines.StopAll(this);

    /// <summary>Throws while the loop renders; setters of drawn state call it. A component not yet on an object may change freely.</summary>
    protected void ThrowIfRendering() => gameObject?.ThrowIfRendering();

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    /// <param name="other">The other collider component.</param>
    protected internal virtual void OnTriggerEnter2D(Component other)
    {
    }

    /// <param name="other">The other collider component.</param>
    protected internal virtual void OnTriggerExit2D(Component other)
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }
}
