using System.Numerics;
using Quarnel.Engine.Objects;

namespace Quarnel.Engine.Pools;

/// <summary>A pool's record of one object it built.</summary>
internal sealed class PooledInstance
{
    private bool inUse;

    public PooledInstance(Pool pool, string template, GameObject gameObject)
    {
        Pool = pool;
        Template = template;
        GameObject = gameObject;
        TemplateScale = gameObject.Transform.LocalScale;
    }

    public Pool Pool { get; }

    public string Template { get; }

    public GameObject GameObject { get; }

    public Vector3 TemplateScale { get; }

    /// <summary>Handed out and not returned; a deactivated one in use still counts as free for spawning.</summary>
    public bool InUse
    {
        get => inUse;
        set
        {
            inUse = value;
            Pool.Recount(this);
        }
    }

    /// <summary>Counted in the pool's active count: in use and active.</summary>
    public bool Counted { get; set; }

    public bool InFreeList { get; set; }

    /// <summary>Where the pool keeps it; -1 once forgotten.</summary>
    public int Slot { get; set; } = -1;

    public void OnActiveChanged(bool active)
    {
        if (!active)
        {
            Pool.MakeAvailable(this);
        }

        Pool.Recount(this);
    }

    public void OnDestroyed() => Pool.Forget(this);
}
