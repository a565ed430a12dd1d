namespace Quarnel.Game.State;

/// <summary>One holder's hold on the hub's save; disposing it releases this hold only, once.</summary>
public sealed class SaveHold : IDisposable
{
    private UserDataManager? hub;

    internal SaveHold(UserDataManager hub) => this.hub = hub;

    public bool IsHeld => hub != null;

    public void Dispose()
    {
        var owner = hub;
        hub = null;
        owner?.ReleaseHold();
    }
}
