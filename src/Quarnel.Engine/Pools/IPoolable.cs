namespace Quarnel.Engine.Pools;

/// <summary>Components of pooled objects that want to hear when their object is handed out or returned.</summary>
public interface IPoolable
{
    /// <summary>After the object was placed and activated by a spawn.</summary>
    void OnSpawned();

    /// <summary>Before a despawn deactivates the object.</summary>
    void OnDespawned();
}
