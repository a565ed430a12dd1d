using Quarnel.Engine.Objects;
using Quarnel.Engine.Pools;
using Quarnel.Engine.Rendering;

namespace Quarnel.Game.Battle.Weapons.Areas;

/// <summary>A pooled effect's life: a burst of its particles at each spawn, and the return to its pool a fixed time later.</summary>
public sealed class FxLifetime : Component, IPoolable
{
    public float seconds = 1f;
    public ParticleEmitter? burst;

    private double endAt = -1;

    public void OnSpawned()
    {
        endAt = Time.Time + seconds;
        if (burst != null)
        {
            burst.Clear();
            burst.Burst(burst.MaxParticles);
        }
    }

    public void OnDespawned() => endAt = -1;

    protected override void OnDisable() => endAt = -1;

    protected override void Update()
    {
        if (endAt >= 0 && Time.Time >= endAt - 1e-6)
        {
            endAt = -1;
            GameObject.SetActive(false);
        }
    }
}
