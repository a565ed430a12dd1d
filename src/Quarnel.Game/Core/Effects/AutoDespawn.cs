using Quarnel.Engine.Objects;
using Quarnel.Engine.Pools;
using Quarnel.Engine.Routines;

namespace Quarnel.Game.Core.Effects;

/// <summary>
/// Returns a pooled object to its pool (or only deactivates it) a set time after each spawn. With a delay
/// of 0 or no pool name it never returns the object by itself.
/// </summary>
public sealed class AutoDespawn : Component, IPoolable
{
    public float delay = 1f;
    public string poolKey = "";
    public bool autoLocked;
    public bool onlyDeactive;

    public void OnSpawned()
    {
        if (onlyDeactive)
        {
            StartRoutine(DeactivateLater(delay));
        }
        if (!autoLocked && delay != 0 && poolKey.Length > 0)
        {
            StartRoutine(StartDespawn(poolKey, delay));
        }
    }

    public void OnDespawned()
    {
    }

    /// <summary>A routine that, once started on this component, returns the object to a pool after the seconds.</summary>
    public IEnumerator<Wait> StartDespawn(string pool, float seconds)
    {
        yield return Wait.Seconds(seconds);
        Loop.Pools[pool].Despawn(GameObject);
    }

    private IEnumerator<Wait> DeactivateLater(float seconds)
    {
        yield return Wait.Seconds(seconds);
        GameObject.SetActive(false);
    }
}
