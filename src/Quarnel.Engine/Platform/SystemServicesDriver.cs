using Quarnel.Engine.Objects;

namespace Quarnel.Engine.Platform;

/// <summary>
/// Keeps the system services going from the persistent scene: sound, the advert overlay and reachability
/// advance on real time every frame, and the stores are saved when the application pauses or quits (when the sound output closes too).
/// </summary>
internal sealed class SystemServicesDriver(SystemServices services) : Component
{
    protected internal override void Update() => services.Tick(Time.UnscaledDeltaTime);

    protected internal override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            services.Storage.SaveAll();
        }
    }

    protected internal override void OnApplicationQuit()
    {
        services.Storage.SaveAll();
        services.AudioService.Dispose();
    }
}
