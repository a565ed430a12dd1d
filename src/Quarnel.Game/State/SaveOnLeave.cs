using Quarnel.Engine.Objects;

namespace Quarnel.Game.State;

/// <summary>Saves the record at once when the application is paused or quits, so nothing waits on a later frame.</summary>
internal sealed class SaveOnLeave : Component
{
    private readonly UserDataManager hub;

    public SaveOnLeave(UserDataManager hub) => this.hub = hub;

    protected override void OnApplicationPause(bool paused)
    {
        if (paused && hub.IsDirty)
        {
            hub.SaveNow();
        }
    }

    protected override void OnApplicationQuit()
    {
        if (hub.IsDirty)
        {
            hub.SaveNow();
        }
    }
}
