using Quarnel.Engine.Objects;

namespace Quarnel.Game.State;

/// <summary>Saves the record at once when the application is paused with changes, or quits, so nothing waits on a later frame.</summary>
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

    // Counters change in place without asking for a save (a battle's start counts one), so the record goes out
    // on quit whether or not it is marked dirty: what the player leaves is what the server keeps.
    protected override void OnApplicationQuit() => hub.SaveNow();
}
